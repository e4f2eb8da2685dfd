/*
 * Exercises the popup stack on the test bed: which popup is shown, what closing brings back, and
 * when the guard behind the popups goes. Changes to the stack count at once, while the popups
 * themselves open and close over several frames, so tests check the count directly but wait before
 * checking what is shown. Some act on purpose in the middle of a movement, where the guard and the
 * callbacks are easiest to get wrong.
 */
namespace Zarne.Tests.UI;

public sealed class PopupStackTests : IDisposable
{
    private readonly UiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Returns while the popup is still opening; a test that needs it open calls WaitOpen itself.
    /// </summary>
    private CommonPopup OpenMessage(string message, Action? onOk = null)
    {
        var popup = CommonPopup.Create(_bed.Popups);
        popup.SetData("T", message, "OK", onOk);
        _bed.Popups.Open(popup);
        return popup;
    }

    [Fact]
    public void Opening_hides_the_one_below_and_closing_the_top_reopens_it()
    {
        var a = OpenMessage("A");
        _bed.WaitOpen(a);
        var b = OpenMessage("B");
        _bed.WaitOpen(b);
        Assert.Equal(2, _bed.Popups.StackCount.Value);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Contains("B", _bed.DrawnTexts());
        Assert.DoesNotContain("A", _bed.DrawnTexts());
        Assert.Equal(2, _bed.Sounds.Count(s => s == "PopupOpen"));

        _bed.Popups.CloseLatest();
        _bed.WaitOpen(a);
        Assert.Equal(1, _bed.Popups.StackCount.Value);
        Assert.False(b.GameObject.ActiveSelf);
        Assert.Contains("A", _bed.DrawnTexts());
        // The popup that comes back plays its opening sound again: two openings and one return
        // make three.
        Assert.Equal(3, _bed.Sounds.Count(s => s == "PopupOpen"));
        Assert.True(TouchGuardUnderPopup.IsShown);
    }

