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
    public const float ActionLength = 1.5f;

    public static IEnumerable<FigureAnimation> All() => [Run(), Work()];

    /// <summary>The graph states of the stage motions with their clip.</summary>
    public static IEnumerable<(string State, string Clip)> States()
    {
        for (int action = 0; action <= 7; action++)
            for (int slot = 0; slot < 5; slot++)
                yield return ($"Action_{action}_{slot}", Action);
        for (int type = 0; type <= 2; type++)
            for (int destination = 1; destination <= 2; destination++)
                for (int slot = 0; slot < 5; slot++)
                    yield return ($"Branch_{type}_{destination}_{slot}", Action);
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

    private static FigureAnimation Work() => new FigureAnimation(Gimmick, 1.0f) { Loop = true }
        .Translate("hip", (0, 0, -14), (1.0f, 0, -14))
        .Rotate("torso", (0, 14), (1.0f, 14))
        .Rotate("armL", (0, 70), (0.25f, 95), (0.5f, 70), (0.75f, 95), (1.0f, 70))
        .Rotate("armR", (0, -60), (0.25f, -40), (0.5f, -60), (0.75f, -40), (1.0f, -60))
        .Show("eyes", (0, "eyes_open")).Show("mouth", (0, "mouth_normal")).Show("brows", (0, "brows_angry"));
}
