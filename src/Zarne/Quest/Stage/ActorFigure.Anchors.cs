using System.Numerics;
using Zarne.Engine.Animation;

namespace Zarne.Quest.Stage;

public sealed partial class ActorFigure
{
    /// <summary>Where a party sub unit stands on the canvas from its main unit: a step behind and up.</summary>
    public static readonly Vector2 PartySubAnchor = new(-40f, 18f);

    private Animator? actorAnimator, slotAnimator;
    private Vector2 anchorOffset, slotOffset;
    private double graphTime;

    /// <summary>The anchor the figure stands under now: its slot's front one as the main unit, the back one as the sub.</summary>
    public Vector2 Anchor => actor.Buddy.MainActor == actor ? Vector2.Zero : SubAnchor;

    private Vector2 SubAnchor => actor.IsEnemy ? PartySubAnchor with { X = -PartySubAnchor.X } : PartySubAnchor;

    /// <summary>How far the actor object's and the slot's own graphs have moved the figure from its anchor.</summary>
    public Vector2 GraphOffset => anchorOffset + slotOffset;

    /// <summary>The state of the actor object's own graph ("Stay" until a swap).</summary>
    public string ActorAnimatorStateName => ActorAnimator.GetCurrentAnimatorStateInfo(0).Name;

    private Animator ActorAnimator => actorAnimator ??= new Animator(
        ActorAnimatorGraph.Create(Vector2.Zero, SubAnchor), new OffsetBindingResolver(() => anchorOffset, v => anchorOffset = v));

    private Animator SlotAnimator => slotAnimator ??= new Animator(
        SlotAnimatorGraph.Create(actor.IsEnemy ? -1f : 1f), new OffsetBindingResolver(() => slotOffset, v => slotOffset = v));

    /// <summary>
    /// Plays a state of the actor object's own graph (the swap's "GoFront" and "GoBack"). A swap back in the middle of a
    /// move starts the other way at the point the figure has reached, so it turns where it stands.
    /// </summary>
    public void PlayActorAnimatorState(string stateName) => Play(ActorAnimator, stateName);

    /// <summary>Plays a state of the slot's own graph on this figure (the battle's entrance "BattleStart").</summary>
    public void PlaySlotAnimatorState(string stateName) => Play(SlotAnimator, stateName);

    private void Play(Animator animator, string stateName)
    {
        if (!animator.HasState(0, stateName))
        {
            LogOnce(animator.Controller.Name + "/" + stateName, $"アニメーター {animator.Controller.Name} に状態 {stateName} がない");
            return;
        }
        AdvanceOwnGraphs();
        var now = animator.GetCurrentAnimatorStateInfo(0);
        float start = ActorAnimatorGraph.AreOpposite(now.Name, stateName) && now.NormalizedTime < 1f ? 1f - now.NormalizedTime : 0f;
        animator.Play(stateName, 0, start);
        animator.Update(0f);
        Place();
    }

    /// <summary>
    /// Advances the own graphs by the battle time gone since they last moved, not by the frame's step: a graph started
    /// part-way through a frame (the battle start runs from the fade's late update) keeps the slot's two figures in
    /// step, whichever of them updates first and even when one is only shown in that frame.
    /// </summary>
    private void AdvanceOwnGraphs()
    {
        double now = Context.Time.ElapsedTime;
        float step = (float)Math.Max(0.0, now - graphTime);
        graphTime = now;
        actorAnimator?.Tick(step);
        slotAnimator?.Tick(step);
    }
}
