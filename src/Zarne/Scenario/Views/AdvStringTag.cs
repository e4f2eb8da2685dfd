/*
 * Parses and strips the angle-bracket tags of scenario texts. GetTagInfo reads a text once,
 * character by character, and hands each finished tag to CloseTag, which keeps the list of open
 * tags. RemoveCustomTag yields the text for the renderer, in which the renderer's own tags remain;
 * GetTagInfo therefore counts their characters as positions too, so that its indices fit that
 * text. AdvMessageWindow runs both on the same string at each typing step. The class holds no
 * state between calls.
 */
using System.Text;

namespace Zarne.Scenario.Views;

/// <summary>
/// The tags of scenario texts: the renderer's own rich-text tags plus "ruby" (a reading over the enclosed
/// characters) and "spd" (typing speed inside it). Maps every shown position to the tags open there.
/// </summary>
public static partial class AdvStringTag
{
    public static readonly string[] CustomTagList = ["ruby", "spd"];
    public static readonly string[] IgnoreAutoCloseTagList = ["ruby"];

    /// <summary>
    /// Accepts the closing form as well, because CloseTag passes names with their slash: both
    /// "ruby" and "/ruby" are custom.
    /// </summary>
    public static bool IsCustomTag(string name) =>
        CustomTagList.Contains(name) || (name.Length >= 2 && name[0] == '/' && CustomTagList.Contains(name[1..]));

    /// <summary>
    /// Ruby gets no automatic closing while it is being typed, so it stays marked as not closed and
    /// no reading is drawn until its real closing tag arrives.
    /// </summary>
    public static bool IsAutoCloseTag(string name) => !IgnoreAutoCloseTagList.Contains(name);

    /// <summary>One pass over the text; positions match the characters left once custom tags are removed.</summary>
    public static StringTagInfo GetTagInfo(string str)
    {
        var infos = new List<TagInfo>();
        var open = new List<int>();
        var ids = new List<int[]>();
        var name = new StringBuilder();
        var value = new StringBuilder();
        bool inTag = false, readingName = false;
        foreach (char c in str)
        {
            if (c == '<' && !inTag)
            {
                inTag = true;
                readingName = true;
                continue;
            }
            if (inTag)
            {
                // The first "=" ends the name; later ones belong to the value, so "a=b=c" gives
                // name "a" and value "b=c".
                if (c == '=' && readingName)
                {
                    readingName = false;
                    continue;
                }
                if (c == '>')
                {
                    // Runs only at ">", so a tag cut off by the end of the text is neither
                    // recorded nor given positions.
                    CloseTag(name.ToString(), value.ToString(), infos, open, ids);
                    name.Clear();
                    value.Clear();
                    inTag = false;
                    continue;
                }
                (readingName ? name : value).Append(c);
                continue;
            }
            // Stores a copy, outermost tag first, because the open list goes on changing;
            // GetTagInfo by name relies on this order when it searches from the end.
            ids.Add(open.ToArray());
        }
        // What is still open here had no closing tag; UpdateCustomTag skips such entries.
        foreach (var index in open) infos[index].isNonCloseTag = true;
        return new StringTagInfo(ids.Count, infos.ToArray(), ids.ToArray());
    }

    private static void CloseTag(string name, string value, List<TagInfo> infos, List<int> open, List<int[]> ids)
    {
        if (!IsCustomTag(name))
        {
            // Counts the characters the tag has in the rendered text: "<b>" is 1 + 2 = 3,
            // "<color=red>" is 5 + 2 + 4 = 11, and "</b>", whose name is "/b", is 4. Each gets an
            // empty entry, so "<b>x</b>" has 8 positions and only index 3 carries the tag. Custom
            // tags add none, since they are stripped.
            int count = name.Length + 2 + (value.Length > 0 ? value.Length + 1 : 0);
            for (int i = 0; i < count; i++) ids.Add([]);
        }
        if (name.Length > 1 && name[0] == '/')
        {
            // Searches from the innermost tag and closes a single match; tags opened after it stay
            // open, and a closing tag without a partner changes nothing.
            for (int i = open.Count - 1; i >= 0; i--)
            {
                if ("/" + infos[open[i]].name == name)
                {
                    open.RemoveAt(i);
                    break;
                }
            }
            return;
        }
        // Entries stay in infos after their tag closes, so the indices saved in ids remain valid.
        infos.Add(new TagInfo(name, value));
        open.Add(infos.Count - 1);
    }

    public static string RemoveCustomTag(string str)
    {
        foreach (var tag in CustomTagList) str = RemoveTargetTag(str, tag);
        return str;
    }

    public static StringBuilder RemoveCustomTag(StringBuilder str) => Replace(str, RemoveCustomTag(str.ToString()));

    /// <summary>Removes every opening and closing tag of that name.</summary>
    public static string RemoveTargetTag(string str, string target)
    {
        var result = new StringBuilder(str.Length);
        int i = 0;
        while (i < str.Length)
        {
            if (str[i] == '<')
            {
                // Without a later ">" the "<" is ordinary text and is copied like any other
                // character.
                int end = str.IndexOf('>', i + 1);
                if (end > i)
                {
                    var body = str.AsSpan(i + 1, end - i - 1);
                    if (body.Length > 0 && body[0] == '/') body = body[1..];
                    int eq = body.IndexOf('=');
                    var tagName = eq >= 0 ? body[..eq] : body;
                    // Compares the whole name, case included, without slash and value: for "ruby",
                    // both "<ruby=x>" and "</ruby>" go and the text between them stays.
                    if (tagName.SequenceEqual(target))
                    {
                        i = end + 1;
                        continue;
                    }
                }
            }
            result.Append(str[i]);
            i++;
        }
        return result.ToString();
    }

    public static StringBuilder RemoveTargetTag(StringBuilder str, string target) => Replace(str, RemoveTargetTag(str.ToString(), target));

    /// <summary>Removes every run from "&lt;" to the next "&gt;"; a "&gt;" outside a tag stays.</summary>
    public static string RemoveTag(string str)
    {
        var result = new StringBuilder(str.Length);
        int i = 0;
        while (i < str.Length)
        {
            if (str[i] == '<')
            {
                int end = str.IndexOf('>', i + 1);
                // An unclosed "<" drops the rest of the text, unlike in RemoveTargetTag: "ab<c"
                // becomes "ab".
                if (end < 0) break;
                i = end + 1;
                continue;
            }
            result.Append(str[i++]);
        }
        return result.ToString();
    }

    public static StringBuilder RemoveTag(StringBuilder str) => Replace(str, RemoveTag(str.ToString()));

    /// <summary>
    /// Refills and returns the caller's own builder; the text is already a separate string, so
    /// clearing first loses nothing.
    /// </summary>
    private static StringBuilder Replace(StringBuilder builder, string text) => builder.Clear().Append(text);
}
