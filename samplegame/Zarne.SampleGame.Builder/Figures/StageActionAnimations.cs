namespace Zarne.SampleGame.Builder.Figures;

/// <summary>
/// The battle figures' motions on the way between waves: the run off the screen (three strides, as long as the
/// party's way out), the crouched work on a gimmick, and the animator states that play them: "Action_{action}_{slot}",
/// "Branch_{type}_{destination}_{slot}" and "Gimmick_{motion}", the names the quest asks its figures for.
/// </summary>
public static class StageActionAnimations
{
    public const string Action = "Action";
    public const string Gimmick = "Gimmick";
    public const string Swing = "ActionWire";
    public const string JumpDown = "ActionJumpDown";
    public const float ActionLength = 1.5f;

    /// <summary>The clips of the way between waves, by name.</summary>
    public static readonly string[] Clips = [Action, Gimmick, Swing, JumpDown];

    public static IEnumerable<FigureAnimation> All() => [Run(), Work(), Wire(), Drop()];

    /// <summary>The clip of a stage action: the wire's swing, the jump down, else the run.</summary>
    public static string ActionClip(int action) => (Zarne.Battle.ActorActionType)action switch
    {
        Zarne.Battle.ActorActionType.Wire => Swing,
        Zarne.Battle.ActorActionType.JumpDown => JumpDown,
        _ => Action,
    };

    /// <summary>The clip of a branch way: from a roof (type 1) the way down is a jump and the way up a swing.</summary>
    public static string BranchClip(int type, int destination) => type == 1 ? (destination == 2 ? JumpDown : Swing) : Action;

    /// <summary>The graph states of the stage motions with their clip.</summary>
    public static IEnumerable<(string State, string Clip)> States()
    {
        for (int action = 0; action <= 7; action++)
        {
            for (int slot = 0; slot < 5; slot++)
                yield return ($"Action_{action}_{slot}", ActionClip(action));
        }
        for (int type = 0; type <= 2; type++)
        {
            for (int destination = 1; destination <= 2; destination++)
            {
                for (int slot = 0; slot < 5; slot++)
                    yield return ($"Branch_{type}_{destination}_{slot}", BranchClip(type, destination));
            }
        }
        for (int motion = 0; motion <= 5; motion++) yield return ($"Gimmick_{motion}", Gimmick);
    }

    private static FigureAnimation Run()
    {
        var a = new FigureAnimation(Action, ActionLength) { Loop = true };
        const float stride = ActionLength / 3f;
        var legL = new List<(float, float)>();
        var legR = new List<(float, float)>();
        var armL = new List<(float, float)>();
        var armR = new List<(float, float)>();
        var hip = new List<(float, float, float)>();
        for (int i = 0; i <= 6; i++)
        {
            float t = i * stride / 2f;
            float swing = i % 2 == 0 ? 30f : -30f;
            legL.Add((t, swing));
            legR.Add((t, -swing));
            armL.Add((t, -swing * 1.2f));
            armR.Add((t, swing * 1.2f));
            hip.Add((t, 0, i % 2 == 0 ? 0 : 8));
        }
        return a.Rotate("legL", [.. legL]).Rotate("legR", [.. legR]).Rotate("armL", [.. armL]).Rotate("armR", [.. armR])
            .Rotate("torso", (0, -8), (ActionLength, -8)).Translate("hip", [.. hip])
            // A run after a cheer or a blow shows the plain face again.
            .Show("eyes", (0, "eyes_open")).Show("mouth", (0, "mouth_normal")).Show("brows", (0, "brows_normal"));
    }

    /// <summary>The swing on the wire: the weapon hand up on the cable, knees drawn up, carried up and over in an arc.</summary>
    private static FigureAnimation Wire() => new FigureAnimation(Swing, ActionLength) { Loop = false }
        .Rotate("armL", (0, 150), (ActionLength, 165))
        .Rotate("armR", (0, -30), (0.75f, -60), (ActionLength, -30))
        .Rotate("legL", (0, 35), (0.75f, 55), (ActionLength, 20))
        .Rotate("legR", (0, 10), (0.75f, 30), (ActionLength, 0))
        .Rotate("torso", (0, -6), (0.75f, -14), (ActionLength, -4))
        .Translate("hip", (0, 0, 0), (0.4f, 0, 70), (0.75f, 0, 120), (1.1f, 0, 90), (ActionLength, 0, 40))
        .Show("eyes", (0, "eyes_open")).Show("mouth", (0, "mouth_normal")).Show("brows", (0, "brows_angry"));

    /// <summary>The jump down: a crouch, a leap with the arms up, and the fall below the ledge.</summary>
    private static FigureAnimation Drop() => new FigureAnimation(JumpDown, ActionLength) { Loop = false }
        .Translate("hip", (0, 0, 0), (0.2f, 0, -12), (0.5f, 0, 60), (0.8f, 0, 20), (ActionLength, 0, -420))
        .Rotate("armL", (0, 0), (0.2f, -30), (0.5f, 140), (ActionLength, 160))
        .Rotate("armR", (0, 0), (0.2f, 30), (0.5f, -140), (ActionLength, -160))
        .Rotate("legL", (0, 0), (0.2f, 30), (0.5f, -20), (ActionLength, 10))
        .Rotate("legR", (0, 0), (0.2f, -30), (0.5f, 20), (ActionLength, -10))
        .Show("eyes", (0, "eyes_wide")).Show("mouth", (0, "mouth_o")).Show("brows", (0, "brows_up"));

    private static FigureAnimation Work() => new FigureAnimation(Gimmick, 1.0f) { Loop = true }
        .Translate("hip", (0, 0, -14), (1.0f, 0, -14))
        .Rotate("torso", (0, 14), (1.0f, 14))
        .Rotate("armL", (0, 70), (0.25f, 95), (0.5f, 70), (0.75f, 95), (1.0f, 70))
        .Rotate("armR", (0, -60), (0.25f, -40), (0.5f, -60), (0.75f, -40), (1.0f, -60))
        .Show("eyes", (0, "eyes_open")).Show("mouth", (0, "mouth_normal")).Show("brows", (0, "brows_angry"));
}
