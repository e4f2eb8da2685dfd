using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zoq.Load;

namespace Zarne.Net;

/// <summary>
/// Fetches the player's whole state section by section through "load/split" and merges the replies
/// into one <see cref="ResponseSplit"/>. The next section asked for follows the server's
/// <c>current_section</c>; the run ends when the section sent reaches the latest <c>max_section</c>.
/// </summary>
public static class LoadSplit
{
    /// <summary>Calls of one run at most, so a server that keeps raising its section count cannot hold the client forever.</summary>
    public const int MaxCallsPerRun = 1000;

    /// <summary>Each subscription is a new run from section 1; a run goes on to its end even if its subscriber leaves.</summary>
    public static IObservable<ResponseSplit> Load() => Observable.Create<ResponseSplit>(observer =>
    {
        new Run(observer).Start();
        return Disposable.Empty;
    });

    /// <summary>Protocol-buffers merge: non-zero numbers overwrite, single rows merge field by field, lists append.</summary>
    public static void AppendFromResponse(ResponseSplit res, ResponseSplit loaded) => loaded.MergeFrom(res);

    public static bool Validate(ResponseSplit loaded) => true;

    private sealed class Run(IObserver<ResponseSplit> observer)
    {
        private readonly ResponseSplit loaded = new();
        private int lastSentStep;
        private int nextStep = 1;
        private int endStep;
        private int calls;
        private RequestObject<ResponseSplit>? call;
        private bool ended;
        private bool delivered;
        private Exception? error;

        public void Start()
        {
            if (Send()) API.Services.Loop.Start(Step);
        }

        private bool Send()
        {
            calls++;
            ended = false;
            delivered = false;
            error = null;
            try
            {
                call = API.LoadSplit(nextStep);
            }
            catch (Exception e)
            {
                Fail(Format("{0} Step {1} / {2}", e.Message, nextStep, endStep));
                return false;
            }
            lastSentStep = nextStep;
            call.Subscribe(_ => delivered = true, e =>
            {
                error = e;
                ended = true;
            }, () => ended = true);
            return true;
        }

        private bool Step()
        {
            if (!ended) return true;

            if (delivered && error is null)
            {
                var response = call!.Response;
                // A refusal passed on to the caller is not the player's state: merging it would fill the cache with nothing.
                if (call.ResponseStatusCode != ResStatusCode.Success)
                    return Fail(Format("ResStatus {0} Step {1} / {2}", (int)call.ResponseStatusCode, lastSentStep, endStep));
                try
                {
                    AppendFromResponse(response, loaded);
                    nextStep = response.CurrentSection + 1;
                    endStep = response.MaxSection;
                }
                catch (Exception e)
                {
                    return Fail("データの解析に失敗 " + e.Message);
                }
            }
            else if (!delivered)
            {
                return Fail(Format("Resultがありません Step {0} / {1}", lastSentStep, endStep));
            }
            if (error is not null) return Fail(Format("{0} Step {1} / {2}", error.Message, lastSentStep, endStep));
            if (endStep <= 0) return Fail(Format("end_stepの値が不正です Step {0} / {1}", lastSentStep, endStep));
            if (lastSentStep >= endStep)
            {
                observer.OnNext(loaded);
                observer.OnCompleted();
                return false;
            }
            if (nextStep <= lastSentStep)
                return Fail(Format("current_sectionが進みません Step {0} / {1}", lastSentStep, endStep));
            if (calls >= MaxCallsPerRun)
                return Fail(Format("呼び出し回数が上限に達しました Step {0} / {1}", lastSentStep, endStep));
            return Send();
        }

        private bool Fail(string message)
        {
            observer.OnError(new LoadSplitFailureException("[Load_Split] " + message));
            return false;
        }

        private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
    }
}
