/*
 * Drives QuestReturn from an open quest status to its outcome: nothing offered, a resumed quest,
 * or a retire request. A test passes a status to Check, may open the popup, and presses button 0
 * to resume or button 1 to decline. Requests reach a fake server that answers quest/retire by
 * itself and hands other requests to Reply. Requests and follow-ups take frames to happen, so the
 * tests wait with RunUntil before they check them.
 */
using Zarne.Net;
using Zarne.Quest;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Quest;

namespace Zarne.Tests.Quest;

public sealed class QuestReturnTests : IDisposable
{
    /// <summary>
    /// StoryQuest gets a row of type 2 below. MissingQuest must stay without a row, since its
    /// absence is what that test is about.
    /// </summary>
    private const int StoryQuest = 7002, MissingQuest = 7999;
    private readonly PlayerFixture _player = new(t => QuestRows.Install(t, Zarne.Master.Quest.Table,
        QuestRows.Quest(), QuestRows.Quest(StoryQuest, type: 2)));
    private readonly NetFixture _net = new();
    private readonly FakeReturnDialogs _dialogs = new();
    private readonly List<QuestStartDTO> _entered = new();
    private readonly QuestUseItemManager _usedItems;
    private readonly QuestReturn _return;

    public QuestReturnTests()
    {
        _net.UsePlainBodies();
        // The folder has to exist before a test writes the used-item file into it.
        Directory.CreateDirectory(_net.DataFolder);
        _usedItems = new QuestUseItemManager(_net.DataFolder);
        _return = new QuestReturn(() => _player.User, () => _usedItems, new RecordingOverlay(), new RecordingSceneSwitch());
        _return.Dialogs = _dialogs;
        // Records the start data in place of entering a quest scene.
        _return.QuestStart = _entered.Add;
        _return.Check(null);
        // Reply is looked up at each request, so a test may set it after this constructor has run.
        // While it is null, requests other than a retire get a null reply.
        _net.Server.Handler = t => t.Url.EndsWith("quest/retire", StringComparison.Ordinal) ? FakeServer.Answer(new ResponseRetire()) : Reply?.Invoke(t);
    }

    private Func<FakeTransfer, FakeReply?>? Reply { get; set; }

