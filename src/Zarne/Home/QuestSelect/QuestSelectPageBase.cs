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
/// The base of every quest list page: a tap opens a battle's information page, or plays a story in
/// place between its start and clear requests.
/// </summary>
public abstract class QuestSelectPageBase : PageBase, IDisposable
{
    public const string QuestTypeNotHandledMessage = "指定のクエストタイプに対する処理がありません ";
    public const string NoScenarioRowMessage = "指定されたmQuestADVが存在しません ";

    private CompositeDisposable questStartDisposables = new();
    private AdvPresenter? advPresenter;
    private string questStartToken = string.Empty;
    private CommonHeaderPresenter.ElementFlag tmpHeaderElement;

    public override PageType PageType => throw new NotImplementedException(GetType().Name + " has no page type");

    /// <summary>The scenario player of the story last started here, or none.</summary>
    public AdvPresenter? AdvPresenter => advPresenter;

    /// <summary>The token of the running story, empty when none runs.</summary>
    public string QuestStartToken => questStartToken;

    public virtual void OnClickQuest(int questId)
    {
        var quest = Zarne.Master.Quest.Get(questId);
        // Marked before the page changes, so going back shows the row without its new mark.
        UserQuestProgressHelper.SetFlagQuestAccess(questId);
        switch (quest?.quest_type)
        {
            case (int)QuestType.Battle:
                HomePresenter.Instance?.ChangePage(PageType.QuestInfo,
                    new Dictionary<string, object> { [QuestInfoPage.DATA_KEY_QUEST_ID] = questId }, true, false, false);
                break;
            case null or (int)QuestType.Story:
                StartADV(questId);
                break;
            default:
                // an unknown kind of quest is skipped, not thrown: the list stays usable
                Zarne.Engine.Log.Warning(QuestTypeNotHandledMessage + quest.quest_type.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>Plays a story quest over the list: start request, scene, then the clear request.</summary>
    protected void StartADV(int questId)
    {
        if (Zarne.Master.QuestAdv.Get(questId) is not { } adv)
        {
            Zarne.Engine.Log.Warning(NoScenarioRowMessage + questId.ToString(CultureInfo.InvariantCulture));
            return;
        }
        advPresenter?.Dispose();
        questStartDisposables.Dispose();
        questStartDisposables = new CompositeDisposable();
        questStartToken = string.Empty;
        var layers = CanvasManager.Instance ?? throw new InvalidOperationException("A story needs the scene's canvas layers");
        var player = new AdvPresenter(() => OnADVEnd(questId), layers.FrontParent);
        advPresenter = player;
        Loading.Instance.Show(LoadingType.Mini);
        // nothing of the scene loads or plays before the server has accepted the start
        API.QuestStartADV(questId)
            .Take(1)
            .SelectMany(call =>
            {
                // a refused start plays nothing and sends no clear
                if (call.ResponseStatusCode != ResStatusCode.Success)
                {
                    DisposePlayer();
                    RefusalNotice.Show(call.ResponseStatusCode);
                    return Observable.Empty<Unit>();
                }
                LocalUser.Instance.Update(call.Response.TUserWorker);
                questStartToken = call.Response.Token;
                return player.LoadAdvAsync(adv.script_file).Take(1).Select(_ => Unit.Default);
            })
            .Finally(() => Loading.Instance.Hide())
            .Subscribe(_ => OnADVStart(), e =>
            {
                // a scene that does not load leaves no player behind, so the back key works again
                DisposePlayer();
                Zarne.Engine.Log.Error("story " + questId.ToString(CultureInfo.InvariantCulture) + " did not load: " + e.Message);
            })
            .AddTo(questStartDisposables);
    }

    /// <summary>The scene has loaded and plays: the header and side menu step aside.</summary>
    public virtual void OnADVStart()
    {
        if (CommonHeaderPresenter.Instance is { } header)
        {
            tmpHeaderElement = header.CurrentElement;
            header.Hide();
        }
        AccordionMenuPresenter.Instance?.SetActive(false);
    }

    /// <summary>The scene has ended: report the clear with the token of the start answer.</summary>
    public virtual void OnADVEnd(int questId)
    {
        Loading.Instance.Show(LoadingType.Mini);
        var token = questStartToken;
        questStartToken = string.Empty;
        API.QuestClearADV(questId, token)
            .Do(call =>
            {
                if (call.ResponseStatusCode == ResStatusCode.Success) UpdateLocalUser(call.Response);
                else RefusalNotice.Show(call.ResponseStatusCode);
                OnADVClearAPISuccessed();
            })
            .Finally(() => Loading.Instance.Hide())
            .Subscribe()
            .AddTo(questStartDisposables);
    }

    /// <summary>Applies a clear answer: archive rows, stamina, user row, then the quest record.</summary>
    public static void UpdateLocalUser(ResponseClearAdv response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var user = LocalUser.Instance;
        user.Update(response.TUserArchiveList);
        user.Update(response.TUserWorker);
        user.Update(response.TUser);
        user.Update(response.TUserQuest);
    }

    /// <summary>The clear answer is applied: the header and side menu come back.</summary>
    public virtual void OnADVClearAPISuccessed()
    {
        CommonHeaderPresenter.Instance?.Show(tmpHeaderElement);
        AccordionMenuPresenter.Instance?.SetActive(true);
    }

    private void DisposePlayer()
    {
        advPresenter?.Dispose();
        advPresenter = null;
        questStartToken = string.Empty;
    }

    public virtual void Dispose()
    {
        questStartDisposables.Dispose();
        questStartDisposables = new CompositeDisposable();
        advPresenter?.Dispose();
        advPresenter = null;
    }
}
