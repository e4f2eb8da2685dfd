/*
 * Checks that a scenario opens its popups on the layer handed to its presenter and not on the
 * bed's own. A recording layer notes each open and close and keeps the stack, so the tests can
 * compare its calls with the bed's usual layer, which has to stay empty. Buttons in the scene open
 * the popups, and an answer or a close request must come back to the same layer.
 */
namespace Zarne.Tests.Scenario;

/// <summary>The scenario's skip question and reader settings open and close on the popup layer its presenter was made with.</summary>
public sealed class PopupLayerTests : IDisposable
{
    private readonly RecordingPopups _popups = new();
    private readonly ScenarioTestBed _bed;

    /// <summary>
    /// The bed takes the layer in its constructor, but the canvas that gives the layer its parent
    /// exists once the bed is built, so the parent is set afterwards.
    /// </summary>
    public PopupLayerTests()
    {
        _bed = new ScenarioTestBed(_popups);
        _popups.PopupParent = _bed.Ui.Canvas.PopupParent;
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The script has no skip_pos, so skipping leads to the end of the scene: yes gives one end
    /// callback, no gives none.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_skip_question_is_asked_on_the_presenter_s_layer_and_only_yes_skips_once_it_has_closed(bool yes, int ended)
    {
        var p = _bed.PlayCommands("<msg text=\"A\" stop=\"True\"/><msg text=\"B\" stop=\"True\"/>");
        _bed.Host.Click(p.View!.SkipButton);
        var question = p.View.SkipConfirmPopup!;
        Assert.Equal(["open:CommonPopup"], _popups.Calls);
        Assert.Same(question, _popups.Stack.Single());
        Assert.Empty(_bed.Ui.Popups.Stack);

        // The recording layer shows nothing: the question is shown by hand to be answered.
        question.Open();
        _bed.Ui.WaitOpen(question);
        _bed.Host.Click(yes ? question.BtnPositive : question.BtnNegative);
        // After no, the ended count is right from the start, so the recorded close is what the
        // loop waits for; after yes both have to come.
        _bed.Host.RunUntil(() => _popups.Calls.Count == 2 && _bed.Ended == ended, 60, "the answer taken");

        Assert.Equal(["open:CommonPopup", "close"], _popups.Calls);
        Assert.Equal(0, _popups.StackCount.Value);
        // Read for the refused skip alone, since after yes the scene has ended.
        if (!yes) Assert.Equal("A", p.View.MessageWindow.Current.MessageStr);
    }

    [Fact]
    public void The_reader_settings_open_on_the_presenter_s_layer_and_their_close_request_closes_them_there()
    {
        var p = _bed.PlayCommands("<msg text=\"x\" stop=\"True\"/>");
        _bed.Host.Click(p.View!.MenuOpenButton);
        _bed.Host.RunFrame();
        _bed.Host.Click(p.View.SettingsButton);
        var settings = p.Model!.SettingsPopup;
        Assert.Equal(["open:AdvSettingsPopup"], _popups.Calls);
        Assert.Same(settings, _popups.Stack.Single());

        // The close request takes effect within the call, so no frame is run before checking.
        settings.OnClickTouchGuardUnderPopup();

        Assert.Equal(["open:AdvSettingsPopup", "close"], _popups.Calls);
        Assert.Empty(_popups.Stack);
        Assert.Empty(_bed.Ui.Popups.Stack);
    }
}
