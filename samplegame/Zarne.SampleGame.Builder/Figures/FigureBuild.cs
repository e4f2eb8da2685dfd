namespace Zarne.SampleGame.Builder.Figures;

/// <summary>
/// The sizes of a figure's parts in pixels: a tall standing figure for the story scenes and the home
/// page, or a small one with a large head for the menus and the battles.
/// </summary>
public sealed record FigureBuild(float HeadRx, float HeadRy, float TorsoH, float Shoulder, float Waist, float LegH, float LegW,
    float ArmH, float ArmW, float EyeScale)
{
    public static FigureBuild Standing(float height, float build) =>
        new(54, 64, 196 * height, 130 * build, 100 * build, 236 * height, 40 * build, 204 * height, 31 * build, 1f);

    public static FigureBuild Small(float height, float build) =>
        new(56, 58, 78 * height, 80 * build, 70 * build, 66 * height, 28 * build, 68 * height, 22 * build, 1.45f);
}
