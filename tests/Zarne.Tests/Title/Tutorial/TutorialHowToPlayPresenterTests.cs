/*
 * Tests the presenter that opens a how-to-play guide for a tutorial type and reports it as read.
 * The path under test is OpenIfUnread, then the player closing the guide, then a save request,
 * then the server's answer, which alone turns the type to read. Tests stop or bend that path: a
 * refusal, an answer without the type, a missing master row, an error on top. The bed, the popup
 * layer and the static LocalUser hold the state that successive calls share.
 */
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Home;
using Zarne.Tests.Player;
using Zarne.Title.Tutorial;
using Zoq.Common;
using Zoq.Tutorialhowtoplay;

namespace Zarne.Tests.Title.Tutorial;

public sealed class TutorialHowToPlayPresenterTests : IDisposable
{
    /// <summary>
    /// Master is static because a field initializer cannot use an instance method.
    /// </summary>
    private readonly ServerPageTestBed _bed = new(Master);

    /// <summary>
    /// Only types 9908, 9913 and 9914 get a guide, each with one picture; the test for a missing
    /// row depends on BoardPage staying out of this list.
    /// </summary>
    private static void Master(MasterTables t)
    {
        PlayerFixture.Install(t, Zarne.Master.TutorialHowToPlay.Table,
            new Zarne.Master.TutorialHowToPlay { tutorial_type = 9908, how_to_play_id = 7 },
            new Zarne.Master.TutorialHowToPlay { tutorial_type = 9913, how_to_play_id = 8 },
            new Zarne.Master.TutorialHowToPlay { tutorial_type = 9914, how_to_play_id = 9 });
        PlayerFixture.Install(t, HowToPlay.Table,
            new HowToPlay { how_to_play_id = 7, order = 1, image_path = "howto_main_1" },
            new HowToPlay { how_to_play_id = 8, order = 1, image_path = "howto_battleitem_1" },
            new HowToPlay { how_to_play_id = 9, order = 1, image_path = "howto_boostitem_1" });
    }

    public void Dispose() => _bed.Dispose();

    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();

    /// <summary>
    /// Runs Of anew on each read. The tests open a guide through one read and fetch its Popup
    /// through another, so that state has to outlast a single call.
    /// </summary>
    private TutorialHowToPlayPresenter Presenter => TutorialHowToPlayPresenter.Of(TestSceneOn.Tutorial(_popups));

    // The bed's content has no pictures, so the loader's own error may open beside a guide.
    private int Guides() => _popups.Stack.OfType<HowToPlayPopup>().Count();

    /// <summary>
    /// Closes the guide as a player would. The popup is fetched first and must report itself open
    /// before its button is clicked.
    /// </summary>
    private void CloseGuide()
    {
        var popup = Presenter.Popup!;
        _bed.Host.RunUntil(() => popup.IsOpen, 120, "the guide to open");
        _bed.Click(popup.BtnTitleClose!);
    }

    /// <summary>
    /// Builds a save reply that lists the given types as read; with no arguments the list is empty,
    /// which stands for an answer that confirms nothing.
    /// </summary>
    private static ResponseSave Read(params int[] types)
    {
        var reply = new ResponseSave();
        reply.TUserTutorialHowToPlayList.Add(types.Select(t => new TUserTutorialHowToPlay { TutorialType = t }));
        return reply;
    }

    [Fact]
    public void A_guide_opens_on_the_first_visit_and_never_again_once_its_read_is_saved()
    {
        // Guides are compared with this starting count, so the checks speak only of what this test
        // opens.
        var before = Guides();
        Assert.True(Presenter.OpenIfUnread(TutorialType.MainQuestChapterSelectPage, true));
        Assert.Equal(before + 1, Guides());
        // Opening alone reports nothing; the save goes out when the guide is closed.
        Assert.Equal(0, _bed.CountRequests("tutorialhowtoplay/save"));

        CloseGuide();
        var sent = _bed.Answer("tutorialhowtoplay/save", Read(9908));

        Assert.Equal(9908, Zarne.Tests.Net.FakeServer.Read(sent, RequestSave.Parser).TutorialType);
        Assert.True(LocalUser.Instance.UserTutorialHowToPlay!.IsRead(TutorialType.MainQuestChapterSelectPage));
        Assert.False(Presenter.OpenIfUnread(TutorialType.MainQuestChapterSelectPage, true));
        _bed.Settle();
        Assert.Equal(before, Guides());
        Assert.Equal(1, _bed.CountRequests("tutorialhowtoplay/save"));
    }

    [Fact]
    public void An_answer_without_the_type_leaves_it_unread_so_the_guide_opens_again()
    {
        Presenter.OpenIfUnread(TutorialType.MainQuestChapterSelectPage, true);
        CloseGuide();
        _bed.Answer("tutorialhowtoplay/save", Read());

        // Neither closing the guide nor getting a successful answer is enough: the type has to be
        // in the answer's list.
        Assert.True(Presenter.OpenIfUnread(TutorialType.MainQuestChapterSelectPage, true));
    }

