/*
 * Builds each animation of a standing figure as timed keys on named bones and picture slots. All
 * walks the scenario's name lists and the home page's own names, and hands each name to the
 * builder of its track. Body gestures take their angles from Pose. Faces take their pictures from
 * Expression, and Face also writes two events telling the lip sync which mouth animation to use
 * and whether blinking is allowed. Nothing is kept between calls, so a new name needs only an
 * entry in these tables, and a name without one falls back to a neutral result.
 */
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.SampleGame.Builder.Figures;

/// <summary>
/// The animations of a standing figure on its six tracks: body gestures (bones only), faces (eyes,
/// brows and mouth, with the mouth the lip sync uses and whether the eyes may blink), the mouth's
/// lip movements, eye effects, cheeks and the blink.
/// </summary>
public static class StandingAnimations
{
    /// <summary>The names the home page's voices use besides the scenario's lists.</summary>
    public static readonly string[] HomeNames = ["normal", "smile", "talk"];

    /// <summary>
    /// The sequence is lazy: an animation is built when the caller reaches it, and a second
    /// enumeration builds new ones.
    /// </summary>
    public static IEnumerable<FigureAnimation> All()
    {
        // The home page's names play on the body and the face track at once: one animation moves both.
        foreach (var name in STRSpineBodyAnimType.GetNames()) yield return Body(name);
        // A scenario face starts from an empty animation, so it moves no bones and can be combined
        // with a body gesture on another track.
        foreach (var name in STRSpineFaceAnimType.GetNames()) yield return Face(new FigureAnimation(name, 1.0f), name);
        // Here Face adds its keys to the animation Body has just built. "smile", for example,
        // raises the left arm to 140 degrees through Pose and shows mouth_smile through
        // Expression.
        foreach (var name in HomeNames) yield return Face(Body(name), name);
        foreach (var name in STRSpineMouthAnimType.GetNames()) yield return Lips(name);
        // Distinct keeps "blink" from being made twice if the list already holds it. Eye has no
        // case for it, so it becomes an animation that shows no effect.
        foreach (var name in STRSpineEyeType.GetNames().Append("blink").Distinct()) yield return Eye(name);
        foreach (var name in STRSpineCheekType.GetNames()) yield return Cheek(name);
        // This differs from "blink" above by its capital letter alone, and it works on the eyes
        // slot, not on eyeFx. It has one key and none that opens the eyes again.
        yield return new FigureAnimation("Blink", 0.15f).Show("eyes", (0, "eyes_closed"));
    }

    /// <summary>Arm, head and body angles of a gesture (degrees; positive lifts the left arm outwards).</summary>
    private static (float ArmL, float ArmR, float Head, float Torso, float Dip) Pose(string name) => name switch
    {
        "03_BackBothHands" => (-12, 12, 3, 0, 0),
        "04_HipLeftHand" => (38, 0, -3, 2, 0),
        "05_HipBothHands" => (38, -38, 0, 0, 0),
        "06_ChestLeftHand" => (-70, 0, 2, 0, 0),
        "07_ChestBothHands" => (-60, 60, 4, 0, 0),
        "08_MouthBothHands" => (-110, 110, -4, 0, 0),
        "09_PutHands" => (-25, 25, -2, 0, 0),
        "10_FaceBothHands" => (-140, 140, 0, 0, 0),
        "11_Point" => (95, 0, 4, -2, 0),
        "12_DropShoulders" => (4, -4, -8, 0, -8),
        "13_Question" => (0, -60, 12, 2, 0),
        "14_Positive" or "smile" => (140, 0, 5, -2, 0),
        "15_Negative" => (-8, 8, -10, 3, -4),
        "16_BendBackward" => (20, -20, 8, -6, 0),
        "17_Hush" => (-120, 0, -3, 0, 0),
        "18_ArmsCrossed" => (-55, 55, 0, 0, 0),
        "19_Amazed" => (45, -45, 6, -3, 0),
        "20_PositiveDouble" => (150, -150, 4, 0, 0),
        "21_PutElbow" => (-90, 20, 6, 3, 0),
        "23_bodyUnique" => (60, -120, -6, 2, 0),
        _ => (0, 0, 0, 0, 0),
    };

