/*
 * Serves one LoadImage subscription from the texture in memory or from a download shared through
 * mLoading. Start delivers a loaded texture at once; otherwise it creates or joins the download
 * and lets the loop call Step until that is done, fails or is cancelled. Each loader holds one
 * download reference while it waits, and one texture reference from delivery until
 * referenceDestroyed emits.
 */
using System.Reactive;
using System.Reactive.Disposables;

namespace Zarne.Net;

public static partial class WebImageManager
{
    /// <summary>One run of the loader for one subscription, stepped once per frame.</summary>
    private sealed class Loader(string address, IObservable<Unit> referenceDestroyed, IObserver<IWebTexture> observer)
    {
        private LoadingWWW? download;
        private string path = "";
        private bool cancelled;

        public IDisposable Start()
        {
            // A hit also takes the reference that Deliver later gives back.
            if (ReferenceTexture(address))
            {
                Deliver(mLoaded[address].Texture);
                return Disposable.Empty;
            }
            path = FilePath(address);
            if (!ReferenceWWW(address))
            {
                download = new LoadingWWW(address, path);
                mLoading[address] = download;
                download.ReferenceCount = 1;
            }
            else
            {
                download = mLoading[address];
            }
            API.Services.Loop.Start(Step);
            // Disposing only sets the flag; the next Step releases the download reference and
            // notifies nobody.
            return Disposable.Create(() => cancelled = true);
        }

        private bool Step()
        {
            if (!download!.IsDone && !cancelled) return true;
            if (cancelled)
            {
                UnreferenceWWW(address);
                return false;
            }
            if (download.Error is { } error)
            {
                UnreferenceWWW(address);
                observer.OnError(error);
                return false;
            }

            // With several loaders on one download, the first to get here fills the entry and the
            // others reuse it.
            if (!mLoaded.TryGetValue(address, out var entry))
            {
                entry = new LoadedTexture(API.Services.Require(API.Services.Textures, nameof(NetServices.Textures)).CreateEmpty());
                mLoaded[address] = entry;
            }
            if (entry.NotFilled)
            {
                try
                {
                    entry.Load(File.ReadAllBytes(path));
                }
                catch (Exception e)
                {
                    UnreferenceWWW(address);
                    UnreferenceTexture(address);
                    mUsedPaths.Remove(address);
                    if (File.Exists(path)) File.Delete(path);
                    // A file that is no image is as good as none: reported missing, nothing kept.
                    observer.OnError(e is InvalidDataException ? new NotFoundException(address) : e);
                    return false;
                }
            }
            ReferenceTexture(address);
            // Two loaders sharing a download bring its count to 2; the first to finish leaves 1,
            // the second removes it.
            UnreferenceWWW(address);
            Deliver(entry.Texture);
            return false;
        }

        /// <summary>
        /// The caller must already hold a texture reference. Disposing the subscription after
        /// delivery does not release it.
        /// </summary>
        private void Deliver(IWebTexture texture)
        {
            observer.OnNext(texture);
            observer.OnCompleted();
            IDisposable? watch = null;
            var released = false;
            watch = referenceDestroyed.Subscribe(_ =>
            {
                if (released) return;
                released = true;
                UnreferenceTexture(address);
                // watch is still null if referenceDestroyed emits while being subscribed to;
                // released then keeps a later emission from releasing twice.
                watch?.Dispose();
            });
        }
    }
}
