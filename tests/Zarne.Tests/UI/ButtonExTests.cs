using System.Numerics;
using Zarne.Engine;
using Zarne.Tests.Core;
using Zarne.UI;

namespace Zarne.Tests.UI;

[Collection(StaticStateCollection.Name)]
public sealed class ButtonExTests : IDisposable
{
    private readonly UiTestBed _bed = new();
    private readonly ButtonEx _button;

    public ButtonExTests()
    {
        var go = ViewFactory.Box(_bed.Canvas.PageParent, "Button", new Vector2(200, 80), Vector2.Zero, Color.White);
        _button = go.AddComponent<ButtonEx>();
        _bed.Host.RunFrame();
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_second_tap_inside_the_lock_out_is_dropped_and_one_after_it_counts()
    {
        var clicks = new List<int>();
        _button.OnClickAsObservable(3).Subscribe(clicks.Add);
        _bed.Host.Click(_button);
        _bed.Host.Click(_button); // 3 frames = 50 ms later
        Assert.Equal(new[] { 3 }, clicks);
        _bed.Host.RunFrames(6);
        _bed.Host.Click(_button);
        Assert.Equal(new[] { 3, 3 }, clicks);
        Assert.Equal(2, _bed.Sounds.Count(s => s == "Click"));
    }

    [Theory]
    [InlineData(SE.Mute, true, new string[0])]
    [InlineData(SE.Cancel, true, new[] { "Cancel" })]
    [InlineData(SE.Default, false, new[] { "Disabled" })]
    public void Sounds_follow_the_button_settings(SE se, bool interactable, string[] sounds)
    {
        _button.SetSEId((int)se);
        _button.Interactable = interactable;
        _bed.Host.Click(_button);
        Assert.Equal(sounds, _bed.Sounds);
    }

    [Fact]
    public void A_long_press_fires_enter_once_then_every_frame_and_eats_the_click()
    {
        int enter = 0, pressing = 0, exit = 0, clicks = 0;
        _button.OnLongPressEnterAsObservable().Subscribe(_ => enter++);
        _button.OnLongPressingAsObservable().Subscribe(_ => pressing++);
        _button.OnLongPressExitAsObservable().Subscribe(_ => exit++);
        _button.OnClickAsObservable().Subscribe(_ => clicks++);
        _bed.Host.MovePointer(Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(_button.GameObject));
        _bed.Host.PointerDown();
        _bed.Host.RunFrames(30);
        _bed.Host.PointerUp();
        Assert.Equal((1, 1, 0), (enter, exit, clicks));
        Assert.InRange(pressing, 5, 30);
    }

    [Fact]
    public void Switch_toggles_between_the_two_views()
    {
        var on = new Zarne.Engine.Core.GameObject("On", _bed.Canvas.PageParent);
        var off = new Zarne.Engine.Core.GameObject("Off", _bed.Canvas.PageParent);
        var sw = on.AddComponent<SwitchComponent>();
        sw.SetNodes(on, off);
        sw.Switch();
        Assert.True(sw.IsOn);
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);
        sw.Switch(false);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
    }
}