    public void Dispose()
    {
        _return.Check(null);
        _return.Dialogs = null;
        // The request queue is reached through the API class, not through this fixture, so
        // requests left in it could carry over into the next test.
        API.ClearRequestQueue();
        _net.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// An empty end time marks a run that is still open; passing a time makes it a closed one.
    /// </summary>
    private static TUserQuestStatus Open(int questId, string endAt = "") => new() { QuestId = questId, Token = "tk", StartAt = "s", EndAt = endAt };

    private bool Sent(string path) => _net.Server.Transfers.Any(t => t.Url.EndsWith(path, StringComparison.Ordinal));

    /// <summary>
    /// Waits until a retire has been sent and parses the latest one. Calling it again without a new
    /// retire reads the same request, so a test can check several of its fields.
    /// </summary>
    private RequestRetire RetireSent()
    {
        _net.RunUntil(() => Sent("quest/retire"), "the retire");
        return FakeServer.Read(_net.Server.Transfers.Last(t => t.Url.EndsWith("quest/retire", StringComparison.Ordinal)), RequestRetire.Parser);
    }

    [Theory]
    [InlineData(QuestRows.QuestId, "2024-01-01 00:00:00")]
    [InlineData(StoryQuest, "")]
    public void A_closed_run_or_a_story_quest_is_not_offered_and_not_retired(int questId, string endAt)
    {
        _return.Check(Open(questId, endAt));
        // A request might go out only some frames after Check, so an empty transfer list right
        // away would prove little.
        _net.Frames(5);
        Assert.False(_return.CanReturn);
        Assert.Empty(_net.Server.Transfers);
    }

    [Fact]
    public void A_run_of_a_quest_missing_from_the_master_data_is_retired_at_once_without_items()
    {
        // Items are on file here, so the empty list in the request shows that this path does not
        // send them.
        _usedItems.Write([(12, 1)]);
        _return.Check(Open(MissingQuest));
        Assert.False(_return.CanReturn);
        Assert.Empty(RetireSent().QuestItemList);
        Assert.Equal(MissingQuest, RetireSent().QuestId);
        Assert.Empty(_dialogs.Open);
    }

    [Fact]
    public void Declining_retires_with_the_recorded_items_then_goes_on()
    {
        _usedItems.Write([(12, 2)]);
        _return.Check(Open(QuestRows.QuestId));
        Assert.True(_return.CanReturn);
        bool wentOn = false;
        _return.OpenPopup(() => wentOn = true);

        _dialogs.Top.Buttons[1]();
        Assert.Equal([(12, 2)], RetireSent().QuestItemList.Select(i => (i.ItemId, i.Amount)));
        _net.RunUntil(() => wentOn, "the title's way on");
        Assert.False(_return.CanReturn);
        Assert.Empty(_dialogs.Open);
    }

    [Fact]
    public void Declining_without_a_file_retires_with_no_items()
    {
        _return.Check(Open(QuestRows.QuestId));
        _return.OpenPopup(null);
        _dialogs.Top.Buttons[1]();
        Assert.Empty(RetireSent().QuestItemList);
    }

    [Fact]
    public void Resuming_enters_the_quest_with_the_server_deck_and_the_kept_token()
    {
        // The status has no deck number, so deck 3 can only come from this answer, while the token
        // "tk" comes from the status.
        Reply = t => FakeServer.Answer(new ResponseReturn { DeckNo = 3 });
        _return.Check(Open(QuestRows.QuestId));
        _return.OpenPopup(null);

        _dialogs.Top.Buttons[0]();
        _net.RunUntil(() => _entered.Count > 0, "the quest scene");

        Assert.Equal((QuestRows.QuestId, "tk", 3), (_entered[0].QuestId, _entered[0].Token, _entered[0].DeckNo));
        Assert.Null(_entered[0].BackToHome);
        Assert.False(_return.CanReturn);
    }

    [Fact]
    public void Resuming_a_quest_whose_term_has_ended_offers_the_notice_and_retires()
    {
        // The resume request itself is answered, but with a status code that says the quest's
        // period is over.
        Reply = t => FakeServer.Answer(new ResponseReturn(), status: (int)ResStatusCode.QuestOutsidePeriod);
        _return.Check(Open(QuestRows.QuestId));
        _return.OpenPopup(null);
        _dialogs.Top.Buttons[0]();
        // Exactly one dialog is open, so the notice has taken the place of the return popup.
        _net.RunUntil(() => _dialogs.Open.Count == 1, "the out-of-term notice");

        Assert.Empty(_entered);
        Assert.Equal(WordManager.GetWord("msg_out_of_term"), _dialogs.Top.Message);
        // On the notice it is button 0 that leads to the retire; on the return popup that button
        // resumes.
        _dialogs.Top.Buttons[0]();
        Assert.Equal(QuestRows.QuestId, RetireSent().QuestId);
        _net.RunUntil(() => _dialogs.Open.Count == 0, "the notice closed");
        Assert.False(_return.CanReturn);
    }

    [Fact]
    public void Declining_with_an_unreadable_used_item_file_gives_the_run_up_at_once_with_no_used_items()
    {
        // The four bytes read as a little-endian count of 9 with no entries behind it, so the list
        // cannot be read.
        File.WriteAllBytes(_usedItems.PATH, [9, 0, 0, 0]);
        int cancelled = 0;
        _return.Check(Open(QuestRows.QuestId));
        _return.OpenPopup(() => cancelled++);
        _dialogs.Top.Buttons[1]();

        Assert.Empty(RetireSent().QuestItemList);
        _net.RunUntil(() => cancelled == 1, "the title's way on");
        Assert.Empty(_dialogs.Open);
        Assert.False(_return.CanReturn);
        Assert.Empty(_net.Dialogs.Stack);
        // The broken file is gone, so the next reading finds no file and starts from an empty
        // list.
        Assert.False(File.Exists(_usedItems.PATH));
    }
}
