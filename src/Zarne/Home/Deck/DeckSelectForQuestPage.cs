/*
 * Prepares a quest's sortie and carries the start tap through to the quest scene. Open reuses or
 * builds the model and view; StartChain then checks the quest period and saves the deck,
 * CheckMembers tests the units, stamina and weapon count, and CheckFriend goes on to
 * QuestStartCore, directly or through a popup. The steps are chained by callbacks, so a failed
 * check simply does not call the next one. The chosen friend is held in keptFriend and copied into
 * the model at each opening.
 */
using System.Reactive.Linq;
using Zarne.Home.Deck.UI;
using Zarne.Home.Friend;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Quest;
using Zarne.UI;

namespace Zarne.Home.Deck;

/// <summary>
/// The sortie: the deck of the quest, its stamina cost, the support friend and the chosen items. The start button runs
/// the checks in a fixed order, saves the deck, sends "quest/start" and enters the quest scene only on its success.
/// </summary>
public sealed class DeckSelectForQuestPage(HomeServices services, IQuestSortie sortie) : DeckSelectPageBase<DeckSelectForQuestRequest>(services)
{
    /// <summary>
    /// Destinations the player comes back from to the same sortie. Leaving for one of them keeps
    /// the edited deck copy and the friend; leaving for another page, such as Top, drops both.
    /// </summary>
    private static readonly PageType[] KeepList =
        [PageType.QuestItemSetting, PageType.TeamOrganaizationSelectUnit, PageType.DeckDetail, PageType.FriendSelect];

    private FriendUserUIModel? keptFriend;
    private int questId;
    private CommonPopup? outOfTermPopup;
    private CommonPopup? friendConfirmPopup;

    public override PageType PageType => PageType.QuestTeamSelect;
    public override BGMType BGMType => BGMType.Briefing;

    public DeckSelectForQuestModel? QuestModel => model as DeckSelectForQuestModel;
    public DeckSelectForQuestView? QuestView => view as DeckSelectForQuestView;

    protected override void Open(DeckSelectForQuestRequest request)
    {
        int deckNo = LocalPreferences.Store.GetInt(Constants.PREFS_KEY_CURRENT_TEAM_ID, 1);
        questId = request.QuestId;
        var quest = Zarne.Master.Quest.Get(questId);
        // The item list is fitted to this quest's item limit, 0 when the quest is unknown, before
        // the model and view read it.
        QuestItemManager.UpdateItemList(quest?.quest_item_num ?? 0, Services.User);
        if (QuestItemManager.GetBoostItemId(Services.User) is null) QuestItemManager.ClearBoostItem();
        var back = request.BackToHome ?? new BackToHomeModel(BackToPage.QuestSelect, questId);

        ShowHeader("page_title_team_select");
        // SetQuest on the held model keeps its working copy, so unsaved deck edits survive a visit
        // to the item or unit page.
        if (model is DeckSelectForQuestModel held) held.SetQuest(deckNo, questId, back);
        else model = new DeckSelectForQuestModel(deckNo, questId, back, Services.User);

        bool isMain = quest?.quest_category == (int)QuestCategory.Main;
        if (view is not { IsDestroyed: false })
        {
            var created = DeckSelectForQuestView.Create(Services.Shell, Services.User);
            view = created;
            created.SetMainStoryFlg(isMain);
            // Runs only for a newly created view, since its subscriptions belong to that view;
            // running it at each opening would make one tap act several times.
            Initialize();
        }
        else
        {
            QuestView!.SetMainStoryFlg(isMain);
        }
        SubscribeAccordionMenu();
        // A newly built model has no friend, so the kept choice is applied again before the view
        // is updated. Null shows the sortie without one.
        SetFriend(keptFriend);
        UpdateView();
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(TutorialType.DeckSelectForQuestPage, true);
    }

