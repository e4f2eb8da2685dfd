/*
 * Plays small JSON templates through a skill effect bed and checks what their events do to
 * figures, cameras, clones and animators while the effect's clock runs and, in some cases, after
 * it ends. The cases sit in one static table that maps a test name to a template and a check; the
 * theory takes its names from there, plays the template and hands the bed and the effect to the
 * check. Checks advance the clock with At, compare places with Near and call RunToEnd where
 * something has to be put back. A separate test covers two managers living on one canvas.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Skeletal.Components;
using Zarne.Engine.UI;
using Zarne.Quest;
using Zarne.Quest.Assets;

namespace Zarne.Tests.Quest.SkillEffects;

/// <summary>
/// The events that stage a performance, each on a small template against a party unit and three enemies with
/// figures: the template's root stands at the screen's centre (667, 375), the user at (467, 375), enemy i at
/// (867 + 60 i, 375 + 40 i).
/// </summary>
public sealed class SkillEffectStagingTests : IDisposable
{
    private static readonly Vector3 Centre = new(667, 375, 0);
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so a case starts with its own bed.
    /// The case table is static and cannot reach this field, which is why its checks receive the
    /// bed as an argument.
    /// </summary>
    private readonly SkillEffectBed _bed = new(figures: true);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The fragment has no enclosing brackets, so that it can stand inside a root's events list.
    /// The hit comes at 0.9, after the latest time at which a check built on Spot samples the
    /// scene, 0.7.
    /// </summary>
    private const string Hit = """{ "type": "BattleEvent", "id": "hit", "time": 0.9, "skillNo": 1 }, { "type": "Target", "id": "t0", "battleEvent": "hit", "index": 0, "time": 0 }""";

    /// <summary>
    /// Puts the hit on the root and the tested events on a child standing (x, y) from the centre.
    /// The text of extra lands straight after the position, so it has to begin with a comma. Under
    /// the $$ prefix only double braces are filled in; single ones stay JSON.
    /// </summary>
    private static string Spot(string events, int x = 0, int y = 0, string extra = "") =>
        $$"""{ "events": [ {{Hit}} ], "children": [ { "name": "Spot", "position": [{{x}}, {{y}}] {{extra}}, "events": [ {{events}} ] } ] }""";

    /// <summary>
    /// The clip carries x from 0 to 100 in one second, so x reads as a percentage of the clip: 50
    /// means half played. "Rest" has no clip, so movement shows that "Move" was entered.
    /// </summary>
    private const string MoveAnimator = """
        "animator": { "name": "Spot", "clips": [ { "name": "move", "length": 1,
            "curves": [ { "path": "", "property": "anchoredPosition", "channel": "x", "keys": [ { "t": 0, "v": 0 }, { "t": 1, "v": 100 } ] } ] } ],
          "layers": [ { "name": "Base", "states": [ { "name": "Rest" }, { "name": "Move", "clip": "move" } ] } ] }
        """;

    /// <summary>
    /// A key is both the test's displayed name and its lookup key. It must be unique: the index
    /// initializer assigns rather than adds, so a repeated key would silently replace the earlier
    /// case.
    /// </summary>
    private static readonly Dictionary<string, (string Template, Action<SkillEffectBed, SkillEffect> Check)> Cases = new()
    {
        ["a put actor holds the target's figure on its object, turned with it, and lets the turn go at its end"] = (
            Spot("""{ "type": "PutActor", "time": 0.1, "length": 0.3, "target": "t0" }""", -300, 100, """, "rotation": 20"""),
            (bed, effect) =>
            {
                var figure = bed.Figures[bed.Enemies[0]].Transform;
                // The window runs from 0.1 to 0.4, so 0.25 falls inside it. The figure is then
                // expected at (667 - 300, 375 + 100) = (367, 475).
                At(bed, effect, 0.25f);
                Near(Centre + new Vector3(-300, 100, 0), figure.Position);
                Assert.Equal(20f, figure.LocalEulerAngles.Z, 1);
                bed.RunToEnd(effect);
                Assert.Equal(Quaternion.Identity, figure.LocalRotation);
            }
        ),
        ["an actor field carries the side's root with its object until the main effect puts it back"] = (
            Spot("""{ "type": "SetActorField", "time": 0.1, "length": 0.3, "targetType": "Enemy" }""", 100, -50),
            (bed, effect) =>
            {
                // The event moves the common root, not each figure. With the root at (767, 325),
                // enemy 0 keeps its own offset of (200, 0) and lands at (967, 325).
                var root = (RectTransform)bed.Manager.EnemyActorRoot!;
                At(bed, effect, 0.25f);
                Near(Centre + new Vector3(100, -50, 0), root.Position);
                Near(new Vector3(867 + 100, 375 - 50, 0), bed.Figures[bed.Enemies[0]].Transform.Position);
                bed.RunToEnd(effect);
                // Zero is the root's rest place, so an offset left behind by the event would show
                // here.
                Assert.Equal(Vector2.Zero, root.AnchoredPosition);
            }
        ),
        ["a user event holds the user's figure on its object"] = (
            Spot("""{ "type": "User", "time": 0.1, "length": 0.3 }""", -100, 60),
            (bed, effect) =>
            {
                At(bed, effect, 0.25f);
                // The user has to move from (467, 375) to (567, 435).
                Near(Centre + new Vector3(-100, 60, 0), bed.Figures[bed.User].Transform.Position);
            }
        ),
        ["a foreground layer stands ten in front of the highest actor"] = (
            Spot("""{ "type": "Layer", "time": 0.1, "layer": "Foreground", "depth": 0 }"""),
            (bed, effect) =>
            {
                // The user and the three enemies stand at y 375, 375, 415 and 455. The expected
                // depth is (455 - 10 - 1) * 0.01 = 4.44; the ten are subtracted, so a smaller z
                // lies further forward.
                At(bed, effect, 0.15f);
                // The highest figure is enemy 2 at y 455.
                Assert.Equal((455f - 10f - 1f) * 0.01f, effect.Transform.GetChild(0).Position.Z, 3);
            }
        ),
        ["a fill of no length fills its target at full strength at its trigger"] = (
            Spot("""{ "type": "SpineFillColor", "time": 0.1, "targetType": "Target", "target": "t0", "color": [1, 0, 0] }"""),
            (bed, effect) =>
            {
                At(bed, effect, 0.15f);
                // The strength of a fill is the alpha of _FillColor: the event gives three colour
                // parts, and alpha 1 is full strength. Enemy 1 must stay at alpha 0, because the
                // target type covers t0 alone.
                Assert.Equal(new Color(1, 0, 0, 1), bed.Figures[bed.Enemies[0]].Skeleton.Materials[0].GetColor("_FillColor"));
                Assert.Equal(0f, bed.Figures[bed.Enemies[1]].Skeleton.Materials[0].GetColor("_FillColor").A);
            }
        ),
        ["a fill of its targets follows its curve through the window and ends at the curve's end"] = (
            Spot("""{ "type": "SpineFillColor", "time": 0, "length": 0.6, "targetType": "Targets", "target": "t0", "color": [1, 1, 1], "curve": [[0, 0], [0.5, 1], [1, 0]] }"""),
            (bed, effect) =>
            {
                At(bed, effect, 0.3f);
                Assert.All(bed.Enemies, e => Assert.InRange(bed.Figures[e].Skeleton.Materials[0].GetColor("_FillColor").A, 0.85f, 1f));
                // The window has closed by 0.7 and the hit is still to come, so the fill has to be
                // gone through the curve's last value and not through the end of the effect.
                At(bed, effect, 0.7f);
                Assert.All(bed.Enemies, e => Assert.Equal(0f, bed.Figures[e].Skeleton.Materials[0].GetColor("_FillColor").A));
            }
        ),
        ["a fade draws the user's figure as one faded picture and gives it back whole when the effect ends"] = (
            """{ "events": [ { "type": "LifeTime", "time": 0, "length": 0.3 } ], "children": [ { "name": "Fader", "spineAlpha": { "skeleton": "user", "color": [1, 1, 1, 0.5] } } ] }""",
            (bed, effect) =>
            {
                // The skeleton is fetched once, so the same object is compared during the fade and
                // after the effect, whose LifeTime closes at 0.3.
                var skeleton = bed.Figures[bed.User].Skeleton;
                At(bed, effect, 0.1f);
                Assert.Equal(0.5f, skeleton.Alpha);
                // The offscreen texture shows that the figure is drawn into a picture first and
                // faded as a whole. Fading its parts one by one would let overlapping parts show
                // through each other.
                Assert.NotNull(skeleton.OffscreenTexture);
                bed.RunToEnd(effect);
                Assert.Equal(1f, skeleton.Alpha);
            }
        ),
        ["an effect camera draws the stage into its texture framed on its object, and the battle view comes back at the end"] = (
            """
            { "events": [ { "type": "CameraActivater", "time": 0, "camera": "Effect" } ],
              "children": [ { "name": "Eye", "position": [100, 50], "events": [ { "type": "Camera", "time": 0, "length": 0.4, "camera": "Effect", "size": 2.5 } ] } ] }
            """,
            (bed, effect) =>
            {
                var camera = bed.Manager.EffectCamera!.GetComponent<SubtreeCamera>()!;
                At(bed, effect, 0.2f);
                // The view centres on the object at (667 + 100, 375 + 50).
                Assert.Equal(new Vector2(767, 425), camera.ViewCenter);
                // Size 2.5 gives a view 375 high, half of the 750 expected once the effect has
                // ended, which makes 150 units of height for one unit of size.
                Assert.Equal(375f, camera.ViewHeight);
                var user = bed.Figures[bed.User].Skeleton.GameObject;
                // While the effect camera is on, the user's figure must be missing from what is
                // drawn directly and present in what is drawn into a target.
                Assert.Empty(bed.Host.Recorder.For(user));
                Assert.Contains(bed.Host.Recorder.TargetRecords, r => r.Source == user);
                bed.RunToEnd(effect);
                // One more frame is run so that the recorder can show the restored battle view and
                // not the effect's last picture.
                bed.Host.RunFrame();
                Assert.False(camera.IsActiveAndEnabled);
                Assert.Equal(375f * 2f, camera.ViewHeight);
                Assert.NotEmpty(bed.Host.Recorder.For(user));
            }
        ),
        ["a battle camera pans and zooms the stage about its object"] = (
            Spot("""{ "type": "Camera", "time": 0, "length": 0.4, "camera": "Battle", "size": 2.5 }""", 100, 0),
            (bed, effect) =>
            {
                var stage = (RectTransform)bed.Manager.Stage;
                At(bed, effect, 0.2f);
                // The zoom is 2, in step with the effect camera, where size 2.5 halves the view.
                // The object stands 100 right of the centre, so at that scale the stage has to
                // shift by -200 to bring it to the middle.
                Assert.Equal(new Vector3(2, 2, 1), stage.LocalScale);
                Assert.Equal(new Vector2(-200, 0), stage.AnchoredPosition);
                bed.RunToEnd(effect);
                Assert.Equal(Vector3.One, stage.LocalScale);
            }
        ),
        ["a unit clone leaves a still picture of the user's figure on its object"] = (
            Spot("""{ "type": "CloneUnit", "time": 0.1, "length": 0.4, "targetType": "User" }""", 50, 0),
            (bed, effect) =>
            {
                At(bed, effect, 0.2f);
                // Exactly one clone is allowed, although the window has been open for several
                // frames by now.
                var clone = Assert.Single(effect.GetComponentsInChildren<SkillEffectCloneRenderObject>());
                var texture = (Zarne.Engine.Rendering.RenderTexture)clone.Picture.Texture!;
                // 32 × 32 is the size of the body in StagedFigure, so the picture is cut to the
                // figure and not to the screen.
                Assert.Equal((32, 32), (texture.Width, texture.Height));
                Near(Centre + new Vector3(50, 0, 0), clone.Transform.Position);
                Assert.Contains(bed.Host.Recorder.TargetsBegun, t => t.Width == 32 && t.Height == 32);
                // The figure itself stays on the canvas.
                Assert.NotEmpty(bed.Host.Recorder.For(bed.Figures[bed.User].Skeleton.GameObject));
            }
        ),
        ["a render clone leaves fading after-images of its object at its interval"] = (
            """
            { "children": [
                { "name": "Comet", "id": "comet", "color": [1, 0.8, 0.2, 1], "size": [20, 20] },
                { "name": "Trail", "events": [ { "type": "CloneRender", "time": 0, "length": 0.5, "interval": 0.1, "cloneLife": 0.15, "render": "comet" } ] } ] }
            """,
            (bed, effect) =>
            {
                var trail = effect.GetComponentInChildren<SkillEffectCloneRender>()!;
                int made = 0;
                var seen = new HashSet<SkillEffectCloneRenderObject>();
                // The condition doubles as a sampler: at each evaluation it notes clones not seen
                // before. The set keeps its references after a clone leaves the list, so its
                // destruction can be checked later.
                bed.Host.RunUntil(() =>
                {
                    foreach (var c in trail.cloneList) if (seen.Add(c)) made++;
                    return effect.AnimationTime >= 0.5f;
                }, 120, "the window passes");
                // A window of 0.5 at an interval of 0.1 gives about 5 clones; one either way
                // allows for how frames fall at the edges.
                Assert.InRange(made, 4, 6);
                // With a life of 0.15 and an interval of 0.1, no more than two clones overlap.
                // Near 0.5 those are the ones made at about 0.4 and 0.5, and the earlier ones must
                // be gone.
                Assert.True(seen.Count(c => c.IsDestroyed) >= made - 2, "after-images die at the end of their life");
                // The comet's own alpha is 1, so a lower value on a clone comes from the fade.
                Assert.All(seen.Where(c => !c.IsDestroyed), c => Assert.True(c.Picture.Color.A < 1f));
            }
        ),
        ["an animator that ends before its clip's end is scrubbed by the effect's clock and stops there"] = (
            $$"""{ "children": [ { "name": "Spot", {{MoveAnimator}}, "events": [ { "type": "Animator", "time": 0, "length": 1, "state": "Move", "animationLength": 1, "from": 0, "to": 0.5 } ] } ] }""",
            (bed, effect) =>
            {
                var spot = (RectTransform)effect.Transform.GetChild(0);
                At(bed, effect, 0.25f);
                // About 25 means that the clip runs at its own rate. Stretching its first half
                // over the whole window would give 12.5 here.
                Assert.InRange(spot.AnchoredPosition.X, 20f, 30f);
                // The component has to be off, or it would advance the clip by itself on top of
                // the effect's clock.
                Assert.False(spot.GameObject.GetComponent<AnimatorComponent>()!.Enabled);
                At(bed, effect, 0.9f);
                // The clip stops at "to", 0.5 of the way to 100, and holds that pose though the
                // window is still open.
                Assert.Equal(50f, spot.AnchoredPosition.X, 1);
            }
        ),
        ["an animator speed sets the speed of the animator it names"] = (
            $$"""{ "children": [ { "name": "Spot", "id": "spot", {{MoveAnimator}}, "events": [ { "type": "AnimatorSpeed", "time": 0.1, "speed": 0.25, "animator": "spot" } ] } ] }""",
            (bed, effect) =>
            {
                At(bed, effect, 0.15f);
                Assert.Equal(0.25f, effect.Transform.GetChild(0).GameObject.GetComponent<AnimatorComponent>()!.Speed);
            }
        ),
        ["an animator state started late resumes where the state would be"] = (
            $$"""{ "children": [ { "name": "Spot", {{MoveAnimator}}, "events": [ { "type": "AnimatorState", "time": 0, "length": 1, "state": "Move", "animationLength": 1 } ] } ] }""",
            (bed, effect) =>
            {
                // The clock jumps in one step and the animator is read with no frame run in
                // between. The state must enter at 0.4 of its one-second length, not at its start.
                effect.AnimationTime = 0.4f;
                var animator = effect.Transform.GetChild(0).GameObject.GetComponent<AnimatorComponent>()!.Animator!;
                var state = animator.GetCurrentAnimatorStateInfo(0);
                Assert.True(state.IsName("Move"));
                Assert.Equal(0.4f, state.NormalizedTime, 2);
            }
        ),
        ["a bone anchor follows a bone of a figure of the template, turned with it"] = (
            """
            { "children": [
                { "name": "Figure", "id": "fig", "figure": {}, "position": [0, -100] },
                { "name": "Spark", "events": [ { "type": "SpineBoneAnchor", "time": 0, "length": 0.4, "skeleton": "fig", "bone": "top", "rotation": "World" } ] } ] }
            """,
            (bed, effect) =>
            {
                // The template's figure names no skeleton, so the test supplies one before the
                // clock runs; without it there would be no bone "top" to follow.
                effect.GetComponentInChildren<SkeletonGraphic>()!.SkeletonDataAsset = StagedFigure.Asset(bed.Host.Context);
                At(bed, effect, 0.2f);
                var spark = effect.Transform.GetChild(1);
                // The figure stands 100 below the centre and the bone 16 above the figure's root,
                // which gives (667, 291). The turn of 30 is the bone's own rotation.
                Near(Centre + new Vector3(0, -100 + 16, 0), spark.Position);
                Assert.Equal(30f, spark.LocalEulerAngles.Z, 1);
            }
        ),
        ["every figure of the template stands on a ground shadow that follows its shadow bone"] = (
            """
            { "children": [
                { "name": "Figure", "id": "fig", "figure": {}, "position": [0, -100] },
                { "name": "Second", "id": "fig2", "figure": {}, "position": [200, -100] } ] }
            """,
            (bed, effect) =>
            {
                var figures = effect.GetComponentsInChildren<SkeletonGraphic>(includeInactive: true);
                foreach (var figure in figures) figure.SkeletonDataAsset = StagedFigure.Asset(bed.Host.Context);
                At(bed, effect, 0.1f);
                // A missing shadow becomes null here and fails in the assertion below. The list
                // keeps the order of the figures, so index 1 belongs to the second one.
                var shadows = figures.Select(f => f.Transform.Find("Shadow")?.GameObject.GetComponent<Zarne.Quest.Stage.SpineShadow>()).ToList();
                Assert.All(shadows, Assert.NotNull);
                // The shadow bone lies 4 below the root, hence -100 - 4 = -104.
                Near(Centre + new Vector3(0, -104, 0), shadows[0]!.Transform.Position);
                Near(Centre + new Vector3(200, -104, 0), shadows[1]!.Transform.Position);
            }
        ),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// Only the name travels as theory data, since a string can be listed and run as a case of its
    /// own while a delegate cannot be serialized.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Each_staging_event_acts_on_the_scene(string name)
    {
        var (template, check) = Cases[name];
        var effect = _bed.Play(template);
        check(_bed, effect);
    }

    [Fact]
    public void An_effect_switches_and_puts_back_the_cameras_of_the_manager_it_was_made_with_not_of_one_made_later()
    {
        // This manager is made second and switched to its effect camera before the effect plays.
        // An effect that looked up the newest manager would leave the bed's cameras untouched and
        // fail the first checks.
        var later = SkillEffectManager.Create(_bed.Canvas, _bed.Library, new PlayedSounds().Sounds, new QuestLoadedContent(new RecordingPopups().Errors));
        later.SetActivateCamera(SkillEffect.CameraType.Effect);
        var effect = _bed.Play("""{ "events": [ { "type": "LifeTime", "time": 0, "length": 0.3 }, { "type": "CameraActivater", "time": 0, "camera": "Effect" } ] }""");

        At(_bed, effect, 0.1f);
        Assert.True(_bed.Manager.EffectCamera!.ActiveSelf);
        Assert.False(_bed.Manager.BattleCamera!.ActiveSelf);
        _bed.RunToEnd(effect);
        Assert.True(_bed.Manager.BattleCamera.ActiveSelf);
        // The other manager's views are as it left them.
        Assert.True(later.EffectCamera!.ActiveSelf);
        Assert.False(later.BattleCamera!.ActiveSelf);
    }

    /// <summary>
    /// Runs frames until the clock reaches the time, so a check sees the first frame at or past it,
    /// not the exact moment. A destroyed effect also ends the wait, as its clock may never get
    /// there.
    /// </summary>
    private static void At(SkillEffectBed bed, SkillEffect effect, float time) =>
        bed.Host.RunUntil(() => effect.IsDestroyed || effect.AnimationTime >= time, 240, $"the effect's clock reaches {time}");

    /// <summary>
    /// Compares x and y only, because z carries drawing depth and differs from the expected 0. The
    /// distance must stay under half a unit.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y)) < 0.5f, $"expected {expected}, was {actual}");
}
