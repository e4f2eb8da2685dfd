/*
 * Defines the keyframed motions of the small figures as chains of bone and slot keys. Menu and
 * Battle are the entry points and share private builders, which take the name as a parameter so
 * one motion can serve several states, as Idle does for five. BattleStates is the common list:
 * Battle makes one animation per entry, and BattleAnimator.Json walks the same list to write clips
 * and states, so both must agree on its names. Limbs and rotors are keyed side by side, which lets
 * one motion fit persons and drones.
 */
namespace Zarne.SampleGame.Builder.Figures;

/// <summary>
/// The animations of the small figures: the menu figure's idle, run and cheer, and the battle figure's
/// states (the animator's state names and the plain idle, attack, skill, damage and down), each
/// moving the bones a person or a drone has; keys for bones a figure lacks are dropped when written.
/// </summary>
public static class ActionAnimations
{
    /// <summary>
    /// These lower-case names are separate from the battle list, where "Run" and "Win" are
    /// capitalised; matching is case-sensitive.
    /// </summary>
    public static IEnumerable<FigureAnimation> Menu() => [Idle("idle"), Run("run"), Win("win")];

    /// <summary>Battle names with whether they loop.</summary>
    public static readonly (string Name, bool Loop)[] BattleStates =
    [
        ("Idle", true), ("Battle_Idle", true), ("idle", true),
        ("Damage", false), ("Battle_Damage", false), ("damage", false),
        ("Down", false), ("down", false),
        ("Win", true), ("Run", true), ("Jump", false), ("Wire", true),
        ("Disguise_Start", false), ("Disguise_Loop", true), ("Release_Start", false), ("Release_Loop", true),
        ("Battle_Attack", false), ("attack", false), ("Battle_Buff", false), ("skill", false),
    ];

    /// <summary>
    /// The last arm serves "Battle_Buff" and "skill", but it also catches any name added to
    /// BattleStates without an arm of its own, which would then play the Skill motion without an
    /// error.
    /// </summary>
    public static IEnumerable<FigureAnimation> Battle() => BattleStates.Select(s => s.Name switch
    {
        "Idle" or "Battle_Idle" or "idle" or "Disguise_Loop" or "Release_Loop" => Idle(s.Name),
        "Damage" or "Battle_Damage" or "damage" => Damage(s.Name),
        "Down" or "down" => Down(s.Name),
        "Win" => Win(s.Name),
        "Run" => Run(s.Name),
        "Jump" => Jump(s.Name),
        "Wire" => Wire(s.Name),
        "Disguise_Start" or "Release_Start" => Spin(s.Name),
        "Battle_Attack" or "attack" => Attack(s.Name),
        _ => Skill(s.Name),
    });

    /// <summary>
    /// First and last keys are equal on every timeline, so the loop closes without a jump. The
    /// rotors are squeezed in opposite phase, one at 0.4 width while the other is at full width.
    /// </summary>
    private static FigureAnimation Idle(string name) => new FigureAnimation(name, 1.6f) { Loop = true }
        .Translate("hip", (0, 0, 0), (0.8f, 0, -3), (1.6f, 0, 0))
        .Scale("torso", (0, 1, 1), (0.8f, 1.02f, 0.98f), (1.6f, 1, 1))
        .Rotate("head", (0, 0), (0.8f, 2), (1.6f, 0))
        .Rotate("armL", (0, 4), (0.8f, 8), (1.6f, 4)).Rotate("armR", (0, -4), (0.8f, -8), (1.6f, -4))
        .Rotate("rotorL", (0, 0), (0.8f, 6), (1.6f, 0)).Rotate("rotorR", (0, 0), (0.8f, -6), (1.6f, 0))
        .Scale("rotorL", (0, 1, 1), (0.4f, 0.4f, 1), (0.8f, 1, 1), (1.2f, 0.4f, 1), (1.6f, 1, 1))
        .Scale("rotorR", (0, 0.4f, 1), (0.4f, 1, 1), (0.8f, 0.4f, 1), (1.2f, 1, 1), (1.6f, 0.4f, 1));

    /// <summary>
    /// Arms swing against the leg of the same side, and the hip rises twice per cycle, once per
    /// step. The torso's two equal keys hold a steady lean.
    /// </summary>
    private static FigureAnimation Run(string name) => new FigureAnimation(name, 0.5f) { Loop = true }
        .Rotate("legL", (0, 30), (0.25f, -30), (0.5f, 30)).Rotate("legR", (0, -30), (0.25f, 30), (0.5f, -30))
        .Rotate("armL", (0, -35), (0.25f, 35), (0.5f, -35)).Rotate("armR", (0, 35), (0.25f, -35), (0.5f, 35))
        .Rotate("torso", (0, -6), (0.5f, -6))
        .Translate("hip", (0, 0, 0), (0.125f, 0, 6), (0.25f, 0, 0), (0.375f, 0, 6), (0.5f, 0, 0));

    /// <summary>
    /// The smile and open mouth are reset at 1.1, before the arms finish coming down at 1.2.
    /// </summary>
    private static FigureAnimation Win(string name) => new FigureAnimation(name, 1.2f)
        .Translate("hip", (0, 0, 0), (0.25f, 0, 34), (0.5f, 0, 0), (1.2f, 0, 0))
        .Rotate("armL", (0, 0), (0.25f, 160), (1.0f, 150), (1.2f, 0)).Rotate("armR", (0, 0), (0.25f, -160), (1.0f, -150), (1.2f, 0))
        .Show("eyes", (0, "eyes_smile"), (1.1f, "eyes_open")).Show("mouth", (0, "mouth_open"), (1.1f, "mouth_normal"));

