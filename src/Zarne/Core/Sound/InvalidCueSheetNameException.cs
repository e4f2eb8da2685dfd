namespace Zarne;

/// <summary>A cue-sheet name that would leave the sound folders (rooted, with a drive, or with a ".." segment).</summary>
public sealed class InvalidCueSheetNameException : ArgumentException
{
    public InvalidCueSheetNameException(string name)
        : base($"Cue-sheet name \"{name}\" is not a relative path inside the sound folder")
    {
        CueSheetName = name;
    }

    public string CueSheetName { get; }
}
