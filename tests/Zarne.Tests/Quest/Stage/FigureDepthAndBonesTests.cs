/*
 * Checks how battle figures are ordered by depth and where points on their bodies lie. Asset turns
 * JSON into a skeleton asset, and Figure makes an actor's view on a fresh field, which has no
 * skeleton until UseSkeleton is called. The bone, shadow and aura tests read world positions,
 * usually after a frame has let the components update. The ordering tests use bare objects with
 * SpineDepth under a FigureDepthOrder and read the result from the order of the field's children.
 */
using System.Numerics;
using Zarne.Battle.Presentation;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.Skeletal;
using Zarne.Engine.Skeletal.Components;
using Zarne.Quest.Assets;
using Zarne.Quest.Stage;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Stage;

/// <summary>The battle figures' depth order on the field and the bone points read from a figure's skeleton.</summary>
public sealed class FigureDepthAndBonesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Root at the feet; the hand out front, the blows' mark up top; "shadow" a little behind the feet.
    private const string Json = """
    {
      "name": "pointer",
      "atlas": { "pages": [ { "image": "pointer.png", "width": 16, "height": 16, "regions": [ { "name": "dot", "x": 0, "y": 0, "width": 8, "height": 8 } ] } ] },
      "bones": [
        { "name": "root" },
        { "name": "torso", "parent": "root", "y": 50 },
        { "name": "R_hand", "parent": "torso", "x": 30, "y": 10 },
        { "name": "Damage_point", "parent": "torso", "y": 70 },
        { "name": "shadow", "parent": "root", "x": -10, "scaleX": 2 } ],
      "slots": [ { "name": "dot", "bone": "torso", "attachment": "dot" } ],
      "skins": [ { "name": "default", "attachments": { "dot": { "dot": { "width": 8, "height": 8 } } } } ],
      "animations": [ { "name": "idle", "bones": { } } ]
    }
    """;

    /// <summary>
    /// The picture does not matter here, so each atlas page becomes a plain white image of the
    /// page's size, 16 by 16 for the JSON above.
    /// </summary>
    private SkeletonDataAsset Asset(string json)
    {
        var data = SkeletonJson.Read(json, "pointer.json");
        var pages = data.Atlas.Pages.Select(p => _host.Context.Textures.Create(TextureFactory.SolidImage(p.Width, p.Height, Zarne.Engine.Color.White),
            p.ImageName)).ToList();
        return new SkeletonDataAsset(data, pages);
    }

    private (BattleWorld World, Transform Field, FieldCamera Camera) Field()
    {
        var canvas = ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform;
        var field = new GameObject("Field", canvas, rectTransform: true);
        field.RectTransform!.Stretch();
        return (new BattleWorld(), field.Transform, field.AddComponent<FieldCamera>());
    }

    /// <summary>
    /// Each call builds its own canvas, field and world, so two figures in one test stand on
    /// separate fields. The view is made when View is read; without that read made would be null.
    /// </summary>
    private ActorFigure Figure()
    {
        var (world, field, camera) = Field();
        ActorFigure? made = null;
        world.Context.CreateActorView = a => made = ActorFigure.Create(field, camera, a, new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), "");
        var buddy = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()));
        _ = buddy.MainActor.View;
        return made!;
    }

    /// <summary>
    /// The expected points add up the bone offsets from the root: R_hand is the torso's (0, 50)
    /// plus (30, 10), so (30, 60); Damage_point is 50 + 70 = 120 up; shadow hangs on the root
    /// itself at (-10, 0).
    /// </summary>
    [Theory]
    [InlineData("R_hand", 30f, 60f)]
    [InlineData("Damage_point", 0f, 120f)]
    [InlineData("shadow", -10f, 0f)]
    public void A_bone_point_is_read_from_the_figures_skeleton_at_its_drawn_scale(string bone, float x, float y)
    {
        var figure = Figure();
        figure.UseSkeleton(Asset(Json));
        _host.RunFrames(1);

        var feet = figure.Transform.Position;
        var point = figure.GetBoneWorldPosition(bone);
        // The rows are in skeleton units, so they are scaled by FigureScale before being added to
        // the feet, where the root stands.
        Assert.Equal(feet.X + x * ActorFigure.FigureScale, point.X, 2);
        Assert.Equal(feet.Y + y * ActorFigure.FigureScale, point.Y, 2);
    }

    [Fact]
    public void The_shadow_follows_the_shadow_bone_and_stays_put_on_a_figure_without_one()
    {
        var figure = Figure();
        var shadow = figure.GameObject.Transform.Find("Shadow")!;
        _host.RunFrames(1);
        var before = shadow.Position;

        var plain = Figure();
        // Renaming the bone keeps the rest of the skeleton the same, so the missing name is the
        // only reason for the shadow to stay put.
        plain.UseSkeleton(Asset(Json.Replace("\"shadow\"", "\"ground\"", StringComparison.Ordinal)));
        var plainShadow = plain.GameObject.Transform.Find("Shadow")!;
        _host.RunFrames(1);
        var plainAt = plainShadow.Position;
        _host.RunFrames(3);
        Assert.Equal(plainAt, plainShadow.Position);

        // This figure has already run frames without a skeleton, so its shadow must begin to
        // follow when one arrives later.
        figure.UseSkeleton(Asset(Json));
        _host.RunFrames(1);
        var bone = figure.GetBoneWorldPosition("shadow");
        Assert.Equal(bone.X, shadow.Position.X, 2);
        Assert.Equal(bone.Y, shadow.Position.Y, 2);
        Assert.NotEqual(before.X, shadow.Position.X);
        // The width matches the shadow bone's scaleX of 2 in the JSON, so the bone drives the
        // shadow's size as well as its place.
        Assert.Equal(2f, shadow.LocalScale.X, 3);
    }

    [Fact]
    public void Without_a_skeleton_the_points_stand_at_the_stand_ins_feet_middle_and_top()
    {
        var figure = Figure();
        _host.RunFrames(1);
        var feet = figure.Transform.Position;
        Assert.Equal(feet.Y, figure.GetBoneWorldPosition("shadow").Y, 2);
        // Lacking bones, the figure answers from its height: body at half of it and Damage_point
        // at the full height above the feet.
        Assert.Equal(feet.Y + ActorFigure.Height * 0.5f, figure.GetBoneWorldPosition("body").Y, 2);
        Assert.Equal(feet.Y + ActorFigure.Height, figure.GetBoneWorldPosition("Damage_point").Y, 2);
    }

    [Fact]
    public void Bone_lookup_caches_by_name_refuses_an_unknown_name_and_gives_nothing_without_a_skeleton()
    {
        var data = SkeletonJson.Read(Json, "pointer.json");
        var skeleton = new Skeleton(data);
        // Nothing else updates this bare skeleton, so the world positions and scales read below
        // depend on this call.
        skeleton.UpdateWorldTransform();
        var root = new GameObject("Root", _host.Context);
        var bones = new SpineBonePosition(root.Transform, skeleton);
        Assert.Same(skeleton.FindBone("R_hand"), bones.GetBone("R_hand"));
        Assert.Equal(new Vector3(30, 60, 0), bones.GetWorldPosition("R_hand"));
        // The graphics variant gives the same point multiplied by 100: (30, 60) becomes (3000,
        // 6000).
        Assert.Equal(new Vector3(3000, 6000, 0), bones.GetGraphicsWorldPosition("R_hand"));
        // The bone's own scaleX of 2 is multiplied by the root's 1, and its unset y scale counts
        // as 1.
        Assert.Equal(new Vector2(2, 1), bones.GetWorldScale("shadow"));
        // An unknown name on a real skeleton throws, while a missing skeleton gives null for a
        // name that would otherwise be found. Callers have to be ready for both.
        Assert.Throws<KeyNotFoundException>(() => bones.GetBone("L_hand"));
        Assert.Null(new SpineBonePosition(root.Transform, null).GetBone("R_hand"));
    }

    /// <summary>Three figures on one field: y, and the offset each is given.</summary>
    public static TheoryData<(float Y, SpineDepthOffset Offset)[], string[]> Orders => new()
    {
        // Higher up stands farther: drawn first.
        { [(100, SpineDepthOffset.Front), (300, SpineDepthOffset.Front), (200, SpineDepthOffset.Front)], ["F1", "F2", "F0"] },
        // At one height: back behind front, the acting figure before both.
        { [(200, SpineDepthOffset.Skill), (200, SpineDepthOffset.Front), (200, SpineDepthOffset.Back)], ["F2", "F1", "F0"] },
        // An offset never beats a whole pixel of height.
        { [(201, SpineDepthOffset.Skill), (200, SpineDepthOffset.Back), (199, SpineDepthOffset.Front)], ["F0", "F1", "F2"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Figures_are_drawn_far_to_near_by_height_and_offset((float Y, SpineDepthOffset Offset)[] figures, string[] drawOrder)
    {
        var canvas = ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform;
        var field = new GameObject("Field", canvas, rectTransform: true);
        field.AddComponent<FigureDepthOrder>();
        // A child without SpineDepth, to show that the sort puts it ahead of the figures and keeps
        // it in the list.
        var label = new GameObject("Label", field.Transform, rectTransform: true);
        for (int i = 0; i < figures.Length; i++)
        {
            var go = new GameObject("F" + i, field.Transform, rectTransform: true);
            go.RectTransform!.AnchoredPosition = new Vector2(0, figures[i].Y);
            var depth = go.AddComponent<SpineDepth>();
            if (figures[i].Offset == SpineDepthOffset.Front) depth.SetFrontOffset();
            else if (figures[i].Offset == SpineDepthOffset.Back) depth.SetBackOffset();
            else depth.SetSkillOffset();
        }
        _host.RunFrames(1);
        // Sibling order is the draw order, far to near. In the last row 201 less the skill offset
        // of 0.01 is still more than 200 plus the back offset of 0.01, so height decides and F0
        // comes first.
        Assert.Equal(["Label", .. drawOrder], field.Transform.Children.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void Depth_is_height_plus_offset_and_a_held_depth_keeps_its_z_while_it_moves()
    {
        var go = new GameObject("Figure", _host.Context);
        var depth = go.AddComponent<SpineDepth>();
        // A new component starts with the skill offset, so a figure stands nearest among those at
        // its height until it is given another.
        Assert.Equal(SpineDepth.SKILL_OFFSET, depth.CurrentOffset);
        go.Transform.Position = new Vector3(0, 1.5f, 0);
        depth.SetBackOffset();
        _host.RunFrames(1);
        // The back offset adds 0.01 to the height, 1.5 to 1.51, and the skill offset below takes
        // 0.01 off, giving 1.49. A larger z is farther away.
        Assert.Equal(1.51f, go.Transform.Position.Z, 4);
        depth.SetSkillOffset();
        _host.RunFrames(1);
        Assert.Equal(1.49f, go.Transform.Position.Z, 4);

        depth.IsUpdate = false;
        // Y jumps to 9 while z is passed through unchanged, since assigning the whole vector would
        // otherwise overwrite the value under test. An update would bring z to 8.99.
        go.Transform.Position = new Vector3(0, 9f, go.Transform.Position.Z);
        _host.RunFrames(1);
        Assert.Equal(1.49f, go.Transform.Position.Z, 4);
    }

    [Theory]
    [InlineData(SpineDepthOffset.Front, SpineDepth.FRONT_OFFSET)]
    [InlineData(SpineDepthOffset.Back, SpineDepth.BACK_OFFSET)]
    [InlineData(SpineDepthOffset.Skill, SpineDepth.SKILL_OFFSET)]
    public void The_battle_moves_a_figures_depth(SpineDepthOffset offset, float expected)
    {
        var figure = Figure();
        figure.SetDepthOffset(offset);
        // No frame is needed here: the offset changes in the call, and only z waits for an update.
        Assert.Equal(expected, figure.Depth.CurrentOffset);
    }

    [Fact]
    public void An_aura_follows_its_figures_body_and_stays_where_it_was_once_the_figure_is_gone()
    {
        var figure = Figure();
        // Neither way of asking for aura 12 gives one here, so the test adds the component by hand
        // below.
        Assert.Null(Aura.Create(figure.Transform, 12, figure.GameObject));
        figure.CreateBattleAura(12);
        Assert.Null(figure.BattleAura);

        var aura = new GameObject("Aura", figure.Transform, rectTransform: true).AddComponent<Aura>();
        aura.Target = figure;
        _host.RunFrames(1);
        var body = figure.GetBoneWorldPosition("body");
        Assert.Equal((body.X, body.Y), (aura.Transform.Position.X, aura.Transform.Position.Y));

        // Moved out from under the figure first, because destroying a figure destroys its children
        // too. Keeping the world position means the move itself does not shift the aura.
        aura.Transform.SetParent(figure.Transform.Parent, worldPositionStays: true);
        var at = aura.Transform.Position;
        Zarne.Engine.Core.GameObject.Destroy(figure.GameObject);
        // Frames run after the destruction so that the aura updates with its target gone; it must
        // neither throw nor move.
        _host.RunFrames(2);
        Assert.Equal(at, aura.Transform.Position);

        // SkillActor supplies a point of its own, so the aura can be placed again although its
        // target is destroyed.
        aura.SkillActor = () => new Vector3(5, 6, 0);
        _host.RunFrames(1);
        Assert.Equal((5f, 6f), (aura.Transform.Position.X, aura.Transform.Position.Y));
    }
}
