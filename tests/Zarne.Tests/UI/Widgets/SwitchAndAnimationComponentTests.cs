/*
 * Covers small components that switch or animate views: a switcher that keeps one target active, a
 * chooser of scroll movement type, animation event handlers, a store for animator parameters and a
 * builder of marker objects from text. Switcher and Animated build the common set-ups, and the
 * other objects are made inside the tests. Many checks read the result straight after the call,
 * and those tests rely on the effect being immediate. Others run a frame first, as for the
 * movement type and for destruction.
 */
using System.Numerics;
using Zarne.Engine.Animation;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Tests.UI.Widgets;

public sealed class SwitchAndAnimationComponentTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The targets exist before the switcher component is added, and the default is assigned inside
    /// the same Build call. A null defaultIndex leaves defaultTarget unset, and a count of 0 gives
    /// a switcher with no targets.
    /// </summary>
    private (ActivateSwitcher Switcher, ActivateSwitcherTarget[] Targets) Switcher(int count, int? defaultIndex)
    {
        return _bed.Build(() =>
        {
            var root = new GameObject("Switcher", _bed.Root);
            var targets = Enumerable.Range(0, count)
                .Select(i => new GameObject("T" + i, root.Transform).AddComponent<ActivateSwitcherTarget>()).ToArray();
            if (count > 0) targets[^1].GameObject.SetActive(false); // hidden ones count too
            var s = root.AddComponent<ActivateSwitcher>();
            if (defaultIndex is { } d) s.defaultTarget = targets[d];
            return (s, targets);
        });
    }

    [Fact]
    public void The_switcher_shows_its_default_and_then_one_target_at_a_time()
    {
        var (switcher, t) = Switcher(3, 1);
        Assert.Equal(new[] { false, true, false }, t.Select(x => x.GameObject.ActiveSelf));
        t[2].Activate();
        Assert.Equal(new[] { false, false, true }, t.Select(x => x.GameObject.ActiveSelf));
        // The target is switched on directly, without Activate, and the switcher must still hide
        // the other one and update CurrentActiveTarget.
        t[0].GameObject.SetActive(true); // shown from anywhere
        Assert.Equal(new[] { true, false, false }, t.Select(x => x.GameObject.ActiveSelf));
        Assert.Same(t[0], switcher.CurrentActiveTarget);
    }

    [Fact]
    public void Without_a_default_the_first_target_shows_and_without_targets_nothing_fails()
    {
        var (_, t) = Switcher(2, null);
        Assert.Equal(new[] { true, false }, t.Select(x => x.GameObject.ActiveSelf));
        var (empty, none) = Switcher(0, null);
        Assert.Empty(none);
        Assert.Null(empty.CurrentActiveTarget);
    }

    /// <summary>
    /// The viewport is 500 by 300. Content has to be larger than it on an enabled axis to count as
    /// scrollable: 500 is not enough, 501 is. With both axes on, one overflowing axis suffices, and
    /// with both off the size does not matter.
    /// </summary>
    [Theory]
    [InlineData(true, false, 500, 300, MovementType.Clamped)] // content exactly as wide
    [InlineData(true, false, 501, 300, MovementType.Elastic)]
    [InlineData(false, true, 900, 300, MovementType.Clamped)]  // only height counts
    [InlineData(true, true, 500, 301, MovementType.Elastic)]
    [InlineData(false, false, 900, 900, MovementType.Clamped)]
    public void The_movement_type_follows_whether_the_content_can_scroll(bool h, bool v, float cw, float ch, MovementType expected)
    {
        var scroll = _bed.Build(() =>
        {
            var go = WidgetBed.Box(_bed.Root, "Scroll", new Vector2(500, 300));
            var s = go.AddComponent<ScrollRect>();
            s.Horizontal = h;
            s.Vertical = v;
            s.Content = WidgetBed.Box(go.Transform, "Content", new Vector2(cw, ch)).RectTransform;
            go.AddComponent<AutoMovementTypeSwitcher>();
            return s;
        });
        _bed.Host.RunFrame();
        Assert.Equal(expected, scroll.MovementType);
    }

    /// <summary>
    /// Count starts at 3, so a decrement to 2 and an untouched value can both be told apart from a
    /// plain zero.
    /// </summary>
    private AnimatorComponent Animated(string name)
    {
        var controller = new AnimatorController("c")
            .AddParameter("Go", AnimatorParameterType.Trigger)
            .AddParameter("Home", AnimatorParameterType.Bool)
            .AddParameter("Count", AnimatorParameterType.Int, 3);
        controller.AddLayer("Base").AddState("Idle");
        var go = new GameObject(name, _bed.Root);
        var a = go.AddComponent<AnimatorComponent>();
        a.Controller = controller;
        return a;
    }

    [Fact]
    public void Animation_events_change_parameters_only_while_the_view_is_active()
    {
        var animator = Animated("Actor");
        var events = animator.GameObject.AddComponent<AnimationEventComponent>();
        events.SetBool("Home");
        events.MinusParameterValue("Count");
        Assert.True(animator.GetBool("Home"));
        Assert.Equal(2, animator.GetInteger("Count"));

        // Calls made while the object is inactive are dropped: the trigger stays unset and Home
        // keeps the true it was given before.
        animator.GameObject.SetActive(false);
        events.SetTrigger("Go");
        events.ResetBool("Home");
        Assert.False(animator.Animator!.GetTrigger("Go"));
        Assert.True(animator.GetBool("Home"));
    }

    [Fact]
    public void Target_events_reach_the_target_animator_when_it_is_active()
    {
        var events = new GameObject("Events", _bed.Root).AddComponent<AnimationEventComponent>();
        var target = Animated("Target");
        events.TargetSetBool("Home"); // no target yet: nothing
        // From here it is the target's own active state that decides. The object holding the
        // events stays active throughout, yet the reset of Home is ignored once the target is off.
        events.SetTarget(target.GameObject);
        events.TargetSetBool("Home");
        Assert.True(target.GetBool("Home"));
        target.GameObject.SetActive(false);
        events.TargetResetBool("Home");
        Assert.True(target.GetBool("Home"));
        // Unlike the parameter calls, destroying works on an inactive target. The result is
        // checked after a frame has run.
        events.TargetDestroyGameObject();
        _bed.Host.RunFrame();
        Assert.True(target.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_memorizer_gives_back_saved_values_and_the_live_value_otherwise()
    {
        var animator = Animated("Menu");
        var memo = new AnimatorParameterMemorizer(animator);
        animator.SetBool("Home", true);
        memo.SaveBool("Home");
        // The live value now differs from the saved one, so the next two checks can tell which of
        // them is read.
        animator.SetBool("Home", false);
        Assert.True(memo.LoadBool("Home"));
        Assert.False(animator.GetBool("Home")); // loading does not write
        // Count was never saved, so the load falls through to the animator's current 3. After
        // Clear the same happens to Home, whose live value is false.
        Assert.Equal(3, memo.LoadInt("Count"));
        memo.Clear();
        Assert.False(memo.LoadBool("Home"));
    }

    [Fact]
    public void BuildObject_makes_one_marker_per_line_of_seven_fields()
    {
        var builder = new GameObject("Markers", _bed.Root).AddComponent<ObjectPosRotCSV>();
        new GameObject("Old", builder.Transform);
        // The fields are a name, three for position and three for rotation in degrees. The blank
        // line and the line of three fields are skipped, an eighth field is ignored, and both line
        // ending styles are accepted. Spaces stay in the name but do not stop the number from
        // parsing. The Old child is gone as soon as the call returns.
        builder.BuildObject("a,1,2,3,0,90,0\r\n\r\nshort,1,2\n b , 4 ,5,6,0,0,45,extra\r");
        Assert.Equal(new[] { "a", " b " }, builder.Transform.Children.Select(c => c.Name));
        var a = builder.Transform.GetChild(0);
        Assert.Equal(new Vector3(1, 2, 3), a.LocalPosition);
        Assert.Equal(90f, a.LocalEulerAngles.Y, 2);
        Assert.Equal(45f, builder.Transform.GetChild(1).LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void BuildObject_stops_at_the_first_line_with_a_bad_number_and_keeps_what_it_made()
    {
        var builder = new GameObject("Markers", _bed.Root).AddComponent<ObjectPosRotCSV>();
        var e = Assert.Throws<FormatException>(() => builder.BuildObject("a,1,2,3,0,0,0\nb,1,x,3,0,0,0\nc,1,2,3,0,0,0"));
        Assert.Contains("Line 2", e.Message);
        Assert.Equal(new[] { "a" }, builder.Transform.Children.Select(c => c.Name));
    }
}
