/*
 * Supplies textures as streams from the image server, downloaded bundles and built-in resources;
 * loading starts when a stream is subscribed to. Web images run through their own retry stages and
 * error dialogs, with the delay, limits and scheduler that bundle loads also use. Icons are chosen
 * by resource type and go to Bundle, which makes one attempt before a dialog, or to Builtin.
 * Ctx.WebImages must be set before a web image stream is subscribed to.
 */
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Net;
using DiskspaceShortageException = Zarne.Net.DiskspaceShortageException;

namespace Zarne.Content;

public static partial class ResourceLoader
{
    /// <summary>Downloads of a web image the server does not have before the automatic mode reports it missing.</summary>
    public const int MissingImageRetryLimit = 3;

    /// <summary>A texture of the image server, under the same retry modes as bundle loads.</summary>
    public static IObservable<TextureData> LoadWebImage(string path, GameObject reference, bool autoRetry = true, bool askRetry = false) =>
        Observable.Defer(() =>
        {
            // Thrown inside Defer, this reaches the subscriber as an error of the stream; it lies
            // outside the Catch stages below, so no dialog opens.
            var images = Ctx.WebImages ?? throw new InvalidOperationException("No web image source is set up for " + path);
            // The inner Defer calls LoadImage anew on each retry and turns an exception thrown by
            // the call itself into a stream failure that the retry stages can see.
            var load = Observable.Defer(() => images.LoadImage(path, reference));
            if (autoRetry && !askRetry)
            {
                // Counts across all stages of one subscription. The count RetryOn passes in is
                // ignored because each stage keeps its own, and an inner stage starts again at 0
                // whenever an outer one resubscribes.
                int retries = 0;
                void Note(Exception e, int _) => Log.Info($"Retry loading {path} {++retries}");
                // A not-found retry runs the network stages inside it afresh.
                // FileNotFoundException has to be converted before the NotFoundException stage so
                // that both kinds share one count. With the limit at 2 * 3 = 6, failures 1 to 5
                // each schedule another try after 3 s, and the sixth passes on to the last Catch,
                // at least 15 s after the first.
                return load
                    .RetryOn<TextureData, TimeoutException>(AutoRetryLimit, RetryDelay, RetryScheduler, Note)
                    .RetryOn<TextureData, CanNotReachableException>(AutoRetryLimit, RetryDelay, RetryScheduler, Note)
                    // A missing image is tried a few times only, then reported as missing. Each failed download is
                    // followed by one offline failure (the cache's rule), so both count and the limit is doubled.
                    .Catch<TextureData, FileNotFoundException>(_ => Observable.Throw<TextureData>(new NotFoundException(path)))
                    .RetryOn<TextureData, NotFoundException>(2 * MissingImageRetryLimit, RetryDelay, RetryScheduler, Note)
                    .Catch<TextureData, Exception>(e =>
                    {
                        Log.Exception(e);
                        // No arm offers a retry here, since network failures are already retried
                        // by the stages above.
                        return e switch
                        {
                            DiskspaceShortageException => ErrorHandler.WaitInputStreamToTitle<TextureData>(ErrorCode.DiskSpaceShortage),
                            NotFoundException => ErrorHandler.WaitInputStreamToTitle<TextureData>(ErrorCode.WebImageNotFound),
                            _ => ErrorHandler.WaitInputStreamToTitle<TextureData>(ErrorCode.UnknownError),
                        };
                    });
            }
            if (autoRetry)
            {
                // Logs the stage's own count. Note runs before the limit is tested, so 2/2 is
                // logged for a failure that gets no further silent try.
                void Note(Exception e, int count) => Log.Info($"Retry loading {path} {count}/{AskRetryLimit}");
                load = load
                    .RetryOn<TextureData, TimeoutException>(AskRetryLimit, RetryDelay, RetryScheduler, Note)
                    .RetryOn<TextureData, CanNotReachableException>(AskRetryLimit, RetryDelay, RetryScheduler, Note);
            }
            // With autoRetry false control comes straight here, whatever askRetry says, so the
            // first failure opens a dialog.
            return load.Catch<TextureData, Exception>(e =>
            {
                Log.Exception(e);
                // Repeats the whole call with the same modes, so the retry counts start from 0
                // again.
                var again = Observable.Defer(() => LoadWebImage(path, reference, autoRetry, askRetry));
                return e switch
                {
                    TimeoutException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionTimeout, again),
                    CanNotReachableException => ErrorHandler.WaitSelectionStreamToTitleOrRetry(ErrorCode.ConnectionNotReachable, again),
                    NotFoundException => ErrorHandler.WaitInputStreamToTitle<TextureData>(ErrorCode.WebImageNotFound),
                    DiskspaceShortageException => ErrorHandler.WaitInputStreamToTitle<TextureData>(ErrorCode.DiskSpaceShortage),
                    _ => ErrorHandler.WaitInputStreamToTitle<TextureData>(ErrorCode.UnknownError),
                };
            });
        });

    /// <summary>The icon of a resource (values of the resource type): a bundle picture or a built-in one.</summary>
    public static IObservable<TextureData?> LoadTexture(int resourceType, int resourceId, GameObject reference,
        CurrencyIconType currencyIconType = CurrencyIconType.x64) => resourceType switch
        {
            1 => Bundle(AssetPath.ToItemIcon(resourceId), reference),
            2 => Bundle(AssetPath.ToWeapon(resourceId), reference),
            3 => Bundle(AssetPath.ToUnitFace(resourceId), reference),
            4 => currencyIconType switch
            {
                CurrencyIconType.x64 => Builtin("CommonIcons/icon_gold"),
                CurrencyIconType.x128 => Builtin("CommonIcons/icon_gold_l"),
                CurrencyIconType.x128_WithFrame => Builtin("CommonIcons/item_gold"),
                _ => Observable.Empty<TextureData?>(),
            },
            5 => Builtin("CommonIcons/icon_stamina"),
            6 => currencyIconType switch
            {
                CurrencyIconType.x64 => Builtin("CommonIcons/icon_crystal"),
                CurrencyIconType.x128 => Builtin("CommonIcons/icon_crystal_l"),
                CurrencyIconType.x128_WithFrame => Builtin("CommonIcons/item_crystal"),
                _ => Observable.Empty<TextureData?>(),
            },
            8 => Builtin("CommonIcons/item_userExp"),
            9 => Builtin(currencyIconType == CurrencyIconType.x128_WithFrame ? "CommonIcons/item_friendpoint" : "CommonIcons/icon_friend_point"),
            10 => Bundle(currencyIconType == CurrencyIconType.x128_WithFrame
                ? AssetPath.ToEventPointIcon(resourceId) : AssetPath.ToEventPointImage(resourceId), reference),
            101 => Bundle("TextureShopPackIcon/" + resourceId.ToString(System.Globalization.CultureInfo.InvariantCulture), reference),
            _ => Observable.Return<TextureData?>(null),
        };

    /// <summary>The thumbnail of a home background; none for an id the table lacks.</summary>
    public static IObservable<TextureData?> LoadHomeBGIcon(int resourceId, GameObject reference) =>
        Observable.Defer(() => Zarne.Master.Background.Get(resourceId) is { } row
            ? Bundle(AssetPath.ToBackgroundIcon(row.file_path), reference)
            : Observable.Return<TextureData?>(null));

    private static IObservable<TextureData?> Bundle(string path, GameObject reference) =>
        LoadFromAssetBundleAsync<TextureData>(path, reference, autoRetry: false, askRetry: false, LoadPriority.Normal);

    /// <summary>
    /// Emits what Load returns as one value, null included, then completes; the Observable.Empty
    /// arms of LoadTexture complete without a value. Defer puts off reading Ctx and the resource
    /// until subscription.
    /// </summary>
    private static IObservable<TextureData?> Builtin(string path) =>
        Observable.Defer(() => Observable.Return(Ctx.Resources.Load<TextureData>(path)));
}