    /// <summary>
    /// Picks one of three kinds of motion by name: a slow breathing cycle, the talking motion, or a
    /// gesture that moves into a pose, holds it and returns.
    /// </summary>
    private static FigureAnimation Body(string name)
    {
        // These names must be caught before Pose is asked, which has no entry for them and would
        // give a motionless figure.
        if (name is "02_Idle" or "01_Stay" or "normal")
        {
            // The factor weakens the peak in the middle of the cycle. For "01_Stay" the head turns
            // 1.5 * 0.4 = 0.6 degrees and the torso grows to 1.0048, while the arm's middle key
            // becomes 1.6, just below its resting 2.
            var k = name == "01_Stay" ? 0.4f : 1f;
            // The first and last keys of each bone are equal, so a repeat joins without a jump.
            // Keep them equal when changing the values.
            return new FigureAnimation(name, 2.4f)
                .Scale("torso", (0, 1, 1), (1.2f, 1, 1 + 0.012f * k), (2.4f, 1, 1))
                .Rotate("head", (0, 0), (1.2f, 1.5f * k), (2.4f, 0))
                .Rotate("armL", (0, 2), (1.2f, 4 * k), (2.4f, 2))
                .Rotate("armR", (0, -2), (1.2f, -4 * k), (2.4f, -2));
        }
        // Without this branch "talk" would fall to the default of Pose and stand still.
        if (name == "talk")
        {
            // The head and torso have keys every 0.3 seconds while the left arm makes one slow
            // lift to 22 degrees. All three end where they began.
            return new FigureAnimation(name, 1.2f)
                .Rotate("head", (0, 0), (0.3f, 3), (0.6f, -1), (0.9f, 2), (1.2f, 0))
                .Rotate("armL", (0, 2), (0.6f, 22), (1.2f, 2))
                .Translate("torso", (0, 0, 0), (0.3f, 0, 3), (0.6f, 0, 0), (0.9f, 0, 3), (1.2f, 0, 0));
        }
        // A name without a pose gives zeros, so its animation still exists and holds the bones at
        // rest for its whole length.
        var (armL, armR, head, torso, dip) = Pose(name);
        // The pose is reached at 0.3 seconds, held until 1.3 and left by 1.6. "12_DropShoulders",
        // for example, has the torso 8 lower from 0.3 to 1.3 and back at 0 at the end.
        return new FigureAnimation(name, 1.6f)
            .Rotate("armL", (0, 0), (0.3f, armL), (1.3f, armL), (1.6f, 0))
            .Rotate("armR", (0, 0), (0.3f, armR), (1.3f, armR), (1.6f, 0))
            .Rotate("head", (0, 0), (0.3f, head), (1.3f, head), (1.6f, 0))
            .Rotate("torso", (0, 0), (0.3f, torso), (1.3f, torso), (1.6f, 0))
            .Translate("torso", (0, 0, 0), (0.3f, 0, dip), (1.3f, 0, dip), (1.6f, 0, 0));
    }

    /// <summary>Eyes, brows, mouth and the lip-sync mouth of a face.</summary>
    private static (string Eyes, string Brows, string Mouth, string Lips) Expression(string name) => name switch
    {
        "002_Facial_smile" or "smile" or "018_Facial_smug" => (name == "018_Facial_smug" ? "eyes_half" : "eyes_open", "brows_normal", "mouth_smile",
            "Mouth_laugh"),
        "003_Facial_laugh" or "021_Facial_exciting" => ("eyes_smile", "brows_up", "mouth_open", "Mouth_laugh"),
        "005_Facial_sad" or "101_Facial_trouble" => ("eyes_open", "brows_sad", "mouth_sad", "Mouth_sad"),
        "008_Facial_serious" => ("eyes_open", "brows_angry", "mouth_line", "Mouth_serious"),
        "009_Facial_blush" or "010_Facial_shy" or "001_Facial_shy" => ("eyes_half", "brows_sad", "mouth_smile", "Mouth_shy"),
        "011_Facial_surprise" => ("eyes_wide", "brows_up", "mouth_o", "Mouth_surprise"),
        "012_Facial_surpriseOpenMouth" or "017_Facial_shock" => ("eyes_wide", "brows_up", "mouth_open", "Mouth_surprise"),
        "013_Facial_angry" => ("eyes_open", "brows_angry", "mouth_sad", "Mouth_serious"),
        "014_Facial_angryStrong" => ("eyes_wide", "brows_angry", "mouth_open", "Mouth_serious"),
        "015_Facial_poker" => ("eyes_half", "brows_normal", "mouth_line", "Mouth_normal"),
        "016_Facial_smileBitter" => ("eyes_half", "brows_sad", "mouth_smile", "Mouth_trouble"),
        "019_Facial_damage" => ("eyes_closed", "brows_angry", "mouth_open", "Mouth_trouble"),
        "020_Facial_thinking" => ("eyes_open", "brows_sad", "mouth_line", "Mouth_normal"),
        var unique when unique.EndsWith("_Facial_unique", StringComparison.Ordinal) => ("eyes_smile", "brows_normal", "mouth_smile", "Mouth_laugh"),
        _ => ("eyes_open", "brows_normal", "mouth_normal", "Mouth_normal"),
    };

