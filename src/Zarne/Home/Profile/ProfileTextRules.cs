namespace Zarne.Home.Profile;

/// <summary>The client's checks of the texts a player types into the public card.</summary>
public static class ProfileTextRules
{
    public const int COMMENT_LIMIT_LINE_COUNT = 4;
    public const int CommentCharacterLimit = 100;

    /// <summary>The text without UTF-16 surrogate code units: characters outside the basic plane are dropped.</summary>
    public static string RemoveSurrogates(string text) =>
        string.IsNullOrEmpty(text) || !text.Any(char.IsSurrogate) ? text : new string(text.Where(c => !char.IsSurrogate(c)).ToArray());

    /// <summary>The refusal message of a comment laid out in <paramref name="renderedLines"/> lines, or null; empty is allowed.</summary>
    public static string? CommentRefusal(string comment, int renderedLines)
    {
        string? message = null;
        if (renderedLines > COMMENT_LIMIT_LINE_COUNT) message = WordManager.GetWordFormat("msg_limit_line_count", COMMENT_LIMIT_LINE_COUNT + 1);
        if (InputWordValidator.NGWordContains(comment)) message = WordManager.GetWord("msg_contains_ng_word");
        return message;
    }

    /// <summary>The refusal message of a name, or null.</summary>
    public static string? NameRefusal(string name)
    {
        string? message = null;
        if (InputWordValidator.NoCharacter(name)) message = WordManager.GetWord("msg_no_input");
        if (InputWordValidator.NGWordContains(name ?? string.Empty)) message = WordManager.GetWord("msg_contains_ng_word");
        return message;
    }
}
