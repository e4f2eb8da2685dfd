/*
 * Measures where a slot's main and sub figures stand on the canvas while the slot swaps its units
 * or makes its entrance. Slot has to run before At: it builds the field and fills _figures through
 * the view callback. The tests note the resting places, start the motion, then compare positions
 * partway and after its full length. Figures are looked up by actor and not by role, because
 * slot.MainActor is the other unit after Change.
 */
using System.Numerics;
using Zarne.Battle;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Quest;
using Zarne.Quest.Assets;
using Zarne.Quest.Hud;
using Zarne.Quest.Stage;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Stage;

/// <summary>The party slot's figures on the field: the main/sub swap carries them between the anchors, and the battle's entrance brings a slot in.</summary>
public sealed class ActorSwapMoveTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Dictionary<Actor, ActorFigure> _figures = new();
    private Transform _field = null!;

    public void Dispose() => _host.Dispose();

    private MyBuddy Slot()
    {
        var go = new GameObject("Field", ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform, rectTransform: true);
        _field = go.Transform;
        var camera = go.AddComponent<FieldCamera>();
        var world = new BattleWorld();
        world.Context.CreateActorView = a => _figures[a] = ActorFigure.Create(_field, camera, a, new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), "");
        var slot = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()), BattleWorld.Unit(BattleWorld.Stats(), unitId: 2));
        // Reading each View runs CreateActorView, which enters the figure in _figures. An actor
        // left out here would make At throw for a missing key.
        _ = slot.MainActor.View;
        _ = slot.SubActor!.View;
        _host.RunFrames(1);
        return slot;
    }

    private Vector2 At(Actor actor) => _figures[actor].CanvasPosition;

    /// <summary>
    /// Enough frames to outlast the given time at 60 per second: rounded up, plus one to spare. For
    /// 0.5 s that is 31.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f) + 1;

    /// <summary>
    /// True when p lies on the straight line from a to b, clear of both ends. The two part
    /// distances must add up to the whole within 0.5, and each must exceed 0.5. Between 0 and 100
    /// on one axis, 40 passes with 40 + 60 = 100, while 0.3 is too near the start to count as
    /// moving.
    /// </summary>
    private static bool Between(Vector2 p, Vector2 a, Vector2 b) =>
        Vector2.Distance(p, a) > 0.5f && Vector2.Distance(p, b) > 0.5f
        && MathF.Abs(Vector2.Distance(a, p) + Vector2.Distance(p, b) - Vector2.Distance(a, b)) < 0.5f;

    [Fact]
    public void A_swap_carries_the_new_main_unit_to_the_front_anchor_and_the_old_one_to_the_back_in_front_of_it()
    {
        var slot = Slot();
        var (first, second) = (slot.MainActor, slot.SubMyActor!);
        var front = At(first);
        var back = At(second);
        // Pins the back place as the front one plus a fixed offset, so the comparisons with front
        // and back below rest on known anchors.
        Assert.Equal(front + ActorFigure.PartySubAnchor, back);

        slot.Change();
        // Each figure hangs under its new anchor where it stood: nothing jumps.
        Assert.Equal(back, At(second));
        Assert.Equal(front, At(first));
        Assert.Equal((ActorAnimatorGraph.GoFront, ActorAnimatorGraph.GoBack), (_figures[second].ActorAnimatorStateName,
            _figures[first].ActorAnimatorStateName));
        // The depth offsets trade places within Change itself: no frame has run yet, and the
        // figures still stand where they were.
        Assert.Equal((SpineDepth.FRONT_OFFSET, SpineDepth.BACK_OFFSET), (_figures[second].Depth.CurrentOffset, _figures[first].Depth.CurrentOffset));

        _host.RunFrames(Frames(ActorAnimatorGraph.MoveLength / 2f));
        Assert.True(Between(At(second), back, front), $"the new main unit is on its way: {At(second)}");
        Assert.True(Between(At(first), front, back), $"the new sub unit is on its way: {At(first)}");

        // Half the move has already run, so a further full length takes it past its end. The
        // equality is exact: each figure must land on its anchor, not near it.
        _host.RunFrames(Frames(ActorAnimatorGraph.MoveLength));
        Assert.Equal(front, At(second));
        Assert.Equal(back, At(first));
        // The graph's offset must be used up by the end, so that the anchor alone places the
        // figure.
        Assert.Equal(Vector2.Zero, _figures[second].GraphOffset);
        Assert.Equal(Vector2.Zero, _figures[first].GraphOffset);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void A_swap_back_during_the_move_turns_each_figure_where_it_stands_and_ends_in_place(float share)
    {
        var slot = Slot();
        var (first, second) = (slot.MainActor, slot.SubMyActor!);
        var (front, back) = (At(first), At(second));

        slot.Change();
        // The cast cuts the frame count down, so the second swap comes at the given share of the
        // move or slightly before it, never after its end.
        _host.RunFrames((int)(ActorAnimatorGraph.MoveLength * share * 60f));
        var (firstAt, secondAt) = (At(first), At(second));
        slot.Change();
        // Checked before another frame runs: the second Change may turn a figure round but must
        // not shift it at that moment.
        Assert.Equal(firstAt.X, At(first).X, 2);
        Assert.Equal(firstAt.Y, At(first).Y, 2);
        Assert.Equal(secondAt.X, At(second).X, 2);
        Assert.Equal(secondAt.Y, At(second).Y, 2);
        Assert.Same(first, slot.MainActor);

        // One full length has to be enough for the way back, whatever share of the first move was
        // done.
        _host.RunFrames(Frames(ActorAnimatorGraph.MoveLength));
        Assert.Equal(front, At(first));
        Assert.Equal(back, At(second));
    }

    [Fact]
    public void The_swap_moves_on_battle_time_and_a_state_the_graph_lacks_moves_nothing()
    {
        var slot = Slot();
        var figure = _figures[slot.MainActor];
        var front = At(slot.MainActor);

        // The actor graph has no Entrance state, so the request must leave both the state name and
        // the position as they were.
        figure.PlayActorAnimatorState("Entrance");
        _host.RunFrames(3);
        Assert.Equal(ActorAnimatorGraph.Stay, figure.ActorAnimatorStateName);
        Assert.Equal(front, At(slot.MainActor));

        var back = At(slot.SubActor!);
        // At scale 0 frames still run but scaled time stands still. Change swaps the roles at
        // once, so slot.MainActor is now the former sub unit, and it must still be at the back
        // place after a full move's worth of frames.
        _host.Context.Time.TimeScale = 0f;
        slot.Change();
        _host.RunFrames(Frames(ActorAnimatorGraph.MoveLength));
        Assert.Equal(back, At(slot.MainActor));
        // No second Change is made: the held move itself carries on once time runs again.
        _host.Context.Time.TimeScale = 1f;
        _host.RunFrames(Frames(ActorAnimatorGraph.MoveLength));
        Assert.Equal(front, At(slot.MainActor));
    }

    [Fact]
    public void The_battle_entrance_brings_both_figures_of_a_slot_in_from_behind_to_their_places()
    {
        // The battle start runs from the fade's late update, which comes before the _figures'.
        var fade = new GameObject("Fade", _host.Context).AddComponent<OnceInLateUpdate>();
        var slot = Slot();
        // GetValueOrDefault gives null for an actor without a figure, where the indexer would
        // throw.
        var battleHud = QuestBattleHud.Create(_field, a => _figures.GetValueOrDefault(a));
        var skillEffects = SkillEffectManager.Create(_field, new SkillEffectLibrary(), new PlayedSounds().Sounds,
            new QuestLoadedContent(new RecordingPopups().Errors), _field);
        var presentation = new QuestBattlePresentation(_field, battleHud, a => _figures.GetValueOrDefault(a), skillEffects, new PlayedSounds().Sounds,
            Zarne.Tests.Quest.Hud.TestNodes.Of(battleHud, skillEffects, _field));
        // The resting places have to be read before the entrance starts, as the checks below are
        // measured from them.
        var (main, sub) = (At(slot.MainActor), At(slot.SubActor!));
        // The sub unit was hidden on the way and is shown in the frame the entrance starts, as the battle start does.
        slot.SetActive(true, false);
        _host.RunFrames(1);
        // Only stored here; the next frame's late update runs it, so showing the sub unit and
        // starting the entrance fall in the same frame.
        fade.Action = () =>
        {
            slot.SetActive(true, true);
            presentation.PlayBuddyAnimatorState(slot, SlotAnimatorGraph.BattleStart);
        };
        _host.RunFrames(1);
        // One frame in, at most a tenth of the distance may be covered. With a rest place at 0 and
        // a distance of 100, x must lie between -100 and -90.
        Assert.InRange(At(slot.MainActor).X, main.X - SlotAnimatorGraph.EntranceDistance, main.X - SlotAnimatorGraph.EntranceDistance * 0.9f);
        // Equal displacements show that the slot moves as one and the sub unit keeps its distance
        // from the main one.
        Assert.Equal(At(slot.MainActor) - main, At(slot.SubActor!) - sub);
        Assert.Equal("Battle_Idle", _figures[slot.MainActor].CurrentStateName);

        _host.RunFrames(Frames(SlotAnimatorGraph.EntranceLength / 2f));
        float x = At(slot.MainActor).X;
        // Partway, the figure must have left the start and not yet arrived, with a margin of 1 at
        // both ends. The pace in between is left open.
        Assert.InRange(x, main.X - SlotAnimatorGraph.EntranceDistance + 1f, main.X - 1f);
        Assert.Equal(At(slot.MainActor) - main, At(slot.SubActor!) - sub);

        _host.RunFrames(Frames(SlotAnimatorGraph.EntranceLength));
        Assert.Equal(main, At(slot.MainActor));
        Assert.Equal(sub, At(slot.SubActor!));
    }

    private sealed class OnceInLateUpdate : MonoBehaviour
    {
        public Action? Action { get; set; }

        protected override void LateUpdate()
        {
            // Cleared before the call so the action runs once; an action that sets a new one would
            // have it kept for the next frame.
            var action = Action;
            Action = null;
            action?.Invoke();
        }
    }
}
