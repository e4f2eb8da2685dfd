using System.Numerics;
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Battle.Slots;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;
using Zarne.Quest;
using Zarne.Quest.Stage;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Stage;

/// <summary>The party slot's figures on the field: the main/sub swap carries them between the anchors, and the battle's entrance brings a slot in.</summary>
public sealed class ActorSwapMoveTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Dictionary<Actor, ActorFigure> figures = new();
    private Transform field = null!;

    public void Dispose() => host.Dispose();

    private MyBuddy Slot()
    {
        var go = new GameObject("Field", ViewFactory.RootCanvas(host.Context, "Canvas", 0).Transform, rectTransform: true);
        field = go.Transform;
        var camera = go.AddComponent<FieldCamera>();
        var world = new BattleWorld();
        world.Context.CreateActorView = a => figures[a] = ActorFigure.Create(field, camera, a, "");
        var slot = world.AddParty(BattleWorld.Unit(BattleWorld.Stats()), BattleWorld.Unit(BattleWorld.Stats(), unitId: 2));
        _ = slot.MainActor.View;
        _ = slot.SubActor!.View;
        host.RunFrames(1);
        return slot;
    }

    private Vector2 At(Actor actor) => figures[actor].CanvasPosition;

    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f) + 1;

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
        Assert.Equal(front + ActorFigure.PartySubAnchor, back);

        slot.Change();
        // Each figure hangs under its new anchor where it stood: nothing jumps.
        Assert.Equal(back, At(second));
        Assert.Equal(front, At(first));
        Assert.Equal((ActorAnimatorGraph.GoFront, ActorAnimatorGraph.GoBack), (figures[second].ActorAnimatorStateName, figures[first].ActorAnimatorStateName));
        Assert.Equal((SpineDepth.FRONT_OFFSET, SpineDepth.BACK_OFFSET), (figures[second].Depth.CurrentOffset, figures[first].Depth.CurrentOffset));

        host.RunFrames(Frames(ActorAnimatorGraph.MoveLength / 2f));
        Assert.True(Between(At(second), back, front), $"the new main unit is on its way: {At(second)}");
        Assert.True(Between(At(first), front, back), $"the new sub unit is on its way: {At(first)}");

        host.RunFrames(Frames(ActorAnimatorGraph.MoveLength));
        Assert.Equal(front, At(second));
        Assert.Equal(back, At(first));
        Assert.Equal(Vector2.Zero, figures[second].GraphOffset);
        Assert.Equal(Vector2.Zero, figures[first].GraphOffset);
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
        host.RunFrames((int)(ActorAnimatorGraph.MoveLength * share * 60f));
        var (firstAt, secondAt) = (At(first), At(second));
        slot.Change();
        Assert.Equal(firstAt.X, At(first).X, 2);
        Assert.Equal(firstAt.Y, At(first).Y, 2);
        Assert.Equal(secondAt.X, At(second).X, 2);
        Assert.Equal(secondAt.Y, At(second).Y, 2);
        Assert.Same(first, slot.MainActor);

        host.RunFrames(Frames(ActorAnimatorGraph.MoveLength));
        Assert.Equal(front, At(first));
        Assert.Equal(back, At(second));
    }

    [Fact]
    public void The_swap_moves_on_battle_time_and_a_state_the_graph_lacks_moves_nothing()
    {
        var slot = Slot();
        var figure = figures[slot.MainActor];
        var front = At(slot.MainActor);

        figure.PlayActorAnimatorState("Entrance");
        host.RunFrames(3);
        Assert.Equal(ActorAnimatorGraph.Stay, figure.ActorAnimatorStateName);
        Assert.Equal(front, At(slot.MainActor));

        var back = At(slot.SubActor!);
        host.Context.Time.TimeScale = 0f;
        slot.Change();
        host.RunFrames(Frames(ActorAnimatorGraph.MoveLength));
        Assert.Equal(back, At(slot.MainActor));
        host.Context.Time.TimeScale = 1f;
        host.RunFrames(Frames(ActorAnimatorGraph.MoveLength));
        Assert.Equal(front, At(slot.MainActor));
    }

    [Fact]
    public void The_battle_entrance_brings_both_figures_of_a_slot_in_from_behind_to_their_places()
    {
        // The battle start runs from the fade's late update, which comes before the figures'.
        var fade = new GameObject("Fade", host.Context).AddComponent<OnceInLateUpdate>();
        var slot = Slot();
        var presentation = new QuestBattlePresentation(field, QuestBattleHud.Create(field, a => figures.GetValueOrDefault(a)),
            a => figures.GetValueOrDefault(a), SkillEffectManager.Create(field, new SkillEffectLibrary(), field));
        var (main, sub) = (At(slot.MainActor), At(slot.SubActor!));
        // The sub unit was hidden on the way and is shown in the frame the entrance starts, as the battle start does.
        slot.SetActive(true, false);
        host.RunFrames(1);
        fade.Action = () =>
        {
            slot.SetActive(true, true);
            presentation.PlayBuddyAnimatorState(slot, SlotAnimatorGraph.BattleStart);
        };
        host.RunFrames(1);
        Assert.InRange(At(slot.MainActor).X, main.X - SlotAnimatorGraph.EntranceDistance, main.X - SlotAnimatorGraph.EntranceDistance * 0.9f);
        Assert.Equal(At(slot.MainActor) - main, At(slot.SubActor!) - sub);
        Assert.Equal("Battle_Idle", figures[slot.MainActor].CurrentStateName);

        host.RunFrames(Frames(SlotAnimatorGraph.EntranceLength / 2f));
        float x = At(slot.MainActor).X;
        Assert.InRange(x, main.X - SlotAnimatorGraph.EntranceDistance + 1f, main.X - 1f);
        Assert.Equal(At(slot.MainActor) - main, At(slot.SubActor!) - sub);

        host.RunFrames(Frames(SlotAnimatorGraph.EntranceLength));
        Assert.Equal(main, At(slot.MainActor));
        Assert.Equal(sub, At(slot.SubActor!));
    }

    private sealed class OnceInLateUpdate : MonoBehaviour
    {
        public Action? Action { get; set; }

        protected override void LateUpdate()
        {
            var action = Action;
            Action = null;
            action?.Invoke();
        }
    }
}