    /// <summary>
    /// Adds the face to the given animation and returns it, keeping any bone keys it already has.
    /// Both events lie at time 0, so the lip sync and the blink change together with the pictures.
    /// </summary>
    private static FigureAnimation Face(FigureAnimation a, string name)
    {
        // Names without an expression, such as "normal" and "talk", get open eyes and the plain
        // mouth. "005_Facial_sad" keeps its eyes open and sends BlinkFlag 1, while
        // "015_Facial_poker" has half-closed eyes and sends 0.
        var (eyes, brows, mouth, lips) = Expression(name);
        // Open eyes may blink; a face with its eyes shut or narrowed holds them.
        return a
            .Show("eyes", (0, eyes)).Show("brows", (0, brows)).Show("mouth", (0, mouth))
            .Event(0, "MouthType", text: lips)
            .Event(0, "BlinkFlag", eyes is "eyes_open" or "eyes_wide" ? 1 : 0);
    }

    /// <summary>
    /// The names built here are the ones Expression gives as its lip-sync mouth, so a mouth named
    /// there must also be in the list All walks.
    /// </summary>
    private static FigureAnimation Lips(string name)
    {
        // The sad and the serious mouth open to the small round shape, the others to the wide one.
        var open = name is "Mouth_sad" or "Mouth_serious" ? "mouth_o" : "mouth_open";
        // The shape between two openings keeps the mood while speaking: "Mouth_laugh" returns to a
        // smile, "Mouth_serious" to a line.
        var rest = name switch
        {
            "Mouth_laugh" or "Mouth_shy" => "mouth_smile",
            "Mouth_sad" or "Mouth_trouble" => "mouth_sad",
            "Mouth_serious" => "mouth_line",
            "Mouth_surprise" => "mouth_o",
            _ => "mouth_normal",
        };
        // Four steps of 0.12 seconds fill the 0.48, so the closing shape is held as long as the
        // others before the loop starts over. LoopTime lies 0.01 seconds before the end, within
        // the pass and not on its seam.
        return new FigureAnimation(name, 0.48f) { Loop = true }
            .Show("mouth", (0, open), (0.12f, rest), (0.24f, open), (0.36f, rest))
            .Event(0.47f, "LoopTime");
    }

    /// <summary>
    /// The default keys the slot with null instead of leaving it without a key, so playing it takes
    /// away a glow or tear shown before.
    /// </summary>
    private static FigureAnimation Eye(string name) => name switch
    {
        "Eye02_zarne" => new FigureAnimation(name, 0.5f).Show("eyeFx", (0, "eyefx_glow")),
        "Eye03_tear" => new FigureAnimation(name, 0.5f).Show("eyeFx", (0, "eyefx_tear")),
        _ => new FigureAnimation(name, 0.5f).Show("eyeFx", (0, null)),
    };

    /// <summary>
    /// The colour stays white and only its last two digits, the opacity, change: 80 is 128 of 255,
    /// about half, dd is about 87 percent, and 00 hides the cheeks for any other name.
    /// </summary>
    private static FigureAnimation Cheek(string name) => new FigureAnimation(name, 0.5f)
        .Tint("cheek", (0, name switch { "Cheek02_medium" => "ffffff80", "Cheek03_strong" => "ffffffdd", _ => "ffffff00" }));
}
