/*
 * Checks the scenario's standing character: loading, resting animations, blinking, gestures, lip
 * movement, loop points, fading and placement. The bed's bundles hold two small skeletons written
 * as JSON here, which differ only in id and blink flag. Most tests load one through Loaded, send
 * it animation requests, step frames and read what plays on each track. A fixed random source
 * makes the blink times exact, so they can be counted in frames.
 */
using System.Globalization;
using Zarne.Engine.Content;
using Zarne.Scenario;
using Zarne.Tests.Content;

namespace Zarne.Tests.UI.Views;

// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class StandingUnitTests : IDisposable
{
    private const int Blinker = 30, NoBlink = 31;
    private readonly IRandom _random = new FixedRandom(0.5f); // every interval is min + random / 2

    private readonly ViewsBed _bed = new(bundles: set =>
    {
        Add(set, Blinker, blinkFlag: 1);
        Add(set, NoBlink, blinkFlag: 0);
    });

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Returns the same value at each call, and the lowest integer of a range, so no test depends
    /// on chance.
    /// </summary>
    private sealed class FixedRandom(float value) : IRandom
    {
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public float Value() => value;
    }

    /// <summary>
    /// Writes one animation that turns the body bone by 5 degrees over its duration. The events key
    /// is added only when there are events, so the others stay without it.
    /// </summary>
    private static string Anim(string name, float duration, string events = "") =>
        $$"""{ "name": "{{name}}", "duration": {{F(duration)}}, "bones": { "body": { "rotate": [ { "time": 0, "angle": 0 }, { "time": {{F(duration)}}, "angle": 5 } ] } }{{(events.Length == 0 ? "" : ", \"events\": [ " + events + " ]")}} }""";

    /// <summary>
    /// Uses the invariant culture because a decimal comma would break the JSON.
    /// </summary>
    private static string F(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static void Add(AssetBundleSetWriter set, int id, int blinkFlag)
    {
        // The idle's events at 0.05 s set whether blinking is allowed and which mouth animation to
        // use. "Mouth01" and "loopbody" carry a LoopTime event, whose time is the jump point and
        // whose float is the second to jump back to.
        var anims = string.Join(",",
            Anim("02_Idle", 2f, $$"""{ "time": 0.05, "name": "BlinkFlag", "int": {{blinkFlag}} }, { "time": 0.05, "name": "MouthType", "string": "Mouth01" }"""),
            Anim("001_Facial_blink", 2f), Anim("Eye01_default", 0.5f), Anim("Cheek01_default", 0.5f), Anim("Blink", 0.1f),
            Anim("wave", 1f), Anim("bow", 1f), Anim("smile", 0.5f),
            Anim("Mouth01", 0.5f, """{ "time": 0.45, "name": "LoopTime", "float": 0 }"""),
            Anim("loopbody", 1f, """{ "time": 0.9, "name": "LoopTime", "float": 0.25 }"""));
        var json = $$"""
            {
              "name": "u{{id}}",
              "atlas": { "pages": [ { "image": "page.png", "width": 8, "height": 8, "regions": [ { "name": "part", "x": 0, "y": 0, "width": 8, "height": 8 } ] } ] },
              "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 10 }, { "name": "head", "parent": "body", "y": 30 } ],
              "slots": [ { "name": "body", "bone": "body", "attachment": "part" } ],
              "skins": [ { "name": "default", "attachments": { "body": { "part": { "y": 4 } } } } ],
              "events": [ { "name": "BlinkFlag" }, { "name": "MouthType" }, { "name": "LoopTime" } ],
              "animations": [ {{anims}} ]
            }
            """;
        // The bundle path is the lower-case form of what StandingUnit.GetAssetPath returns; if the
        // two drift apart, Loaded waits in vain.
        var path = $"AdvUnit/{id}/{id}_SkeletonData".ToLowerInvariant();
        set.Add(new AssetBundleWriter(path).AddSkeleton($"{id}_skeletondata.json", json).AddTexture("page.png", ContentFixture.Png(200, 8, 8)));
    }

    /// <summary>
    /// Creates the character at offset 0 with the fixed random source and steps until its skeleton
    /// has loaded. Frame counts in the tests start from this point.
    /// </summary>
    private StandingUnit Loaded(int id)
    {
        var unit = StandingUnit.Create(_bed.Parent(), id, 0f, _random);
        _bed.Until(() => unit.IsLoaded, "standing unit " + id);
        return unit;
    }

    private static string? Playing(StandingUnit unit, int track) => unit.SpineAnimation.AnimationState!.GetCurrent(track)?.Animation.Name;

    /// <summary>
    /// Steps frame by frame and returns the 1-based number of the frame on which the blink appears,
    /// or -1 if it does not within max. It stops on that frame, so the blink is still running when
    /// the caller goes on.
    /// </summary>
    private int FramesUntilBlink(StandingUnit unit, int max)
    {
        for (int i = 1; i <= max; i++)
        {
            _bed.Frame();
            if (Playing(unit, StandingUnit.EYE_BLINK_TRACK_INDEX) == "Blink") return i;
        }
        return -1;
    }

    [Fact]
    public void A_loaded_character_rests_on_the_default_animations()
    {
        var unit = Loaded(Blinker);
        Assert.True(unit.SpineAnimation.Enabled);
        Assert.Equal(("02_Idle", "001_Facial_blink", "Eye01_default", "Cheek01_default"),
            (Playing(unit, 0), Playing(unit, 1), Playing(unit, 3), Playing(unit, 4)));
        Assert.Equal("AdvUnit/30/30_SkeletonData", StandingUnit.GetAssetPath(Blinker));
        Assert.NotNull(unit.GetGraphicsWorldPosition("head"));
        // An unknown bone gives null and does not throw.
        Assert.Null(unit.GetGraphicsWorldPosition("tail"));
    }

    [Fact]
    public void A_character_that_may_blink_blinks_a_second_after_loading_and_then_at_its_interval()
    {
        var unit = Loaded(Blinker);
        int first = FramesUntilBlink(unit, 180);
        // One second is 60 frames here; the margin of 5 absorbs the frames around loading.
        Assert.InRange(first, 55, 65);
        _bed.Frames(30); // the blink and its fade-out are over
        Assert.Null(Playing(unit, StandingUnit.EYE_BLINK_TRACK_INDEX));
        // The 30 frames already stepped are added back, since the interval runs from the first
        // blink. 4 + 0.5 × 2 = 5 seconds is 300 frames.
        int second = FramesUntilBlink(unit, 600) + 30;
        Assert.InRange(second, 295, 305); // 4 s + 0.5 × 2 s
    }

    [Fact]
    public void Without_the_blink_flag_or_with_blinking_switched_off_no_blink_plays()
    {
        var never = Loaded(NoBlink);
        // 400 frames cover both the first blink after one second and a full interval of 300
        // frames, so a blink that was merely late would be caught.
        Assert.Equal(-1, FramesUntilBlink(never, 400));
        var off = Loaded(Blinker);
        off.SetEyeBlink(false);
        Assert.Equal(-1, FramesUntilBlink(off, 400));
    }

    [Fact]
    public void Requests_during_a_blink_wait_for_its_end_the_last_per_track_wins_and_the_mouth_never_waits()
    {
        var unit = Loaded(Blinker);
        // The requests below must arrive while the blink plays, so the test fails here if none
        // came.
        Assert.NotEqual(-1, FramesUntilBlink(unit, 180));
        unit.SetBodyAnimation("wave", true, false, false, true);
        unit.SetBodyAnimation("bow", true, false, false, true);
        unit.SetAnimation(StandingUnit.MOUTH_TRACK_INDEX, "Mouth01", true);
        // Neither body request has taken effect yet, while the mouth on track 2 has already
        // changed.
        Assert.Equal("02_Idle", Playing(unit, 0));
        Assert.Equal("Mouth01", Playing(unit, 2));
        // The blink lasts 0.1 s, so it is well over after 40 frames. "bow" replaced the waiting
        // "wave", which is never queued behind it.
        _bed.Frames(40);
        Assert.Equal("bow", Playing(unit, 0));
    }

    [Fact]
    public void One_shot_gestures_return_to_rest_and_a_face_pushes_the_next_blink_away()
    {
        var unit = Loaded(Blinker);
        unit.SetBodyAnimation("wave", false, true, false, true);
        unit.SetFaceAnimation("smile", false, true, false, true);
        var state = unit.SpineAnimation.AnimationState!;
        // The return to rest is queued as the next entry on the same track and loops, so the
        // character does not freeze at the end of a gesture.
        Assert.Equal(("02_Idle", true), (state.GetCurrent(0)!.Next!.Animation.Name, state.GetCurrent(0)!.Next!.Loop));
        Assert.Equal(("001_Facial_blink", true), (state.GetCurrent(1)!.Next!.Animation.Name, state.GetCurrent(1)!.Next!.Loop));
        // A blink is due in 0.2 s. The new face must raise that to a full second, so the blink
        // does not cut into it.
        unit.currentEyeBlinkTime = 0.2f;
        unit.SetFaceAnimation("smile", true, false, false, true);
        Assert.Equal(1f, unit.currentEyeBlinkTime);
    }

    [Fact]
    public void Force_end_shows_the_last_pose_and_no_mixing_cuts_at_once()
    {
        var unit = Loaded(Blinker);
        unit.SetBodyAnimation("wave", false, false, true, true);
        var current = unit.SpineAnimation.AnimationState!.GetCurrent(0)!;
        Assert.Equal("wave", current.Animation.Name);
        // The time is set just short of the end: for the one-second "wave" that is 0.999, which
        // shows the last pose without passing the end.
        Assert.Equal(current.AnimationEnd - 0.001f, current.TrackTime, 4);

        unit.SetBodyAnimation("bow", true, false, false, false);
        var cut = unit.SpineAnimation.AnimationState!.GetCurrent(0)!;
        Assert.Equal("bow", cut.Animation.Name);
        // With mixing off the new animation has full weight at once, with no blend from the pose
        // before.
        Assert.Equal(1f, cut.MixWeight);
    }

    [Fact]
    public void The_mouth_runs_while_the_voice_is_loud_and_stops_at_its_next_loop_point()
    {
        var unit = Loaded(Blinker);
        // The delegate reads this variable at each call, so changing it plays the part of the
        // voice growing quiet. 0.2 counts as loud and 0.01 as silent.
        float level = 0.2f;
        unit.BindLipSync(() => level, StandingUnit.DEFAULT_LIPSYNK_VOLUME);
        _bed.Frames(5); // the idle's mouth-type event names the loop
        Assert.Equal("Mouth01", Playing(unit, 2));
        level = 0.01f;
        _bed.Frame();
        Assert.False(unit.isLipAnimation);
        Assert.Equal("Mouth01", Playing(unit, 2)); // finishes its cycle
        // The cycle lasts 0.5 s, or 30 frames, with its loop point at 0.45 s. After 40 frames the
        // mouth must have passed it and no longer be looping; an empty track is accepted too.
        _bed.Frames(40);
        Assert.False(unit.SpineAnimation.AnimationState!.GetCurrent(2)?.Loop ?? false);
    }

    [Fact]
    public void A_loop_point_replays_only_the_stretch_after_it()
    {
        var unit = Loaded(NoBlink);
        unit.SetBodyAnimation("loopbody", true, false, false, false);
        // 56 frames are about 0.93 s, just past the event at 0.9 s. The track jumps back to 0.25 s
        // and runs on to about 0.28 s; without the jump the time would still be near 0.93.
        _bed.Frames(56); // past 0.9 s
        var entry = unit.SpineAnimation.AnimationState!.GetCurrent(0)!;
        Assert.InRange(entry.TrackTime, 0.25f, 0.4f);
    }

    [Fact]
    public void Alpha_is_zero_without_the_fader_and_fades_the_whole_figure_with_it()
    {
        var unit = Loaded(NoBlink);
        Assert.Equal(0f, unit.Alpha);
        // Without the fader a written alpha has no effect on the figure, which stays fully opaque.
        unit.Alpha = 0.3f;
        Assert.Equal(1f, unit.SpineAnimation.Alpha);
        unit.SetAlphaMode(true, AdvCommandDefine.RTQuality.RTQ_256);
        unit.Alpha = 0.4f;
        Assert.Equal(0.4f, unit.SpineAnimation.Alpha);
        Assert.Equal(256, unit.advUnitAlpha!.TextureSize.X);
        unit.SetAlphaMode(false);
        _bed.Frame();
        // Switching the mode off drops the fade: the property reads 0 again and the figure returns
        // to full opacity, though 0.4 was set last.
        Assert.Equal((0f, 1f), (unit.Alpha, unit.SpineAnimation.Alpha));
    }

    [Fact]
    public void A_missing_animation_changes_nothing()
    {
        var unit = Loaded(NoBlink);
        // "dance" is not in the skeleton; the idle must play on and no exception may come out.
        unit.SetBodyAnimation("dance", true, false, false, true);
        Assert.Equal("02_Idle", Playing(unit, 0));
    }

    [Theory]
    [InlineData(1024, 768, 1.2f, 150f)] // an iPad-shaped screen: larger and at the offset
    [InlineData(1334, 750, 1f, 0f)]     // elsewhere the offset is ignored
    public void On_an_ipad_screen_the_character_is_larger_and_placed_at_its_offset(int width, int height, float scale, float x)
    {
        // The size must be set before the canvas is built. 1024 × 768 has a ratio of about 1.33
        // and takes the iPad branch, while 1334 × 750, at about 1.78, does not.
        _bed.Host.ScreenSize = new System.Numerics.Vector2(width, height);
        var canvas = CanvasManager.Build(_bed.Host.Context); // the screen class is chosen when the canvas is set up
        _bed.Frame();
        Assert.Same(canvas, CanvasManager.Instance);
        // Scale and position are set at creation, so this test need not wait for a skeleton to
        // load.
        var unit = StandingUnit.Create(canvas.PageParent, 150f, _random);
        Assert.Equal((scale, scale, 1f), (unit.Transform.LocalScale.X, unit.Transform.LocalScale.Y, unit.Transform.LocalScale.Z));
        Assert.Equal(x, unit.Transform.LocalPosition.X);
    }
}
