/*
 * Chooses the actors a skill row acts on. GetSkillTargets takes a side, filters it, keeps the
 * living or the dead, and hands over to the rule for the row's target type. Counted and ordered
 * picks go through GetTargets, which places taunting and selected actors first and fills the rest
 * by an ordering, by style or by lowest HP. Rows and columns pick one anchor actor that way or at
 * random, then widen to its line. Random choices draw from the battle context's shared source, so
 * the order of the draws affects the outcome.
 */
using Zarne.Battle;
using Zarne.Quest.Model;

namespace Zarne.Quest;

public static partial class StatusEffectCreator
{
    public static List<Actor> GetSkillTargets(Actor user, SkillEffectModel model, bool isLongRange)
    {
        var row = model.SkillEffect;
        var manager = user.Buddy.Context.ActorManager;
        // Sides are relative to the user: for an enemy user, Ally means EnemyActors and Enemy
        // means MyActors.
        var own = user.IsEnemy ? manager.EnemyActors : manager.MyActors;
        var opposing = user.IsEnemy ? manager.MyActors : manager.EnemyActors;
        var selected = manager.EnemyActors.Selected.Value?.MainActor;
        var area = (TargetArea)row.target;
        List<Actor> candidates;
        switch (area)
        {
            // Returns before the filter and the living check, so a self-aimed row reaches its user
            // in whatever state it is.
            case TargetArea.User: return [user];
            case TargetArea.Ally: candidates = own.MainActors; break;
            case TargetArea.Enemy: candidates = opposing.MainActors; break;
            case TargetArea.AllyOtherThanUser: candidates = own.MainActors.Where(a => a != user).ToList(); break;
            default: return [];
        }
        candidates = Filter(candidates, (TargetAdd)row.target_add, row.target_add_value);
        // Enemies count as long range whatever the skill says, so the front-most rule binds only
        // the player's side.
        bool longRange = isLongRange || user.IsEnemy;
        // The meaning depends on the target type: a head count for the counted types, a
        // TargetMatrixType for Row and Column, and unused for All and DeadAll.
        int n = row.target_type_value;
        var living = candidates.Where(a => a.Buddy.IsAlive).ToList();
        var random = user.Buddy.Context.Random;
        switch ((TargetType)row.target_type)
        {
            case TargetType.Multiple:
                return GetTargets(user, selected, living, longRange, Math.Min(living.Count, n), area, null);
            case TargetType.RandomMultiple:
                return GetTargetsRandom(living, longRange, Math.Min(living.Count, n), random);
            case TargetType.Row:
                // The filter and range narrow only the choice of the anchor; GetTargetsRow then
                // takes the living actors of the anchor's whole side that share its Y.
                return GetTargetsRow(MatrixTarget(user, selected, living, longRange, area, n, a => a.PositionIndex.Y, random));
            case TargetType.Column:
                return GetTargetsCol(MatrixTarget(user, selected, living, longRange, area, n, a => a.PositionIndex.Z, random));
            case TargetType.All:
                return living;
            case TargetType.DeadMultiple:
            {
                var dead = candidates.Where(a => a.Buddy.IsDead).ToList();
                var result = new List<Actor>();
                int count = Math.Min(dead.Count, n);
                // Draws without replacement: removing each pick keeps an actor from being chosen
                // twice, and the upper bound of Range is exclusive, so it follows the shrinking
                // count.
                for (int i = 0; i < count; i++)
                {
                    int index = random.Range(0, dead.Count);
                    result.Add(dead[index]);
                    dead.RemoveAt(index);
                }
                return result;
            }
            case TargetType.DeadAll:
                return candidates.Where(a => a.Buddy.IsDead).ToList();
            // Relies on LowHp to HighReducedSp being consecutive numbers. The count goes in
            // unclamped because GetTargets limits it to the actors in range.
            case >= TargetType.LowHp and <= TargetType.HighReducedSp:
                return GetTargets(user, selected, living, longRange, n, area, Ordering((TargetType)row.target_type));
            default:
                return [];
        }
    }

    /// <summary>
    /// Expects candidates that are already narrowed to the living. Returns fewer than count when
    /// fewer are in range, and an empty list when none are.
    /// </summary>
    public static List<Actor> GetTargets(Actor user, Actor? selected, List<Actor> candidates, bool isLongRange, int count,
        TargetArea area, Comparison<Actor>? ordering)
    {
        var chosen = GetTauntAndSelectedTargets(user, selected, candidates, isLongRange, count, area);
        var inRange = GetTargetsInRange(candidates, isLongRange);
        int n = Math.Min(count, inRange.Count);
        if (chosen.Count >= n) return chosen;
        inRange.RemoveAll(chosen.Contains);
        // Only the places left open are filled: with a count of 3, five actors in range and one
        // taunting, n goes from 3 to 2.
        n -= chosen.Count;
        var random = user.Buddy.Context.Random;
        if (ordering is not null)
        {
            chosen.AddRange(Sorted(inRange, ordering).Take(n));
        }
        else if (user.IsEnemy)
        {
            // An enemy without an ordering prefers, at random, actors whose style equals the
            // result of GetEffectiveStyle for its own style, and turns to the others once those
            // run out.
            int effective = (int)StatusEffectUtility.GetEffectiveStyle(user.Style);
            var weak = inRange.Where(a => a.Style == effective).ToList();
            for (int i = 0; i < n; i++)
            {
                var pick = weak.Count == 0 ? Pick(inRange, random) : Pick(weak, random);
                if (pick is null) break;
                // The pick leaves both lists, since a weak actor is also in inRange and could
                // otherwise be drawn again.
                weak.Remove(pick);
                chosen.Add(pick);
                inRange.Remove(pick);
            }
        }
        else
        {
            // The player's side without an ordering takes the lowest current HP first; ties keep
            // candidate order.
            chosen.AddRange(Sorted(inRange, (a, b) => a.Buddy.CurrentHp - b.Buddy.CurrentHp).Take(n));
        }
        return chosen;
    }