    [Theory]
    [MemberData(nameof(Zarne.Tests.Net.Refusals.Each), MemberType = typeof(Zarne.Tests.Net.Refusals))]
    public void A_refused_save_is_shown_and_keeps_the_guide_unread(Zarne.Net.ResStatusCode status)
    {
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        ErrorHandler.Presenter = dialogs;
        Presenter.OpenIfUnread(TutorialType.MainQuestChapterSelectPage, true);
        CloseGuide();
        // The body still lists 9908 as read, so it is the refusing status alone that must keep the
        // type unread.
        _bed.Answer("tutorialhowtoplay/save", Read(9908), (int)status);

        // the bed serves no guide picture, whose own error dialog lies beneath
        Assert.Equal(RefusalNotice.MessageOf(status), dialogs.Top.Message);
        // A player with no read record at all counts as unread.
        Assert.False(LocalUser.Instance.UserTutorialHowToPlay?.IsRead(TutorialType.MainQuestChapterSelectPage) ?? false);
    }

    [Fact]
    public void The_item_page_reads_its_two_modes_apart_and_a_read_from_the_load_opens_nothing()
    {
        // Puts the read of 9913 straight into the local player, with no request, as data received
        // at load would be.
        LocalUser.Instance.Update(Read(9913).TUserTutorialHowToPlayList);

        Assert.False(Presenter.OpenIfUnread(TutorialType.QuestBattleItemSettingPage, true));
        Assert.True(Presenter.OpenIfUnread(TutorialType.QuestBoostItemSettingPage, true));
        CloseGuide();
        // The reply lists both types, but the request must name just the newly closed one, 9914.
        var sent = _bed.Answer("tutorialhowtoplay/save", Read(9913, 9914));
        Assert.Equal(9914, Zarne.Tests.Net.FakeServer.Read(sent, RequestSave.Parser).TutorialType);
    }

    [Fact]
    public void A_type_without_its_master_row_opens_nothing_and_says_so()
    {
        var lines = new List<string>();
        var previous = Zarne.Engine.Log.Sink;
        // The log sink is static, so the finally block puts the previous one back even if the
        // assertion fails; otherwise later tests would write to this list.
        Zarne.Engine.Log.Sink = (_, line) => lines.Add(line);
        var before = Guides();
        try
        {
            Assert.False(Presenter.OpenIfUnread(TutorialType.BoardPage, true));
        }
        finally
        {
            Zarne.Engine.Log.Sink = previous;
        }

        _bed.Settle();
        Assert.Equal(before, Guides());
        // The logged line must carry the number of the type that was asked for, 9902 for
        // BoardPage.
        Assert.Contains(lines, l => l.Contains("mTutorialHowToPlayに存在しない 9902", StringComparison.Ordinal));
    }

    [Fact]
    public void A_guide_opened_without_the_read_report_sends_nothing_when_closed()
    {
        // With callReadAPI off, the guide opens and closes the same way, but there is no request
        // and the type stays unread.
        Assert.True(Presenter.Open(TutorialType.MainQuestChapterSelectPage, callReadAPI: false));
        CloseGuide();

        Assert.Equal(0, _bed.CountRequests("tutorialhowtoplay/save"));
        Assert.False(LocalUser.Instance.UserTutorialHowToPlay?.IsRead(TutorialType.MainQuestChapterSelectPage) ?? false);
    }

    [Theory]
    [InlineData(false)] // the error's button takes it away and the guide stands again
    [InlineData(true)] // the error ends in a close of every popup (a way back to the title)
    public void An_error_opening_over_a_guide_leaves_it_unread_until_the_player_closes_it(bool closeEverything)
    {
        Assert.True(Presenter.OpenIfUnread(TutorialType.MainQuestChapterSelectPage, true));
        var guide = Presenter.Popup!;
        _bed.Host.RunUntil(() => guide.IsOpen, 120, "the guide to open");

        ErrorHandler.Presenter!.OpenOneButton("error", "content missing", "OK", () => ErrorHandler.Presenter!.CloseLatest());
        var error = _popups.Stack.OfType<ErrorPopup>().First();
        // Waits until the error is open and the guide's object is inactive. Being covered hides
        // the guide much as closing would, yet must not be taken for a read.
        _bed.Host.RunUntil(() => error.IsOpen && !guide.GameObject.ActiveSelf, 120, "the error to cover the guide");
        Assert.Equal(0, _bed.CountRequests("tutorialhowtoplay/save"));

        if (closeEverything)
        {
            // CloseAll removes the guide without the player pressing its button, so no save may go
            // out and the type must open again.
            _popups.CloseAll();
            _bed.Settle();
            Assert.Equal(0, _bed.CountRequests("tutorialhowtoplay/save"));
            Assert.True(Presenter.OpenIfUnread(TutorialType.MainQuestChapterSelectPage, true));
            return;
        }
        _bed.Click(error.BtnPositive);
        // The same guide instance must come back once the error is gone, still without a save.
        _bed.Host.RunUntil(() => guide.IsOpen, 120, "the guide to stand again");
        Assert.Equal(0, _bed.CountRequests("tutorialhowtoplay/save"));

        // Only now does the player close the guide, and this one close produces the save that
        // marks it read.
        CloseGuide();
        var sent = _bed.Answer("tutorialhowtoplay/save", Read(9908));
        Assert.Equal(9908, Zarne.Tests.Net.FakeServer.Read(sent, RequestSave.Parser).TutorialType);
        Assert.False(Presenter.OpenIfUnread(TutorialType.MainQuestChapterSelectPage, true));
    }
}
