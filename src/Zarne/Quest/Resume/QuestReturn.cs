using Zarne.Player;
using Zoq.Common;

namespace Zarne.Quest.Resume;

/// <summary>
/// A run left open on the server (the app ended during it): remembered when the player's state is loaded, offered on
/// the title screen, resumed with "quest/return" or given up with "quest/retire" and the items already spent.
/// </summary>
public sealed class QuestReturn
{
    private static readonly Zarne.Engine.Core.Ambient<QuestReturn?> InstanceSlot = new();
    private readonly Func<LocalUser> user;
    private readonly Func<QuestUseItemManager> usedItems;
    private readonly IQuestOverlay overlay;
    private TUserQuestStatus? status;

    /// <param name="user">the player's cache a given-up run's answer is applied to, remade on the way back to the title</param>
    /// <param name="usedItems">where the items the open run spent were kept</param>
    /// <param name="overlay">the overlays the resume and give-up calls show</param>
    /// <param name="scenes">the way into the quest scene with a resumed run</param>
    public QuestReturn(Func<LocalUser> user, Func<QuestUseItemManager> usedItems, IQuestOverlay overlay, IQuestSceneSwitch scenes)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(usedItems);
        ArgumentNullException.ThrowIfNull(overlay);
        ArgumentNullException.ThrowIfNull(scenes);
        this.user = user;
        this.usedItems = usedItems;
        this.overlay = overlay;
        QuestStart = dto => QuestManager.QuestStart(overlay, scenes, dto);
    }

    /// <summary>The one the game installed at start-up.</summary>
    public static QuestReturn Instance =>
        InstanceSlot.Value ?? throw new InvalidOperationException("No QuestReturn is installed; the game installs one at start-up");

    /// <summary>The installed one, if any; the game sets it at start-up and puts back what it found.</summary>
    public static QuestReturn? Installed { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    /// <summary>The popups of the offer; the engine's popup stack in the game.</summary>
    public IQuestReturnDialogs? Dialogs { get; set; }

    /// <summary>Enters the quest scene with a resumed run (the scene switch in the game).</summary>
    public Action<QuestStartDTO> QuestStart { get; set; }

    public bool CanReturn => status is not null;

    /// <summary>Decides whether the quest status row names a run that can be resumed.</summary>
    // the parameter keeps its given name
#pragma warning disable IDE1006
    public void Check(TUserQuestStatus? t_user_quest_status)
#pragma warning restore IDE1006
    {
        status = null;
        if (t_user_quest_status is null || !string.IsNullOrEmpty(t_user_quest_status.EndAt)) return;
        var quest = Zarne.Master.Quest.Get(t_user_quest_status.QuestId);
        if (quest is null)
        {
            // The player is not asked about a quest the master data no longer has.
            Retire(t_user_quest_status.QuestId, null, RequireDialogs().CreateDisposeObject("DisposableObject"), masterNotFind: true);
            return;
        }
        if (quest.quest_type == (int)QuestType.Story) return;
        status = t_user_quest_status;
    }

    public void OpenPopup(Action? onCancel)
    {
        var open = status ?? throw new InvalidOperationException("No quest run to resume");
        var dialogs = RequireDialogs();
        System.Reactive.Disposables.CompositeDisposable? popup = null;
        popup = dialogs.OpenTwoButton(WordManager.GetWord("btn_confirm"), WordManager.GetWord("quest_return_message"),
            Zarne.Constants.BUTTON_YES, Zarne.Constants.BUTTON_NO,
            () =>
            {
                dialogs.CloseLatest();
                popup!.Add(QuestManager.QuestReturnAPI(overlay, open.QuestId, open.Token).Subscribe(record =>
                {
                    status = null;
                    if (record.StatusCode == Net.ResStatusCode.QuestOutsidePeriod) OpenOutsidePeriodPopup(record.QuestId);
                    else QuestStart(record);
                }));
            },
            () => Retire(open.QuestId, () =>
            {
                status = null;
                dialogs.CloseLatest();
                onCancel?.Invoke();
            }, popup!, masterNotFind: false));
    }

    public void OpenOutsidePeriodPopup(int questId)
    {
        var dialogs = RequireDialogs();
        System.Reactive.Disposables.CompositeDisposable? popup = null;
        popup = dialogs.OpenOneButton(WordManager.GetWord("title_error"), WordManager.GetWord("msg_out_of_term"), Zarne.Constants.BUTTON_OK,
            () => Retire(questId, dialogs.CloseLatest, popup!, masterNotFind: false));
    }

    /// <summary>
    /// Gives the run up. An unreadable used-item file gives it up with no used items: the player asked to leave the run,
    /// and stopping there would offer the same run again at every start with the same broken file.
    /// </summary>
    public void Retire(int questId, Action? onAction, System.Reactive.Disposables.CompositeDisposable unloadObject, bool masterNotFind)
    {
        var used = masterNotFind ? new List<(int, int)>() : usedItems().ReadUseItemList() ?? new List<(int, int)>();
        unloadObject.Add(QuestManager.QuestRetireAPI(overlay, user(), questId, used).Subscribe(_ => onAction?.Invoke()));
    }

    /// <summary>Gives up the remembered run, if any.</summary>
    public void Retire()
    {
        if (status is not { } open) return;
        Retire(open.QuestId, null, RequireDialogs().CreateDisposeObject("QuestReturnDisposeObject"), masterNotFind: false);
    }

    private IQuestReturnDialogs RequireDialogs() =>
        Dialogs ?? throw new InvalidOperationException("QuestReturn has no dialogs; set QuestReturn.Instance.Dialogs at start-up");
}