    /// <summary>
    /// Null when nobody is in range, which the row and column methods turn into an empty list.
    /// </summary>
    public static Actor? GetTarget(Actor user, Actor? selected, List<Actor> candidates, bool isLongRange, TargetArea area,
        Comparison<Actor>? ordering) =>
        GetTargets(user, selected, candidates, isLongRange, 1, area, ordering).FirstOrDefault();

    /// <summary>
    /// Skips taunts and the player's selection entirely; only range and chance decide.
    /// </summary>
    public static List<Actor> GetTargetsRandom(List<Actor> candidates, bool isLongRange, int count, IRandom random)
    {
        var inRange = GetTargetsInRange(candidates, isLongRange);
        var result = new List<Actor>();
        int n = Math.Min(count, inRange.Count);
        for (int i = 0; i < n; i++)
        {
            // Cannot be null here: n is at most the starting count and each pass removes just one
            // actor.
            var pick = Pick(inRange, random)!;
            result.Add(pick);
            inRange.Remove(pick);
        }
        return result;
    }

    public static Actor? GetTargetRandom(List<Actor> candidates, bool isLongRange, IRandom random) =>
        GetTargetsRandom(candidates, isLongRange, 1, random).FirstOrDefault();

    /// <summary>
    /// Looks up the line on the anchor's own side, so the anchor itself is included while it lives.
    /// </summary>
    public static List<Actor> GetTargetsRow(Actor? actor) =>
        actor is null ? [] : SideOf(actor).MainActors.Where(a => a.PositionIndex.Y == actor.PositionIndex.Y && a.Buddy.IsAlive).ToList();

    public static List<Actor> GetTargetsCol(Actor? actor) =>
        actor is null ? [] : SideOf(actor).MainActors.Where(a => a.PositionIndex.Z == actor.PositionIndex.Z && a.Buddy.IsAlive).ToList();

    /// <summary>The opponents of the user that taunt, in candidate order.</summary>
    public static List<Actor> GetTauntTargets(Actor? user, List<Actor> candidates) =>
        user is null
            ? []
            : candidates.Where(a => a.IsEnemy != user.IsEnemy && a.Buddy.HasAilment(StatusAilmentType.Taunt)).ToList();

    /// <summary>
    /// The player's chosen enemy for a player's enemy-aimed row. A chosen enemy whose HP an earlier row of the same
    /// action has just taken to 0 is still selected until its display catches up; it is no target any more.
    /// </summary>
    public static Actor? GetSelectedTarget(Actor user, Actor? selected, TargetArea area) =>
        selected is not null && selected.Buddy.IsAlive && !user.IsEnemy && area == TargetArea.Enemy ? selected : null;

    /// <summary>The front-most living actor of a's column standing in front of it, or a itself.</summary>
    public static Actor GetFrontTarget(Actor actor)
    {
        // Starting from the actor itself means that a dead actor with nobody living ahead of it
        // comes back dead; GetTargetsInRange checks for that.
        var pick = actor;
        foreach (var m in SideOf(actor).MainActors)
        {
            if (m.Buddy.IsAlive && m.PositionIndex.Z == pick.PositionIndex.Z && m.PositionIndex.Y < pick.PositionIndex.Y)
                pick = m;
        }
        return pick;
    }

    /// <summary>Long range reaches everyone; melee reaches only the front-most living actor of each column.</summary>
    public static List<Actor> GetTargetsInRange(List<Actor> candidates, bool isLongRange)
    {
        // Returns a copy because callers remove picks from the result, which must not shrink their
        // candidates.
        if (isLongRange) return candidates.ToList();
        var result = new List<Actor>();
        foreach (var candidate in candidates)
        {
            var front = GetFrontTarget(candidate);
            // Candidates of one column share a front actor, which is kept once: living actors at Y
            // 0, 1 and 2 yield just the one at 0.
            if (front.Buddy.IsDead || result.Contains(front)) continue;
            result.Add(front);
        }
        return result;
    }