    protected override void Initialize()
    {
        base.Initialize();
        SubscribeModel();
        var v = QuestView!;
        // The cost is read from the model at each stamina change, not captured once, because the
        // same view serves later quests.
        Services.User.CurrentStamina.Subscribe(current => v.SetStamina(current, QuestModel?.NeedResource.amount ?? 0)).AddTo(disposables);
        v.OnFriend.Subscribe(_ => ToSelectFriend()).AddTo(disposables);
        v.OnStart.Subscribe(_ => StartChain()).AddTo(disposables);
        v.OnItems.Subscribe(_ => ToItemSetting(QuestItemSettingMode.BattleItem)).AddTo(disposables);
        v.OnBoost.Subscribe(_ => ToItemSetting(QuestItemSettingMode.BoostItem)).AddTo(disposables);
    }

    public override void Close(PageType destination)
    {
        if (!KeepList.Contains(destination))
        {
            // Without a working copy, the model's next Update builds a fresh one from the stored
            // deck.
            model?.DropSimulateDeck();
            keptFriend = null;
        }
        CloseView();
    }

    public override void RegisterToBackStack() => BackManager.Register(new DeckSelectForQuestRequest(QuestModel?.QuestID ?? questId,
        QuestModel?.BackToHome ?? new BackToHomeModel(BackToPage.QuestSelect, questId)));

    public void SetFriend(FriendUserUIModel? friend)
    {
        if (QuestModel is { } m) m.FriendModel = friend;
        QuestView?.SetFriend(friend);
    }

    private void ToSelectFriend()
    {
        // The model stores "no event" as 0, while the friend page takes null: 0 becomes null and
        // 12 stays 12.
        var eventId = QuestModel?.EventID is > 0 and var id ? id : (int?)null;
        Navigator.OpenPage(new FriendSelectRequest(friend =>
        {
            keptFriend = new FriendUserUIModel(friend);
            SetFriend(keptFriend);
        }, eventId));
    }

    private void ToItemSetting(QuestItemSettingMode mode) => Navigator.OpenPage(new QuestItemSettingRequest(mode, QuestModel!.QuestID));

    /// <summary>Term, save, members, dispatch, stamina, weapon storage, support: each check that fails stops here.</summary>
    public void StartChain()
    {
        var m = QuestModel!;
        if (!Services.QuestProgress.IsWithInPeriod(m.QuestID))
        {
            OpenOutOfTermPopup();
            return;
        }
        // The members are checked only after the save has produced a value, and on the main thread
        // scheduler, since the checks open popups.
        SaveDeckAPI().SelectMany(_ => Observable.Return(System.Reactive.Unit.Default, Services.Shell.Context.Schedulers.MainThread))
            .Subscribe(_ => CheckMembers(m)).AddTo(disposables);
    }

    private void CheckMembers(DeckSelectForQuestModel m)
    {
        var members = m.MemberUnitIds;
        if (members.Count == 0)
        {
            Popups.OpenSimplePopup(WordManager.GetWord("btn_confirm"), WordManager.GetWord("msg_failed_quest_start_no_member"),
                WordManager.GetWord("btn_ok"), null);
            return;
        }
        // A single unit on dispatch is enough to stop the start.
        if (members.Any(id => Expeditions.JudgeZoqing(Services.User, id)))
        {
            Popups.OpenSimplePopup(WordManager.GetWord("btn_confirm"), WordManager.GetWord("msg_failed_quest_start_zoqing"),
                WordManager.GetWord("btn_confirm"), null);
            return;
        }
        // The weapon check is the stamina check's continuation, and CheckFriend is the weapon
        // check's, so CheckFriend is reached only through both.
        JudgeCondition.JudgeHaveResource(Services.User, Navigator, Popups, m.NeedResource,
            () => JudgeCondition.JudgeWeaponCountInHome(Services.User, Navigator, Popups, () => CheckFriend(m), null, JudgeCondition.JudgeType.MoreThan), null);
    }

