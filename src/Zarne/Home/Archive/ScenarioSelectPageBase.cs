using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.QuestSelect;
using Zarne.Net;
using Zarne.Scenario;
using Zarne.UI;

namespace Zarne.Home.Archive;

/// <summary>
/// The common base of the archive's story lists: a replay plays the story with no start request and
/// reports it read ("archive/read") when it ends, also when it was read before.
/// </summary>
public abstract class ScenarioSelectPageBase<TRequest>(HomeServices services) : QuestSelectPageBase<TRequest>(services) where TRequest : PageRequest
{
    public static readonly TimeSpan TapThrottle = TimeSpan.FromSeconds(0.5);

    private AdvPresenter? replayPlayer;
    private CompositeDisposable storyDisposables = new();

    public AdvPresenter? ReplayPlayer => replayPlayer;

    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Archive;

    /// <exception cref="NullReferenceException">the quest has no story row</exception>
    public void ReadArchive(int questId)
    {
        var adv = Zarne.Master.QuestAdv.Get(questId, 0, 0)
            ?? throw new NullReferenceException(QuestStoryRun.NoScenarioRowMessage + questId.ToString(CultureInfo.InvariantCulture));
        replayPlayer?.Dispose();
        storyDisposables.Dispose();
        storyDisposables = new CompositeDisposable();
        var layers = Services.Canvas ?? throw new InvalidOperationException("A story needs the scene's canvas layers");
        var player = new AdvPresenter(() => OnADVEnd(questId), layers.FrontParent, Popups);
        replayPlayer = player;
        Services.Loading.Show(LoadingType.Mini);
        player.LoadAdvAsync(adv.script_file)
            .Take(1)
            .Finally(() => Services.Loading.Hide())
            .Subscribe(_ => OnADVStart())
            .AddTo(storyDisposables);
    }

    /// <summary>The replay has ended: the story is reported read and the page follows the new records.</summary>
    public override void OnADVEnd(int questId)
    {
        Services.Loading.Show(LoadingType.Mini);
        // A refused report marks nothing read: its notice shows over the list, which stays as it was.
        API.ReadArchive(questId).Take(1)
            .Finally(() => Services.Loading.Hide())
            .AcceptedOnly(Popups.Errors)
            .Subscribe(call =>
            {
                Services.User.Update(call.Response.TUserArchiveList);
                OnADVClearAPISuccessed();
            }, RefusedCalls.LogUnlessRefused)
            .AddTo(storyDisposables);
    }

    public override void Dispose()
    {
        storyDisposables.Dispose();
        storyDisposables = new CompositeDisposable();
        replayPlayer?.Dispose();
        replayPlayer = null;
        base.Dispose();
    }
}
