using System.Numerics;
using Zarne.Battle;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Quest.Assets;
using Zarne.Quest.Stage;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Stage;

/// <summary>The wire at a party unit's hand: its look-at table, its turn toward the point, and the cable on the field.</summary>
public sealed class QuestWireObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private bool _onTheWay = true;

    public void Dispose() => _host.Dispose();

    public static TheoryData<ActorActionType[], float, float> Targets => new()
    {
        { [ActorActionType.Wire], -4.5f, 10f },
        { [ActorActionType.JumpUpDown], 6.7f, 20f },
        { [ActorActionType.JumpUp], 4f, 20f },
        { [ActorActionType.None], 0f, 0f },
        { [ActorActionType.JumpDown, ActorActionType.Barricade, ActorActionType.Arch, ActorActionType.None2F], 0f, 0f },
        // Another action keeps the point of the last stage with a wire, a jump up or a jump up and down.
        { [ActorActionType.Wire, ActorActionType.None, ActorActionType.JumpDown], -4.5f, 10f },
        { [ActorActionType.JumpUp, ActorActionType.Wire, ActorActionType.Arch], -4.5f, 10f },
        { [ActorActionType.Wire, ActorActionType.JumpUpDown], 6.7f, 20f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_look_at_point_follows_the_stage_actions_table(ActorActionType[] actions, float x, float y)
    {
        var (wire, _, _) = Wire();
        foreach (var action in actions) wire.SetTarget(action);
        Assert.Equal(new Vector3(x, y, 0f), wire.LookAtPosition);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 45f)]
    [InlineData(0f, 0f, -4.5f, 10f, 114.2277f)]
    [InlineData(24f, -0.7f, -4.5f, 10f, 159.4219f)]
    [InlineData(3f, 5f, 3f, -5f, -90f)]
    [InlineData(10f, 2f, 4f, 2f, 180f)]
    public void The_wire_turns_its_z_angle_toward_the_point_and_keeps_x_and_y(float px, float py, float lx, float ly, float z)
    {
        var euler = QuestWireObject.Rotation(new Vector3(px, py, 0f), new Vector3(lx, ly, 0f), new Vector3(7f, -3f, 12f));
        Assert.Equal(7f, euler.X);
        Assert.Equal(-3f, euler.Y);
        Assert.Equal(z, euler.Z, 3);
    }

    [Fact]
    public void At_the_look_at_point_itself_the_wire_keeps_its_angles()
    {
        var at = new Vector3(-4.5f, 10f, 0f);
        Assert.Equal(new Vector3(1f, 2f, 33f), QuestWireObject.Rotation(at, at, new Vector3(1f, 2f, 33f)));
    }

    [Fact]
    public void On_the_field_the_wire_hangs_at_the_hand_turns_to_its_point_and_shows_its_cable_only_on_a_swing()
    {
        var (wire, figure, buddy) = Wire();
        wire.SetTarget(ActorActionType.Wire);
        _onTheWay = true;
        _host.RunFrames(2);
        // Standing in battle, the cable stays in.
        Assert.False(wire.IsCableShown);
        var hand = figure.GetBoneWorldPosition(Zarne.Quest.Constants.SPINE_BORN_WIRE_POINT);
        Assert.Equal(hand.X, wire.Transform.Position.X, 2);
        Assert.Equal(hand.Y, wire.Transform.Position.Y, 2);

        buddy.SetAnimatorState("Action_6_0");
        _host.RunFrames(3);

        Assert.True(wire.IsCableShown);
        var expected = QuestWireObject.Rotation(wire.WorldPosition, QuestWireObject.WireLookAt, Vector3.Zero).Z;
        Assert.Equal(expected, wire.Transform.LocalEulerAngles.Z, 2);
        // Up and back, toward the point behind the party.
        Assert.InRange(wire.Transform.LocalEulerAngles.Z, 90f, 180f);
        Assert.Equal(Vector3.Distance(wire.WorldPosition, QuestWireObject.WireLookAt) * FieldCamera.PixelsPerUnit, wire.CableLength, 1);

        // Arrived, still in the swing's pose: the cable is drawn in.
        _onTheWay = false;
        _host.RunFrames(2);
        Assert.False(wire.IsCableShown);

        // A stage without a wire runs on with the cable in, though the point is kept.
        _onTheWay = true;
        wire.SetTarget(ActorActionType.None);
        _host.RunFrames(2);
        Assert.False(wire.IsCableShown);
        Assert.Equal(QuestWireObject.WireLookAt, wire.LookAtPosition);
    }

    [Theory]
    [InlineData(311001001, true, true)]
    [InlineData(311001001, false, false)]
    [InlineData(313001001, true, false)]
    [InlineData(313001002, true, false)]
    public void The_slot_shows_its_wire_only_with_its_main_actor_and_never_for_a_flight_unit(int unitId, bool main, bool shown)
    {
        var (wire, _, buddy) = Wire(unitId);
        buddy.SetActive(main, true);
        Assert.Equal(shown, wire.GameObject.ActiveSelf);
        Assert.Same(wire, buddy.WireObject);
    }

    private (QuestWireObject Wire, ActorFigure Figure, MyBuddy Buddy) Wire(int unitId = 311001001)
    {
        var canvas = ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform;
        var field = new GameObject("Field", canvas, rectTransform: true);
        field.RectTransform!.Stretch();
        var camera = field.AddComponent<FieldCamera>();
        var world = new BattleWorld();
        ActorFigure? figure = null;
        world.Context.CreateActorView = a => figure = ActorFigure.Create(field.Transform, camera, a, new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), "");
        QuestWireObject? made = null;
        world.Context.CreateWireObject = _ => made ??= QuestWireObject.Create(field.Transform, () => figure, () => _onTheWay);
        var buddy = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(), unitId: unitId));
        _ = buddy.MainActor.View;
        return (buddy.WireObject is QuestWireObject w ? w : made!, figure!, buddy);
    }
}