    private void CheckFriend(DeckSelectForQuestModel m)
    {
        if (m.FriendModel is not null)
        {
            QuestStartCore();
            return;
        }
        // The popup is built once and reused while it is alive; SetData replaces its callbacks
        // each time, so they act on the current model.
        if (friendConfirmPopup is not { IsDestroyed: false }) friendConfirmPopup = FriendSelectConfirmPopup.Create(Popups);
        friendConfirmPopup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord("friend_select_confirm_msg"),
            WordManager.GetWord("friend_select_confirm_to_friend_select"), WordManager.GetWord("friend_select_confirm_to_quest"),
            () =>
            {
                Popups.CloseAll();
                ToSelectFriend();
            },
            () =>
            {
                Popups.CloseAll();
                QuestStartCore();
            });
        Popups.Open(friendConfirmPopup);
    }

    private void OpenOutOfTermPopup()
    {
        if (outOfTermPopup is not { IsDestroyed: false }) outOfTermPopup = CommonPopup.Create(Popups);
        outOfTermPopup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord("msg_out_of_term"), WordManager.GetWord("btn_confirm"), () =>
        {
            Popups.CloseAll();
            Navigator.OpenPage(PageRequest.Of(PageType.Top), registerToBackStack: false);
        });
        Popups.Open(outOfTermPopup);
    }

    /// <summary>Sends "quest/start" with the battle items and the boost item last; only a successful answer enters the scene.</summary>
    public void QuestStartCore()
    {
        var m = QuestModel!;
        var voice = MissionStartVoice(m.CurrentDeckNo);
        // ToList makes a copy, so adding the boost item does not alter the manager's own list:
        // items 3 and 4 with boost 9 are sent as 3, 4, 9.
        var items = QuestItemManager.GetRawItemIdList?.ToList() ?? [];
        if (QuestItemManager.GetBoostItemId(Services.User) is { } boost) items.Add(boost);
        // RefCount(2) waits for two subscribers, the voice and the answer handler below, so both
        // share one start and neither misses its answer. Removing either subscription without
        // lowering the count would mean the start never runs.
        var start = sortie.Start(m.QuestID, m.CurrentDeckNo, m.FriendModel, m.BackToHome, items).Publish().RefCount(2);
        // the voice sounds over the scene change once both its sheet and the start answer are in
        start.Zip(voice.Download, (dto, _) => dto).Where(dto => dto.StatusCode == ResStatusCode.Success && voice.CharacterId is not null)
            .Subscribe(_ => Services.Sound?.PlayVoice(CueName.GetMissionStart(voice.CharacterId!.Value), false)).AddTo(disposables);
        start
            .Subscribe(dto =>
            {
                switch (dto.StatusCode)
                {
                    case ResStatusCode.Success:
                        sortie.Enter(dto);
                        break;
                    case ResStatusCode.QuestOutsidePeriod:
                        // The period can end between the check in StartChain and the server's
                        // answer, so the same popup is used for both.
                        OpenOutOfTermPopup();
                        break;
                    default:
                        Popups.Errors.ShowRefusal(dto.StatusCode);
                        break;
                }
            }).AddTo(disposables);
    }

    /// <summary>One of the deck's characters, picked at random, and the download of its mission-start voice.</summary>
    private (int? CharacterId, IObservable<System.Reactive.Unit> Download) MissionStartVoice(int deckNo)
    {
        var deck = Services.User.UserDeckList.TryGetValue(deckNo, out var stored) ? stored : null;
        var ids = deck?.members.SelectMany(c => new[] { c.MainUnitID, c.SubUnitID }).Where(id => id != 0).Distinct().ToList() ?? [];
        // An empty deck still returns a download that yields one value, so the Zip completes; the
        // null character id then keeps the voice silent.
        if (ids.Count == 0) return (null, Observable.Return(System.Reactive.Unit.Default));
        var unitId = ids[Services.Random.Range(0, ids.Count)];
        if (Zarne.Master.Unit.Get(unitId) is not { } unit || Services.Sound is not { } sound) return (null, Observable.Return(System.Reactive.Unit.Default));
        // Reduces the download to one value at its end, even if it reported nothing, and Replay
        // keeps that value for a subscriber that comes later.
        var download = sound.DownLoadAndRegisterCueSheet(CueSheetName.GetMissionStart(unit.character_id), true)
            .LastOrDefaultAsync().Select(_ => System.Reactive.Unit.Default).Replay(1);
        // Starts the download now, before the start request is subscribed, so the two run side by
        // side.
        download.Connect();
        return (unit.character_id, download);
    }
}
