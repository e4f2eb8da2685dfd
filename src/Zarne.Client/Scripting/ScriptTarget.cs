using System.Text.RegularExpressions;

namespace Zarne.Client.Scripting;

/// <summary>
/// What a step aims at: a text element showing exactly <see cref="Text"/> (the <see cref="Index"/>-th
/// in drawing order, from 1), or the node at <see cref="Path"/>.
/// </summary>
public sealed partial record ScriptTarget(string? Text, int Index, string? Path)
{
    public static ScriptTarget OfText(string text, int index = 1) => new(text, index, null);
    public static ScriptTarget OfPath(string path) => new(null, 1, path);

    public bool IsText => Text is not null;

    /// <summary>Whether a drawn text shows this target's text; colour and size tags are not shown, so they do not count.</summary>
    public bool Shows(string? drawn) =>
        drawn is not null && Text is not null && (drawn == Text || Tags().Replace(drawn, "") == Text);

    public override string ToString()
    {
        if (Path is not null) return Path;
        var quoted = "\"" + Text!.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
        return Index == 1 ? quoted : quoted + "#" + Index;
    }

    [GeneratedRegex("</?(color|size|b|i)(=[^>]*)?>")]
    private static partial Regex Tags();
}