    private static FigureAnimation Jump(string name) => new FigureAnimation(name, 0.8f)
        .Translate("hip", (0, 0, 0), (0.15f, 0, -8), (0.4f, 0, 90), (0.8f, 0, 0))
        .Rotate("legL", (0, 0), (0.4f, 25), (0.8f, 0)).Rotate("legR", (0, 0), (0.4f, -10), (0.8f, 0));

    /// <summary>
    /// The hip stays about 40 above its normal place for the whole loop, so the figure hangs by the
    /// raised arm.
    /// </summary>
    private static FigureAnimation Wire(string name) => new FigureAnimation(name, 1.0f) { Loop = true }
        .Rotate("armL", (0, 170), (1.0f, 170)).Rotate("armR", (0, -20), (0.5f, -30), (1.0f, -20))
        .Translate("hip", (0, 0, 40), (0.5f, 0, 46), (1.0f, 0, 40));

    /// <summary>
    /// Narrowing torso and head to a tenth of their width at the midpoint and widening them again
    /// reads as a turn on the spot.
    /// </summary>
    private static FigureAnimation Spin(string name) => new FigureAnimation(name, 0.6f)
        .Scale("torso", (0, 1, 1), (0.3f, 0.1f, 1), (0.6f, 1, 1)).Scale("head", (0, 1, 1), (0.3f, 0.1f, 1), (0.6f, 1, 1));

    /// <summary>
    /// Draws back until 0.15, is fully forward at 0.3 and holds to 0.55. A skill's blow, which
    /// starts this state at 0, shows its slash at 0.15 and hits at 0.25, within the forward swing;
    /// retime the two together.
    /// </summary>
    private static FigureAnimation Attack(string name) => new FigureAnimation(name, 0.7f)
        .Translate("hip", (0, 0, 0), (0.15f, -10, 0), (0.3f, 40, 0), (0.55f, 40, 0), (0.7f, 0, 0))
        .Rotate("torso", (0, 0), (0.15f, 6), (0.3f, -10), (0.55f, -10), (0.7f, 0))
        .Rotate("armL", (0, 0), (0.15f, 120), (0.3f, 80), (0.55f, 80), (0.7f, 0))
        .Rotate("rotorL", (0, 0), (0.3f, -20), (0.7f, 0)).Rotate("rotorR", (0, 0), (0.3f, -20), (0.7f, 0))
        .Show("brows", (0, "brows_angry"), (0.65f, "brows_normal")).Show("mouth", (0, "mouth_open"), (0.65f, "mouth_normal"));

    /// <summary>
    /// Arms are up from 0.3, the time at which a support skill's hit and glow come in
    /// SkillEffectTimelines.
    /// </summary>
    private static FigureAnimation Skill(string name) => new FigureAnimation(name, 1.0f)
        .Translate("hip", (0, 0, 0), (0.3f, 0, 20), (0.8f, 0, 20), (1.0f, 0, 0))
        .Rotate("armL", (0, 0), (0.3f, 150), (0.8f, 150), (1.0f, 0)).Rotate("armR", (0, 0), (0.3f, -150), (0.8f, -150), (1.0f, 0))
        .Tint("torso", (0, "ffffffff"), (0.4f, "ffe8a0ff"), (0.8f, "ffffffff"))
        .Show("eyes", (0, "eyes_wide"), (0.95f, "eyes_open")).Show("brows", (0, "brows_angry"), (0.95f, "brows_normal"));

    private static FigureAnimation Damage(string name) => new FigureAnimation(name, 0.5f)
        .Translate("hip", (0, 0, 0), (0.08f, -18, 0), (0.16f, -10, 0), (0.24f, -16, 0), (0.5f, 0, 0))
        .Rotate("torso", (0, 0), (0.08f, 12), (0.5f, 0)).Rotate("head", (0, 0), (0.08f, 10), (0.5f, 0))
        .Tint("torso", (0, "ff8080ff"), (0.3f, "ffffffff")).Tint("head", (0, "ff9090ff"), (0.3f, "ffffffff"))
        .Show("eyes", (0, "eyes_closed"), (0.45f, "eyes_open")).Show("mouth", (0, "mouth_open"), (0.45f, "mouth_normal"));

    /// <summary>
    /// Ends lying down and greyed instead of at rest; BattleAnimator gives the down states no
    /// transition, so nothing leads back out of this pose.
    /// </summary>
    private static FigureAnimation Down(string name) => new FigureAnimation(name, 0.8f)
        .Rotate("hip", (0, 0), (0.5f, 80), (0.8f, 88))
        .Translate("hip", (0, 0, 0), (0.5f, -20, -40), (0.8f, -24, -50))
        .Show("eyes", (0, "eyes_closed")).Show("mouth", (0, "mouth_sad"))
        .Tint("torso", (0, "ffffffff"), (0.8f, "b0b0b0ff")).Tint("head", (0, "ffffffff"), (0.8f, "c0c0c0ff"));
}
