/*
 * Tests the tutorial driver: the terms question and name entry at the start, and the button that
 * offers to skip the tutorial. StartByStatus picks the popup for a status; the skip path runs from
 * SetSkipButton to a yes-or-no question, then a progress report whose answer sets the player's
 * next status. Most tests use a live popup layer, and one uses a recording layer to show where
 * errors appear. Player, time scale and server are shared through the bed and static instances, so
 * each test starts from the user-entry status and puts the time scale back.
 */
using Zarne.Engine.Input;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Tests.Home;
using Zarne.Title.Tutorial;
using Zoq.Common;
using Zoq.Tutorial;

namespace Zarne.Tests.Title.Tutorial;

public sealed class TutorialManagerTests : IDisposable
{
    private readonly ServerPageTestBed _bed = new(_ => { });
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();

    /// <summary>
    /// Field initializers run before this body, so the bed already exists when the status is
    /// written to the player.
    /// </summary>
    public TutorialManagerTests() => LocalUser.Instance.Update(new TUser { TutorialStatus = (int)TutorialStatus.UserEntry });

    public void Dispose()
    {
        // The skip question sets the time scale to 0, and a test that fails while it is open would
        // leave game time stopped for the next one. This comes before the bed is disposed.
        EngineRoot.Context.Time.TimeScale = 1f;
        _bed.Dispose();
    }

    /// <summary>
    /// Looked up again on each read; the tests set the skip button through one read and find it
    /// through the next, so the driver's state must persist between them.
    /// </summary>
    private TutorialManager Driver => TutorialManager.Of(TestSceneOn.Tutorial(_popups));

    // The driver over a popup layer that records, so a test sees where the driver shows what.
    private static TutorialManager DriverOn(IPopups popups)
    {
        // A fixed seed keeps the random source the same in each run. The other services are passed
        // as functions and looked up when called, while the popup layer is the one handed in.
        var random = new SeededRandom(1);
        var shell = new ShellServices(() => EngineRoot.Context, () => Loading.Of(random), () => TouchGuard.Instance, () => SoundManager.Instance,
            () => CanvasManager.Instance, random, popups);
        return TutorialManager.Of(new TutorialServices(shell, () => LocalUser.Instance, () => LevelManager.Instance));
    }

    private T Top<T>() where T : PopupBase
    {
        // Waits for a popup that is both on top and fully open. The count is tested first so that
        // Top is not called on an empty stack.
        _bed.Host.RunUntil(() => _popups.StackCount.Value > 0 && _popups.Top() is T { IsOpen: true }, 120, typeof(T).Name);
        return (T)_popups.Top();
    }

    [Fact]
    public void Disagreeing_leaves_the_player_where_they_were_and_the_next_start_asks_again()
    {
        Driver.StartByStatus(TutorialStatus.UserEntry);
        _bed.Click(Top<TermsOfServiceChoicePopup>().BtnDisagree);

        Assert.Equal(0, _popups.StackCount.Value);
        // Disagreeing is purely local: nothing at all may have been sent to the server.
        Assert.Empty(_bed.Net.Server.Transfers);
        Driver.StartByStatus(TutorialStatus.UserEntry);
        Assert.IsType<TermsOfServiceChoicePopup>(Top<TermsOfServiceChoicePopup>());
    }

    [Fact]
    public void The_terms_read_over_the_question_and_agreeing_opens_the_name_entry_that_cannot_be_left()
    {
        Driver.StartByStatus(TutorialStatus.UserEntry);
        var choice = Top<TermsOfServiceChoicePopup>();
        _bed.Click(choice.BtnRead);
        var text = Top<TermsOfServicePopup>();
        // The text lies over the question and does not replace it, so two popups are stacked and
        // closing the text uncovers the same question.
        Assert.Equal(2, _popups.StackCount.Value);
        _bed.Click(text.BtnClose);
        Assert.Same(choice, Top<TermsOfServiceChoicePopup>());

        _bed.Host.Key(Key.Escape);
        _bed.Settle();
        Assert.Same(choice, Top<TermsOfServiceChoicePopup>());

        _bed.Click(choice.BtnAgree);
        var name = Top<ChangeNamePopup>();
        // The popup may lack a negative button or have it hidden; either way the player has no way
        // to decline.
        Assert.False(name.BtnNegative?.GameObject.ActiveSelf ?? false);
        Assert.Equal(WordManager.GetWord("profile_change_name_title2"), name.txtTitle!.Value);
    }

    [Theory]
    [InlineData(TutorialStatus.None)]
    [InlineData((TutorialStatus)5)]
    public void A_status_outside_the_tutorial_s_steps_starts_nothing(TutorialStatus status)
    {
        var e = Assert.Throws<UnknownContentValueException>(() => Driver.StartByStatus(status));
        // The error must name the table, the column and the bad value. The value is compared as
        // the boxed enum, so a plain int 5 would not equal (TutorialStatus)5.
        Assert.Equal(("t_user_tutorial", "tutorial_status", (object?)status), (e.Table, e.Column, e.Value));
        Assert.Equal(0, _popups.StackCount.Value);
    }

