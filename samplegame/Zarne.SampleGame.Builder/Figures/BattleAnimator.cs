/*
 * Writes the animator JSON that goes with a battle figure's animations. Json walks
 * ActionAnimations.BattleStates, pairs each state with the animation of the same name and asks
 * After for the state that follows it. Stage action clips and states are appended when the given
 * animations include them.
 */
using System.Text.Json.Nodes;

namespace Zarne.SampleGame.Builder.Figures;

/// <summary>
/// The animator graph of a battle figure: one state per battle animation (the clip of the same name
/// drives the skeleton); a state that plays once returns to its resting state at its end.
/// </summary>
public static class BattleAnimator
{
    /// <summary>
    /// Null means no transition is written, as for looping states and the down states. A returned
    /// name must itself be in BattleStates.
    /// </summary>
    private static string? After(string state) => state switch
    {
        "Damage" or "Jump" => "Idle",
        "Battle_Damage" or "Battle_Attack" or "Battle_Buff" => "Battle_Idle",
        "damage" or "attack" or "skill" => "idle",
        "Disguise_Start" => "Disguise_Loop",
        "Release_Start" => "Release_Loop",
        _ => null,
    };

    public static string Json(string name, IReadOnlyList<FigureAnimation> animations)
    {
        var clips = new JsonArray();
        var states = new JsonArray();
        foreach (var (state, loop) in ActionAnimations.BattleStates)
        {
            // Throws if an animation is missing, so the list must cover all of BattleStates.
            var clip = animations.First(a => a.Name == state);
            // The loop flag comes from the table, not from the animation's Loop property; the
            // stage clips below use the property instead.
            clips.Add(new JsonObject { ["name"] = state, ["length"] = FigureAnimation.R(clip.Duration), ["loop"] = loop });
            var transitions = new JsonArray();
            if (After(state) is { } next)
                transitions.Add(new JsonObject { ["to"] = next, ["hasExitTime"] = true, ["exitTime"] = 1, ["duration"] = 0.1 });
            states.Add(new JsonObject { ["name"] = state, ["clip"] = state, ["transitions"] = transitions });
        }
        foreach (var clip in animations.Where(a => StageActionAnimations.Clips.Contains(a.Name)))
            clips.Add(new JsonObject { ["name"] = clip.Name, ["length"] = FigureAnimation.R(clip.Duration), ["loop"] = clip.Loop });
        // These states name clips by hand, so they are added only when the stage action animation
        // is there.
        if (animations.Any(a => a.Name == StageActionAnimations.Action))
        {
            foreach (var (state, clip) in StageActionAnimations.States())
                states.Add(new JsonObject { ["name"] = state, ["clip"] = clip, ["transitions"] = new JsonArray() });
        }
        return new JsonObject
        {
            ["name"] = name,
            ["clips"] = clips,
            ["layers"] = new JsonArray(new JsonObject { ["name"] = "Base", ["weight"] = 1, ["defaultState"] = "Idle", ["states"] = states }),
        }.ToJsonString();
    }
}
