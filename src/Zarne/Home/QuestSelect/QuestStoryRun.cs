using System.Globalization;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Net;
using Zarne.Player;
using Zarne.Scenario;
using Zarne.UI;
using Zoq.Quest;

namespace Zarne.Home.QuestSelect;

/// <summary>
/// A story quest played over a list: the start request, the scene, then the clear request with the start's
/// token. The list says what happens around it through the three callbacks.
/// </summary>
public sealed class QuestStoryRun : IDisposable
{
    public const string NoScenarioRowMessage = "指定されたmQuestADVが存在しません ";

    private readonly ShellServices shell;
    private readonly Func<LocalUser> user;
    private readonly Action onStarted;
    private readonly Action<int> onEnded;
    private readonly Action onCleared;
    private CompositeDisposable disposables = new();
    private AdvPresenter? player;
    private string token = string.Empty;

    /// <param name="shell">the overlays the loading mark and the story's canvas layers come from</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public QuestStoryRun(ShellServices shell, Func<LocalUser> user, Action onStarted, Action<int> onEnded, Action onCleared)
    {
        ArgumentNullException.ThrowIfNull(shell);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(onStarted);
        ArgumentNullException.ThrowIfNull(onEnded);
        ArgumentNullException.ThrowIfNull(onCleared);
        this.shell = shell;
        this.user = user;
        this.onStarted = onStarted;
        this.onEnded = onEnded;
        this.onCleared = onCleared;
    }

    public AdvPresenter? AdvPresenter => player;

    /// <summary>The token of the running story, empty when none runs.</summary>
    public string Token => token;

    public void Start(int questId)
    {
        if (Zarne.Master.QuestAdv.Get(questId) is not { } adv)
        {
            Zarne.Engine.Log.Warning(NoScenarioRowMessage + questId.ToString(CultureInfo.InvariantCulture));
            return;
        }
        player?.Dispose();
        disposables.Dispose();
        disposables = new CompositeDisposable();
        token = string.Empty;
        var layers = shell.Canvas ?? throw new InvalidOperationException("A story needs the scene's canvas layers");
        var made = new AdvPresenter(() => onEnded(questId), layers.FrontParent, shell.Popups);
        player = made;
        shell.Loading.Show(LoadingType.Mini);
        // nothing of the scene loads or plays before the server has accepted the start
        API.QuestStartADV(questId)
            .Take(1)
            .SelectMany(call =>
            {
                // a refused start plays nothing and sends no clear
                if (call.ResponseStatusCode != ResStatusCode.Success)
                {
                    DisposePlayer();
                    shell.Popups.Errors.ShowRefusal(call.ResponseStatusCode);
                    return Observable.Empty<Unit>();
                }
                user().Update(call.Response.TUserWorker);
                token = call.Response.Token;
                return made.LoadAdvAsync(adv.script_file).Take(1).Select(_ => Unit.Default);
            })
            .Finally(() => shell.Loading.Hide())
            .Subscribe(_ => onStarted(), e =>
            {
                // a scene that does not load leaves no player behind, so the back key works again
                DisposePlayer();
                Zarne.Engine.Log.Error("story " + questId.ToString(CultureInfo.InvariantCulture) + " did not load: " + e.Message);
            })
            .AddTo(disposables);
    }

    /// <summary>The scene has ended: report the clear with the token of the start answer.</summary>
    public void ReportClear(int questId)
    {
        shell.Loading.Show(LoadingType.Mini);
        var sent = token;
        token = string.Empty;
        API.QuestClearADV(questId, sent)
            .Do(call =>
            {
                if (call.ResponseStatusCode == ResStatusCode.Success) Apply(user(), call.Response);
                else shell.Popups.Errors.ShowRefusal(call.ResponseStatusCode);
                onCleared();
            })
            .Finally(() => shell.Loading.Hide())
            .Subscribe()
            .AddTo(disposables);
    }

    /// <summary>Applies a clear answer: archive rows, stamina, user row, then the quest record.</summary>
    public static void Apply(LocalUser user, ResponseClearAdv response)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(response);
        user.Update(response.TUserArchiveList);
        user.Update(response.TUserWorker);
        user.Update(response.TUser);
        user.Update(response.TUserQuest);
    }

    private void DisposePlayer()
    {
        player?.Dispose();
        player = null;
        token = string.Empty;
    }

    public void Dispose()
    {
        disposables.Dispose();
        disposables = new CompositeDisposable();
        player?.Dispose();
        player = null;
    }
}
