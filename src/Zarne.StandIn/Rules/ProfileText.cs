using System.Collections.Concurrent;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.StandIn.Rules;

/// <summary>
/// What a name or comment may hold: no forbidden word of the sample game's list, no character outside
/// the basic plane, within its length; a name also needs a visible character.
/// </summary>
public static class ProfileText
{
    public const int NameLimit = 12;
    public const int CommentLimit = 100;
    public const int CommentLineLimit = 4;

    private static readonly ConcurrentDictionary<string, Lazy<string[]>> Words = new(StringComparer.Ordinal);

    /// <summary>Why the name is refused, or null.</summary>
    public static string? NameRefusal(string name, StandInOptions options)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.All(char.IsWhiteSpace)) return "the name is empty";
        if (name.Length > NameLimit) return $"the name is longer than {NameLimit} characters";
        if (name.Contains('\n') || name.Contains('\r')) return "the name holds a line break";
        return Common(name, options);
    }

    /// <summary>Why the comment is refused, or null; an empty comment is allowed.</summary>
    public static string? CommentRefusal(string comment, StandInOptions options)
    {
        ArgumentNullException.ThrowIfNull(comment);
        if (comment.Length > CommentLimit) return $"the comment is longer than {CommentLimit} characters";
        if (comment.Split('\n').Length > CommentLineLimit) return $"the comment has more than {CommentLineLimit} lines";
        return Common(comment, options);
    }

    private static string? Common(string text, StandInOptions options)
    {
        if (text.Any(char.IsSurrogate)) return "the text holds a character outside the basic plane";
        if (text.Any(c => char.IsControl(c) && c != '\n')) return "the text holds a control character";
        if (NgWords(options).Any(w => text.Contains(w, StringComparison.Ordinal))) return "the text holds a forbidden word";
        return null;
    }

    private static string[] NgWords(StandInOptions options)
    {
        var folder = options.SampleGameSource ?? SampleGameSource.DefaultFolder;
        return Words.GetOrAdd(folder, f => new Lazy<string[]>(() =>
            global::Reader.CreateList(File.ReadAllBytes(Path.Combine(f, "builtin", "ng_word_data.txt"))).Where(w => w.Length > 0).ToArray())).Value;
    }
}