    [Fact]
    public void The_same_popup_opened_twice_stands_once_on_the_stack()
    {
        var a = OpenMessage("A");
        _bed.WaitOpen(a);
        var b = OpenMessage("B");
        _bed.WaitOpen(b);
        // Opening the popup that is already on top adds no second entry.
        _bed.Popups.Open(b);
        Assert.Equal(2, _bed.Popups.StackCount.Value);
        // Opening one further down moves it to the top: the stack, listed from the top, goes from
        // b, a to a, b.
        _bed.Popups.Open(a);
        _bed.WaitOpen(a);
        Assert.Equal([a, b], _bed.Popups.Stack);

        _bed.Popups.CloseLatest();
        _bed.WaitOpen(b);
        _bed.Popups.CloseLatest();
        _bed.Host.RunFrames(30);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        Assert.False(a.GameObject.ActiveSelf || b.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_live_popup_under_a_destroyed_one_is_shown_again_when_the_top_closes()
    {
        var a = OpenMessage("A");
        _bed.WaitOpen(a);
        var b = OpenMessage("B");
        _bed.WaitOpen(b);
        var c = OpenMessage("C");
        _bed.WaitOpen(c);
        // Destroyed while in the middle of the stack, without being closed.
        Zarne.Engine.Core.GameObject.Destroy(b.GameObject);
        _bed.Host.RunFrames(2);

        _bed.Popups.CloseLatest();
        _bed.WaitOpen(a);
        // Closing the top passes over the destroyed entry and drops it, so only the live popup is
        // left.
        Assert.Equal([a], _bed.Popups.Stack);
        Assert.Contains("A", _bed.DrawnTexts());
        Assert.True(TouchGuardUnderPopup.IsShown);
    }

    [Fact]
    public void The_guard_hides_after_the_last_close_unless_a_popup_opens_within_the_animation()
    {
        var a = OpenMessage("A");
        _bed.WaitOpen(a);
        _bed.Popups.CloseLatest();
        // Few enough frames that the closing is still under way when the next popup opens. The
        // hiding of the guard that was due must then not happen, which the half second wait would
        // reveal.
        _bed.Host.RunFrames(6);
        var b = OpenMessage("B");
        _bed.Wait(0.5f);
        Assert.True(TouchGuardUnderPopup.IsShown);

        _bed.Popups.CloseLatest();
        _bed.Host.RunFrames(6);
        // With nothing opened in between, the guard stays up during the closing and hides only
        // after it.
        Assert.True(TouchGuardUnderPopup.IsShown);
        _bed.Wait(0.3f);
        Assert.False(TouchGuardUnderPopup.IsShown);
        Assert.False(b.GameObject.ActiveSelf);
    }

    [Fact]
    public void Close_all_empties_the_stack_at_once_and_hides_every_popup()
    {
        var popups = new[] { OpenMessage("A"), OpenMessage("B"), OpenMessage("C") };
        // Array elements are evaluated in order, so the third popup is on top and the only one to
        // wait for.
        _bed.WaitOpen(popups[2]);
        _bed.Popups.CloseAll();
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        // The stack is already empty here; the wait is for the closing movement and the guard.
        _bed.Wait(0.35f);
        Assert.All(popups, p => Assert.False(p.GameObject.ActiveSelf));
        Assert.False(TouchGuardUnderPopup.IsShown);
    }

    [Fact]
    public void Close_count_and_remove_stack_take_entries_from_the_top()
    {
        var bottom = OpenMessage("A");
        OpenMessage("B");
        var top = OpenMessage("C");
        _bed.WaitOpen(top);
        // Takes off the top two, and the bottom one, hidden until now, opens again.
        _bed.Popups.Close(2);
        _bed.WaitOpen(bottom);
        Assert.Equal(1, _bed.Popups.StackCount.Value);

        OpenMessage("D");
        OpenMessage("E");
        // Removes the two newest entries while they are still opening, which leaves the first
        // popup on top.
        _bed.Popups.RemoveStack(2);
        Assert.Equal(1, _bed.Popups.StackCount.Value);
        Assert.Same(bottom, _bed.Popups.Top());
    }

    [Fact]
    public void Closing_an_empty_stack_changes_nothing()
    {
        _bed.Popups.CloseLatest();
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }

    [Fact]
    public void A_tap_on_the_guard_during_the_opening_does_nothing_and_later_counts_as_the_button_once_per_half_second()
    {
        int presses = 0;
        var popup = OpenMessage("A", () => presses++);
        _bed.Host.TapBehindPopup();
        // TapBehindPopup has itself checked that the tap reached the guard, so zero presses means
        // it was ignored and not that it missed.
        Assert.Equal(0, presses);
        _bed.WaitOpen(popup);
        _bed.Host.ClickAt(new System.Numerics.Vector2(10, 10)); // outside the window
        Assert.Equal(1, presses);
        Assert.Contains("Cancel", _bed.Sounds);
        _bed.Host.TapBehindPopup();
        // This tap comes within half a second of the counted one, so it reaches the guard but
        // presses nothing. After the wait the next one counts again.
        Assert.Equal(1, presses);
        _bed.Wait(0.5f);
        _bed.Host.TapBehindPopup();
        Assert.Equal(2, presses);
    }

    [Fact]
    public void The_close_callback_runs_once_when_the_close_movement_ends()
    {
        var popup = OpenMessage("A");
        _bed.WaitOpen(popup);
        int closed = 0;
        _bed.Popups.CloseLatest(() => closed++);
        _bed.Host.RunFrames(5);
        // Five frames are too few for the closing to end, so a callback made at the call itself
        // would be caught here.
        Assert.Equal(0, closed);
        _bed.Wait(0.3f);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_second_set_data_replaces_the_first_and_a_destroyed_popup_keeps_no_subscriptions()
    {
        var first = 0;
        var second = 0;
        var popup = CommonPopup.Create(_bed.Popups);
        popup.SetData("T", "M", "OK", () => first++);
        // Set again before opening: the second action takes the place of the first and is not
        // added to it, so one click gives 0 and 1.
        popup.SetData("T", "M", "OK", () => second++);
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        _bed.Host.Click(popup.BtnPositive);
        Assert.Equal((0, 1), (first, second));

        _bed.Popups.CloseLatest();
        Zarne.Engine.Core.GameObject.Destroy(popup.GameObject);
        // The destruction needs a frame to take effect before the subscriptions can be checked.
        _bed.Host.RunFrame();
        Assert.False(popup.HasSubscriptions);
    }
}
