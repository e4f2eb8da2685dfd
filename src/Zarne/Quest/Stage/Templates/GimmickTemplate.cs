namespace Zarne.Quest.Stage.Templates;

/// <summary>
/// A gimmick ("Quest/Gimmick/{id}/GimmickPrefab"): its parts (pictures of its bundle, by name, for the animator's
/// paths), its animator graph with the triggers "Success" and "Failed", and the sound a failure plays after a delay.
/// </summary>
public sealed record GimmickTemplate
{
    public const string Format = "zarne-gimmick";

    public string Kind { get; init; } = Format;
    public float Width { get; init; } = 180f;
    public float Height { get; init; } = 220f;
    public List<GimmickPartTemplate> Parts { get; init; } = [];
    public string Animator { get; init; } = "";
    public string CueName { get; init; } = "";
    public float DelayTime { get; init; }
}