    [Fact]
    public void The_skip_question_stops_game_time_and_no_resumes_it_with_the_button_back()
    {
        Driver.SetSkipButton();
        var button = Driver.SkipButton!;
        // A second call must keep the existing button; otherwise two would be stacked and the
        // reference held here would be stale.
        Driver.SetSkipButton();
        Assert.Same(button, Driver.SkipButton);

        _bed.Click(button.Button);
        var question = Top<CommonPopup>();
        // While the question is open, game time stands still and the button is both hidden and
        // disabled, so it cannot open a second question.
        Assert.Equal(0f, EngineRoot.Context.Time.TimeScale);
        Assert.False(button.GameObject.ActiveSelf);
        Assert.False(button.Button.Interactable);

        _bed.Click(question.BtnNegative);
        Assert.Equal(1f, EngineRoot.Context.Time.TimeScale);
        Assert.True(button.GameObject.ActiveSelf);
        Assert.True(button.Button.Interactable);
        // Answering no is not progress, so nothing is reported.
        Assert.Equal(0, _bed.CountRequests("tutorial/update_progress"));
    }

    [Fact]
    public void The_skip_button_stays_above_a_scenario_opened_later_on_its_layer()
    {
        Driver.SetSkipButton();
        var button = Driver.SkipButton!;
        // Added later under the same parent, this object starts as the last sibling and would draw
        // over the button; within two frames the button must have moved behind it in the order.
        var scenario = new Zarne.Engine.Core.GameObject("LaterScenario", button.Transform.Parent!, rectTransform: true);
        _bed.Host.RunFrames(2);

        Assert.True(button.Transform.GetSiblingIndex() > scenario.Transform.GetSiblingIndex());
    }

    [Fact]
    public void Yes_reports_the_lottery_step_and_the_driver_follows_the_status_of_the_answer()
    {
        LocalUser.Instance.Update(new TUser { TutorialStatus = (int)TutorialStatus.Quest1 });
        Driver.SetSkipButton();
        Driver.OpenSkipPopup();
        _bed.Click(Top<CommonPopup>().BtnPositive);
        // Game time runs again as soon as yes is pressed, before the server has answered.
        Assert.Equal(1f, EngineRoot.Context.Time.TimeScale);

        // The server decides: here it has ended the tutorial, so nothing more starts.
        _bed.Host.RunUntil(() => _bed.Pending.Any(t => t.Url.EndsWith("tutorial/update_progress", StringComparison.Ordinal)), 300, "the report");
        var sent = _bed.Pending.Single();
        // The answer gives status 99, which the player's data reads as End.
        sent.Finish(Zarne.Tests.Net.FakeServer.Answer(new ResponseUpdateProgress { TUser = new TUser { TutorialStatus = 99 } }, 0));
        _bed.Host.RunUntil(() => LocalUser.Instance.UserTutorial!.TutorialStatus.Value == TutorialStatus.End, 300, "the answer");
        _bed.Settle();

        // The request reports 30 while the answer says 99, and the player ends at End: the driver
        // follows the answer, not the step it reported.
        Assert.Equal(30, Zarne.Tests.Net.FakeServer.Read(sent, RequestUpdateProgress.Parser).Status);
        Assert.Equal(TutorialStatus.End, LocalUser.Instance.UserTutorial!.TutorialStatus.Value);
        Assert.Null(Driver.SkipButton);
        Assert.Equal(0, _popups.StackCount.Value);
    }

    [Fact]
    public void A_refused_skip_is_shown_on_the_tutorial_s_popup_layer_changes_nothing_and_the_skip_stays_offered()
    {
        LocalUser.Instance.Update(new TUser { TutorialStatus = (int)TutorialStatus.Quest1 });
        // This layer logs open and close calls by name and keeps error dialogs apart in Dialogs,
        // so the two can be checked separately.
        var popups = new RecordingPopups(popupParent: _bed.Home.Canvas.PopupParent);
        var driver = DriverOn(popups);
        driver.SetSkipButton();
        var button = driver.SkipButton!;
        driver.OpenSkipPopup();
        var question = driver.SkipConfirmPopup!;
        Assert.Equal(["open:CommonPopup"], popups.Calls);
        Assert.False(button.Button.Interactable);

        // The recording layer shows nothing: the question is shown by hand to be answered.
        question.Open();
        _bed.Host.RunUntil(() => question.IsOpen, 120, "the skip question shown");
        _bed.Click(question.BtnPositive);
        _bed.Host.RunUntil(() => _bed.Pending.Any(t => t.Url.EndsWith("tutorial/update_progress", StringComparison.Ordinal)), 300, "the report");
        // The answer has an empty body and a refusing status, so there is no new player status to
        // apply.
        _bed.Pending.Single().Finish(Zarne.Tests.Net.FakeServer.Answer(new ResponseUpdateProgress(), (int)Zarne.Net.ResStatusCode.PartialMaintenance));
        _bed.Host.RunUntil(() => popups.Dialogs.Stack.Count == 1, 300, "the refusal");

        Assert.Equal((WordManager.GetWord("title_error"), WordManager.GetWord(RefusalNotice.PartialMaintenanceWord)),
            (popups.Dialogs.Top.Title, popups.Dialogs.Top.Message));
        // The question was opened and closed once each, and the refusal went to Dialogs without
        // adding a call.
        Assert.Equal(["open:CommonPopup", "close"], popups.Calls);
        // The live layer stays empty, which shows that the driver used the layer it was given.
        Assert.Empty(_popups.Stack);
        Assert.Equal(TutorialStatus.Quest1, LocalUser.Instance.UserTutorial!.TutorialStatus.Value);
        // The skip button stays hidden while the refusal is on screen and comes back when the
        // dialog's first button is pressed.
        Assert.False(button.GameObject.ActiveSelf);

        popups.Dialogs.Press(0);
        Assert.Empty(popups.Dialogs.Stack);
        Assert.True(button.GameObject.ActiveSelf);
        Assert.True(button.Button.Interactable);
        // Dismissing the refusal only offers the skip again; it must not send the report a second
        // time by itself.
        Assert.Equal(1, _bed.CountRequests("tutorial/update_progress"));
    }
}