    /// <summary>Taunting opponents first, in random order, then the player's selected enemy.</summary>
    public static List<Actor> GetTauntAndSelectedTargets(Actor user, Actor? selected, List<Actor> candidates, bool isLongRange,
        int count, TargetArea area)
    {
        var taunts = GetTauntTargets(user, candidates);
        var sel = GetSelectedTarget(user, selected, area);
        var inRange = GetTargetsInRange(candidates, isLongRange);
        int n = Math.Min(count, inRange.Count);
        var result = new List<Actor>();
        if (n <= 0) return result;
        var random = user.Buddy.Context.Random;
        // Each pass takes one taunting actor, or the selected enemy once the taunts are used up.
        // Clearing sel makes the next pass end the loop.
        while (true)
        {
            Actor t;
            if (taunts.Count == 0)
            {
                if (sel is null) break;
                t = inRange.Contains(sel) ? sel : GetFrontTarget(sel);
                sel = null;
            }
            else
            {
                t = Pick(taunts, random)!;
                taunts.Remove(t);
                // A melee user cannot reach past the front, so a taunt from behind draws the hit
                // to the front-most living actor of that column.
                if (!inRange.Contains(t)) t = GetFrontTarget(t);
            }
            // A repeat uses up no place: two melee taunts in one column both lead to its front
            // actor, and the second is passed over.
            if (result.Contains(t)) continue;
            result.Add(t);
            inRange.Remove(t);
            if (n <= 1) break;
            n--;
        }
        return result;
    }

    /// <summary>
    /// A negative result puts a first, so the High variants swap the operands or negate. The SP
    /// casts drop fractions, so a gap of 0.5 compares as equal.
    /// </summary>
    public static Comparison<Actor>? Ordering(TargetType type) => type switch
    {
        TargetType.LowHp => (a, b) => a.Buddy.CurrentHp - b.Buddy.CurrentHp,
        TargetType.HighHp => (a, b) => b.Buddy.CurrentHp - a.Buddy.CurrentHp,
        TargetType.LowSp => (a, b) => (int)(a.Buddy.CurrentSp - b.Buddy.CurrentSp),
        TargetType.HighSp => (a, b) => -(int)(a.Buddy.CurrentSp - b.Buddy.CurrentSp),
        TargetType.LowReducedHp => (a, b) => ReducedHp(a) - ReducedHp(b),
        TargetType.HighReducedHp => (a, b) => ReducedHp(b) - ReducedHp(a),
        TargetType.LowReducedSp => (a, b) => ReducedSp(a) - ReducedSp(b),
        TargetType.HighReducedSp => (a, b) => ReducedSp(b) - ReducedSp(a),
        _ => null,
    };

    /// <summary>
    /// Picks the anchor for a row or column. The axis is Y for rows and Z for columns, and Front
    /// means its lowest value. Taunts and the selection still come first except under Random; an
    /// unknown matrix number gives null and so no targets.
    /// </summary>
    private static Actor? MatrixTarget(Actor user, Actor? selected, List<Actor> living, bool longRange, TargetArea area,
        int matrix, Func<Actor, int> axis, IRandom random) => (TargetMatrixType)matrix switch
        {
            TargetMatrixType.Style => GetTarget(user, selected, living, longRange, area, null),
            TargetMatrixType.Front => GetTarget(user, selected, living, longRange, area, (a, b) => axis(a) - axis(b)),
            TargetMatrixType.Back => GetTarget(user, selected, living, longRange, area, (a, b) => axis(b) - axis(a)),
            TargetMatrixType.Random => GetTargetRandom(living, longRange, random),
            _ => null,
        };

    /// <summary>
    /// Character compares CharacterId for the player's actors and EnemyId for enemies, and Weapon
    /// drops enemies altogether. Other values return the same list unfiltered, which
    /// GetSkillTargets only reads.
    /// </summary>
    private static List<Actor> Filter(List<Actor> candidates, TargetAdd add, int value) => add switch
    {
        TargetAdd.Character => candidates.Where(a => a is MyActor my ? my.CharacterId == value : a is EnemyActor e && e.EnemyId == value).ToList(),
        TargetAdd.Style => candidates.Where(a => a.Style == value).ToList(),
        TargetAdd.Weapon => candidates.Where(a => a is MyActor my && my.WeaponCategory == value).ToList(),
        _ => candidates,
    };

    private static Actors SideOf(Actor actor)
    {
        var manager = actor.Buddy.Context.ActorManager;
        return actor.IsEnemy ? manager.EnemyActors : manager.MyActors;
    }

    /// <summary>
    /// What is missing from the maximum: 100 max and 30 current gives 70.
    /// </summary>
    private static int ReducedHp(Actor a) => a.Buddy.MaxHp.Value - a.Buddy.CurrentHp;
    private static int ReducedSp(Actor a) => (int)(a.Buddy.MaxSp.Value - a.Buddy.CurrentSp);

    // Stable, so equal actors keep their registry order.
    private static IEnumerable<Actor> Sorted(List<Actor> actors, Comparison<Actor> ordering) =>
        actors.Order(Comparer<Actor>.Create(ordering));

    /// <summary>
    /// Leaves the actor in the list, so callers that must not repeat a pick remove it themselves.
    /// An empty list gives null without a draw.
    /// </summary>
    private static Actor? Pick(List<Actor> actors, IRandom random) =>
        actors.Count == 0 ? null : actors[random.Range(0, actors.Count)];
}
