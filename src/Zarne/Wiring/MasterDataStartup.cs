using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Zarne.Core;
using Zarne.Master;
using Zarne.Master.Download;
using Zarne.Player;
using Unit = System.Reactive.Unit;

namespace Zarne.Wiring;

/// <summary>
/// The master-data step: one <see cref="MasterData"/> until the return to the title. A failed load
/// shows its own dialog (1000, 5000, 9000; 8000 and 8001 offer a retry first) with the way to the title.
/// </summary>
public sealed class MasterDataStartup : IMasterDataStartup
{
    private readonly Func<MasterData> _create;
    private readonly IScheduler _mainThread;
    private MasterData? _instance;

    public MasterDataStartup(ISettings settings, string persistentDataPath, IMasterFileFetcher fetcher,
        IFreeDiskSpace diskSpace, IMasterPreferences preferences, IScheduler mainThread)
    {
        _mainThread = mainThread;
        _create = () => new MasterData(settings, persistentDataPath, () => Environment.MasterServerURLRoot,
            fetcher, diskSpace, preferences, AskRetry);
    }

    /// <summary>The service of this run of the chain; a fresh one after <see cref="Reset"/>.</summary>
    public MasterData Instance => _instance ??= _create();

    public IObservable<Unit> Load(int version) => Observable.Defer(() =>
    {
        var master = Instance;
        if (master.Loaded) return Observable.Return(Unit.Default);
        return Observable.FromAsync(cancel => master.Load(version, LocalUser.Instance.IsMasterCheckUser, cancel))
            .ObserveOn(_mainThread)
            .Catch<Unit, MasterLoadException>(e => ErrorHandler.WaitInputStreamToTitle<Unit>((ErrorCode)e.ErrorCode));
    });

    public void Reset() => _instance = null;

    // The way to the title ends this chain before the load learns it was given up.
    private static Task<bool> AskRetry(MasterLoadException failure)
    {
        var answer = new TaskCompletionSource<bool>();
        ErrorHandler.WaitSelection((ErrorCode)failure.ErrorCode,
            WordManager.GetWord("title_retry"), () => answer.TrySetResult(true),
            WordManager.GetWord("btn_to_title"), () =>
            {
                ErrorHandler.ReturnToTitle();
                answer.TrySetCanceled();
            });
        return answer.Task;
    }
}
