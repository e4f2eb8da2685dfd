/*
 * Drives the quest calls of QuestManager against a fake server and checks both the request sent
 * and what the answer changes. Most tests set a reply with Answer, collect the call's results with
 * Run, then read the recorded transfer back as a protobuf message. Calls that return an observable
 * need Run to subscribe and pump the network. The tutorial clear starts by itself and returns a
 * disposable, so its tests pump until the navigator or an error dialog reacts. The boost item and
 * the request queue are static and are cleared after each test.
 */
using System.Reactive;
using Google.Protobuf;
using Zarne.Net;
using Zarne.Player.Models;
using Zarne.Quest;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.Tests.Quest;

public sealed class QuestRequestTests : IDisposable
{
    private readonly PlayerFixture _player = new();
    private readonly NetFixture _net = new();
    private readonly RecordingOverlay _overlay = new();
    private readonly Zarne.Tests.Navigation.NavigatorBed _navigation = new();
    private readonly RecordingPopups _popups = new();

    public QuestRequestTests()
    {
        _net.UsePlainBodies();
    }

    /// <summary>
    /// The queue is emptied before the network fixture goes, so no request left by one test can
    /// reach the next one's server.
    /// </summary>
    public void Dispose()
    {
        _navigation.Dispose();
        QuestItemManager.ClearBoostItem();
        API.ClearRequestQueue();
        _net.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// Replaces the whole handler, so one path is answered at a time and a test with two calls sets
    /// the second reply after the first call is done. For other paths the handler returns null.
    /// </summary>
    private void Answer(string path, IMessage reply) =>
        _net.Server.Handler = t => t.Url.EndsWith(path, StringComparison.Ordinal) ? FakeServer.Answer(reply) : null;

    /// <summary>
    /// Returns after completion, not after the first item, so a call that emits but never completes
    /// would not get through. No error handler is given, so Rx throws an error of the sequence
    /// instead of storing it.
    /// </summary>
    private List<T> Run<T>(IObservable<T> call)
    {
        var items = new List<T>();
        bool done = false;
        call.Subscribe(items.Add, () => done = true);
        _net.RunUntil(() => done, "the answer");
        return items;
    }

    [Fact]
    public void A_start_groups_drops_by_wave_keeps_the_first_gimmick_drop_and_spends_the_boost()
    {
        var reply = new ResponseStart
        {
            Token = "tok",
            TUserWorker = new TUserWorker { WorkerType = 1, MaxWorker = 40, AddWorker = 3 },
            EnemyDropList =
            {
                new ResponseStart.Types.EnemyDrop { WaveId = 1, EnemyGroupId = 5, EnenmyId = 50, PositionId = 1 },
                new ResponseStart.Types.EnemyDrop { WaveId = 2, EnemyGroupId = 6, EnenmyId = 60, PositionId = 2 },
                new ResponseStart.Types.EnemyDrop { WaveId = 1, EnemyGroupId = 5, EnenmyId = 51, PositionId = 3 },
            },
            GimmickDropList =
            {
                new ResponseStart.Types.GimmickDrop { WaveId = 3, DropNum = 2 },
                new ResponseStart.Types.GimmickDrop { WaveId = 3, DropNum = 9 },
            },
        };
        Answer("quest/start", reply);
        QuestItemManager.SetBoostItem(77);
        var back = new BackToHomeModel(BackToPage.QuestSelect, 5);

        var call = QuestManager.QuestStartAPI(_overlay, _player.User, 5, 2, null, back, [77, 8]);
        // The overlays are up as soon as the method is called, before anything subscribes, while
        // the transfer list is still empty. The request goes out once Run subscribes and pumps the
        // network.
        Assert.True(_overlay.LoadingShown && _overlay.GuardShown);
        Assert.Empty(_net.Server.Transfers);
        var dto = Assert.Single(Run(call));

        Assert.Equal(("tok", 2, ResStatusCode.Success), (dto.Token, dto.DeckNo, dto.StatusCode));
        // The three drop rows come as waves 1, 2, 1 and end up under two keys. Wave 1 keeps
        // enemies 50 and 51 in the order of the reply.
        Assert.Equal([1, 2], dto.EnemyItemDropList.Keys);
        Assert.Equal([50, 51], dto.EnemyItemDropList[1].Select(d => d.EnemyId));
        // Both gimmick rows name wave 3. The map holds one drop per wave and the first row wins,
        // so the count is 2 and not 9.
        Assert.Equal(2, Assert.Single(dto.GimmickItemDropList).Value.DropNum);
        Assert.Same(back, dto.BackToHome);
        Assert.Equal([77, 8], dto.ItemIdList);
        Assert.Null(dto.Friend);
        // A successful start takes the boost out of the store, although id 77 stays in the run's
        // own item list above.
        Assert.Null(QuestItemManager.GetRawBoostItemId);
        Assert.False(_overlay.LoadingShown || _overlay.GuardShown);
        // The worker record in the reply has been applied to the player, which is where the
        // stamina comes from.
        Assert.NotNull(_player.User.UserStamina);

        var sent = FakeServer.Read(_net.Server.Transfers[0], RequestStart.Parser);
        // The null friend travels as user id 0 and unit id 0.
        Assert.Equal((5, 2, 0, 0), (sent.QuestId, sent.DeckNo, sent.FriendUserId, sent.FriendUnitId));
        Assert.Equal([77, 8], sent.ItemIdList);
        Assert.Empty(sent.QuestItemList);
    }

    [Fact]
    public void A_resume_keeps_the_sent_token_and_leads_back_to_no_page()
    {
        Answer("quest/return", new ResponseReturn { DeckNo = 4, ItemIdList = { 8 } });
        QuestItemManager.SetBoostItem(77);
        // The reply sets no token, so "kept" can come from the argument alone. The deck number and
        // the item ids do come from the reply.
        var dto = Assert.Single(Run(QuestManager.QuestReturnAPI(_overlay, 5, "kept")));
        Assert.Equal(("kept", 4), (dto.Token, dto.DeckNo));
        Assert.Equal([8], dto.ItemIdList);
        Assert.Null(dto.Friend);
        Assert.Null(dto.BackToHome);
        Assert.Empty(dto.EnemyItemDropList);
        // Unlike a start, a resume does not spend the stored boost.
        Assert.Equal(77, QuestItemManager.GetRawBoostItemId);
    }

    [Fact]
    public void A_resume_with_a_profile_brings_the_support_friend()
    {
        Answer("quest/return", new ResponseReturn
        {
            DeckNo = 1, UserProfile = new UserProfile
            {
                UserId = 9, FriendUnitId = 311,
                LastLogin = "2026-01-01 09:00:00"
            }
        });
        var dto = Assert.Single(Run(QuestManager.QuestReturnAPI(_overlay, 5, "t")));
        Assert.Equal((9, 311), (dto.Friend!.UserId, dto.Friend.FriendUnitId));
    }

    [Fact]
    public void Retire_and_fail_emit_without_resources_and_send_their_lists()
    {
        // The reply carries no resource result, and the call must still emit one item.
        Answer("quest/retire", new ResponseRetire());
        Assert.Single(Run(QuestManager.QuestRetireAPI(_overlay, _player.User, 5, [(12, 2)])));
        // The last transfer is read because this test sends two requests through the same server.
        var retire = FakeServer.Read(_net.Server.Transfers[^1], RequestRetire.Parser);
        Assert.Equal([(12, 2)], retire.QuestItemList.Select(i => (i.ItemId, i.Amount)));

        Answer("quest/fail", new ResponseFail { UpdateResourceResult = new UpdateResourceResult { TUser = new TUser { Gold = 321 } } });
        // The pairs are wave id and success flag, so wave 1 was won and wave 2 lost. Here the
        // reply does carry resources, and the player's gold becomes 321.
        Assert.Single(Run(QuestManager.QuestFailAPI(_overlay, _player.User, 5, 3, "t", [(1, 1), (2, 0)], [])));
        var fail = FakeServer.Read(_net.Server.Transfers[^1], RequestFail.Parser);
        Assert.Equal([(1, 1), (2, 0)], fail.WaveList.Select(w => (w.WaveId, w.IsSuccess)));
        Assert.Equal((3, "t"), (fail.DeckNo, fail.Token));
        Assert.Equal(321, _player.User.Gold.Value);
    }

    [Fact]
    public void The_continue_price_is_kept_for_the_popup()
    {
        Answer("quest/get_continue_crystal", new ResponseGetContinueCrystal { ContinueCrystalAmount = 50 });
        // The observable yields just a unit value. The price is left in a static property, so it
        // must be read after the call has completed.
        Assert.Equal([Unit.Default], Run(QuestManager.GetContinueCrystalAPI(_overlay, 5, "t")));
        Assert.Equal(50, QuestManager.ContinueCrystalAmount);
    }

    [Theory]
    [InlineData(TutorialStatus.Gacha, 30)]
    [InlineData(TutorialStatus.End, 99)]
    // Tutorial data that names no next step goes on to the lottery.
    [InlineData(TutorialStatus.None, 30)]
    public void The_tutorial_clear_reports_the_step_it_is_given_and_goes_on_from_the_answer(TutorialStatus given, int expected)
    {
        var started = new List<TutorialStatus>();
        // The tutorial destination is connected before the call, so that the step the navigator
        // starts is recorded in the list.
        using var tutorial = _navigation.Navigator.Connect(Zarne.Navigation.Destinations.Tutorial, started.Add);
        Answer("tutorial/update_progress", new Zoq.Tutorial.ResponseUpdateProgress { TUser = new TUser { TutorialStatus = expected } });

        using var call = QuestManager.TutorialClearAPI(_overlay, _popups.Errors, _player.User, _navigation.Navigator, given);
        _net.RunUntil(() => started.Count > 0, "the tutorial's next step");

        var sent = FakeServer.Read(_net.Server.Transfers[0], Zoq.Tutorial.RequestUpdateProgress.Parser);
        // Gacha is step 30, so the None case shows the replacement made before sending: the
        // request already carries 30 and not the value of None.
        Assert.Equal(expected, sent.Status);
        Assert.Equal([(TutorialStatus)expected], started);
        Assert.False(_overlay.GuardShown);
        // The tutorial step that follows keeps the loading overlay up.
        Assert.True(_overlay.LoadingShown);
    }

    [Fact]
    public void A_refused_tutorial_clear_applies_nothing_starts_nothing_and_sent_again_goes_on_from_the_answer()
    {
        var started = new List<TutorialStatus>();
        using var tutorial = _navigation.Navigator.Connect(Zarne.Navigation.Destinations.Tutorial, started.Add);
        // A known step is put in place first, so the check after the refusal can tell an untouched
        // player from an updated one.
        _player.User.Update(new TUser { TutorialStatus = (int)TutorialStatus.Quest1 });
        int sent = 0;
        // The counter rises on matching requests alone, because other paths leave the expression
        // earlier. The first attempt is refused, and later ones are answered with step 30.
        _net.Server.Handler = t => !t.Url.EndsWith("tutorial/update_progress", StringComparison.Ordinal) ? null
            : ++sent == 1 ? FakeServer.Answer(new Zoq.Tutorial.ResponseUpdateProgress(), (int)ResStatusCode.PartialMaintenance)
            : FakeServer.Answer(new Zoq.Tutorial.ResponseUpdateProgress { TUser = new TUser { TutorialStatus = 30 } });

        using var call = QuestManager.TutorialClearAPI(_overlay, _popups.Errors, _player.User, _navigation.Navigator, TutorialStatus.Gacha);
        _net.RunUntil(() => _popups.Dialogs.Stack.Count == 1, "the refusal");

        Assert.Equal((WordManager.GetWord("title_error"), WordManager.GetWord(RefusalNotice.PartialMaintenanceWord)),
            (_popups.Dialogs.Top.Title, _popups.Dialogs.Top.Message));
        // The refusal is shown through the popups handed to the call, not through the dialogs of
        // the network layer.
        Assert.Empty(_net.Dialogs.Stack);
        Assert.Empty(started);
        Assert.Equal(TutorialStatus.Quest1, _player.User.UserTutorial!.TutorialStatus.Value);
        // the dialog is not covered while it waits
        Assert.False(_overlay.GuardShown);
        Assert.False(_overlay.LoadingShown);

        // Button 0 repeats the request under the same subscription; the call is not made a second
        // time. Success then applies the step, starts the tutorial and leaves the loading overlay
        // up.
        _popups.Dialogs.Press(0); // send it again
        _net.RunUntil(() => started.Count > 0, "the tutorial's next step");
        Assert.Equal(2, sent);
        Assert.Equal([TutorialStatus.Gacha], started);
        Assert.Equal(TutorialStatus.Gacha, _player.User.UserTutorial!.TutorialStatus.Value);
        Assert.True(_overlay.LoadingShown);
    }

    [Fact]
    public void A_refused_tutorial_clear_given_up_goes_back_to_the_title_and_sends_nothing_more()
    {
        var started = new List<TutorialStatus>();
        using var tutorial = _navigation.Navigator.Connect(Zarne.Navigation.Destinations.Tutorial, started.Add);
        int sent = 0;
        // Refuses each matching request and counts it, so a resend after giving up would show in
        // the count.
        _net.Server.Handler = t =>
        {
            if (!t.Url.EndsWith("tutorial/update_progress", StringComparison.Ordinal)) return null;
            sent++;
            return FakeServer.Answer(new Zoq.Tutorial.ResponseUpdateProgress(), (int)ResStatusCode.PartialMaintenance);
        };

        using var call = QuestManager.TutorialClearAPI(_overlay, _popups.Errors, _player.User, _navigation.Navigator, TutorialStatus.Gacha);
        _net.RunUntil(() => _popups.Dialogs.Stack.Count == 1, "the refusal");
        _popups.Dialogs.Press(1); // to the title

        Assert.Equal(1, _popups.ToTitle);
        Assert.Empty(_popups.Dialogs.Stack);
        Assert.Equal(1, sent);
        Assert.Empty(started);
    }
}
