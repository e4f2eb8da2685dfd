/*
 * Checks that popups which close themselves send the close to the IPopups layer passed at
 * creation, and only while they are on top of it. Each case makes a popup from a named factory on
 * a recording layer, shows it, clicks its title close button and compares the layer's stack and
 * call log. The bed supplies the canvas, the clicks and the clock, while its own popup stack
 * serves as the process-wide one that must stay untouched.
 */
using Zarne.Navigation;

namespace Zarne.Tests.UI.Views;

/// <summary>
/// The popups that close themselves close on the layer their maker gave them, and only when they are its top.
/// </summary>
public sealed class SelfClosingPopupTests : IDisposable
{
    private readonly ViewsBed _bed = new();
    private readonly RecordingPopups _layer = new();

    /// <summary>
    /// The recording layer borrows the bed's canvas parent, so popups made on it hang in the scene
    /// where the bed's host can click them.
    /// </summary>
    public SelfClosingPopupTests() => _layer.PopupParent = _bed.Canvas.PopupParent;

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Each factory returns a popup already filled with enough data to be shown. The keys double as
    /// the theory's case names, so a new entry here is run by both theories without further wiring.
    /// </summary>
    private static readonly Dictionary<string, Func<IPopups, PopupBase>> Makers = new()
    {
        ["recipe card"] = RecipeDetailPopup.Create,
        ["evolution materials"] = ConfirmEvolveMaterialPopup.Create,
        ["how to play"] = layer =>
        {
            var popup = HowToPlayPopup.CreateForEvent(layer);
            popup.SetData(Array.Empty<string>());
            return popup;
        },
        ["unit detail"] = layer =>
        {
            var popup = UnitDetailPopup.Create(TestScene.Shell(layer));
            popup.SetData([], 0);
            return popup;
        },
        // these two open themselves on the layer
        ["friend question"] = layer =>
        {
            var popup = FriendPopup.Create(TestScene.Shell(layer));
            popup.OpenPopup(null, "T", "msg", _ => { }, null);
            return popup;
        },
        ["locked notice"] = layer =>
        {
            LockedFeaturePopup.Open(1, new Navigator(), layer);
            return LockedFeaturePopup.Current!;
        },
    };

    public static TheoryData<string> Names => new(Makers.Keys);

    /// <summary>Makes the popup on the recording layer and shows it, as the live stack would.</summary>
    private PopupBase Shown(string name)
    {
        var popup = Makers[name](_layer);
        // Some factories have already put the popup on the layer. A second Open would add another
        // "open:" entry and break the exact call log compared below.
        if (!_layer.Stack.Contains(popup)) _layer.Open(popup);
        popup.Open();
        _bed.WaitOpen(popup);
        return popup;
    }

    private void TapClose(PopupBase popup)
    {
        _bed.Host.Click(popup.BtnTitleClose!);
        _bed.Wait(0.2f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Its_close_button_closes_it_on_the_layer_it_was_given_not_on_the_process_stack(string name)
    {
        var popup = Shown(name);
        TapClose(popup);
        Assert.Empty(_layer.Stack);
        Assert.Equal(["open:" + popup.GetType().Name, "close"], _layer.Calls);
        // A popup that closed through the process stack would leave its entry on the recording
        // layer, so both stacks are checked.
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_close_while_another_popup_stands_over_it_leaves_that_one_open(string name)
    {
        var popup = Shown(name);
        var cover = ConfirmLockPopup.Create(_bed.Popups);
        _layer.Open(cover);
        TapClose(popup);
        // The stack lists its top first: the cover, then the popup whose tap had no effect.
        Assert.Equal([cover, popup], _layer.Stack);
        Assert.DoesNotContain("close", _layer.Calls);
    }

    [Fact]
    public void Its_close_button_tapped_after_its_confirm_during_the_close_does_not_close_the_popup_below()
    {
        var below = ConfirmLockPopup.Create(_bed.Popups);
        _layer.Open(below);
        var recipe = (RecipeDetailPopup)Shown("recipe card");
        // Confirm starts the close, and the second click lands before any time has passed. If that
        // click also asked for a close, the layer would take off the popup below.
        _bed.Host.Click(recipe.BtnConfirm);
        _bed.Host.Click(recipe.BtnTitleClose!);
        _bed.Wait(0.2f);
        Assert.Equal([below], _layer.Stack);
    }

    [Fact]
    public void The_how_to_play_counts_as_read_only_when_the_players_close_took_it_off()
    {
        var popup = (HowToPlayPopup)Shown("how to play");
        // Counts the OnClosedByPlayer events. The tap under the cover must leave it at 0, and the
        // tap after the cover has gone raises it to 1.
        int read = 0;
        using var _ = popup.OnClosedByPlayer.Subscribe(_ => read++);
        var cover = ConfirmLockPopup.Create(_bed.Popups);
        _layer.Open(cover);
        TapClose(popup);
        Assert.Equal(0, read);
        _layer.CloseLatest();
        _bed.Wait(0.5f); // close requests come one per half second
        TapClose(popup);
        Assert.Equal(1, read);
    }
}
