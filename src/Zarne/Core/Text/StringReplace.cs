/*
 * Scans a template from left to right, collecting a tag's name and arguments between its opening
 * and closing marks, then swaps the whole tag for the text from the callback added under that
 * name. After a swap the scan goes back to the inserted text instead of past it, so tags it brings
 * in can be filled in the same call.
 */
using System.Text;
using Zarne.Engine;

namespace Zarne;

/// <summary>
/// Fills "&lt;%name(args)%&gt;" tags of a template. Tags inside an inserted text are filled too,
/// but only up to a bound: a replacement that yields its own tag would otherwise never end.
/// </summary>
public sealed class StringReplace
{
    /// <summary>How many tags one template may fill in all, nested ones included.</summary>
    public const int MaxReplacements = 1000;

    private readonly List<ReplaceInfo> replaceList = new();

    public void Add(string targetText, Func<object?, string[], string> getText) =>
        replaceList.Add(new ReplaceInfo(targetText, getText));

    public string Replace(string str) => Replace(null, str);

    public string Replace(object? modelData, string str)
    {
        var text = new StringBuilder(str);
        var name = new StringBuilder();
        var args = new StringBuilder();
        bool open = false;
        int tagStart = 0;
        int replacements = 0;
        int p = 0;
        while (p < text.Length - 1)
        {
            char c = text[p], d = text[p + 1];
            if (c == '<' && d == '%')
            {
                // A second opening mark before any closing one restarts the tag here, leaving the
                // earlier mark as plain text.
                name.Clear();
                args.Clear();
                tagStart = p;
                open = true;
                p += 2;
            }
            else if (open && c == '%' && d == '>')
            {
                var tagName = name.ToString().Trim();
                // Find returns the first match, so if a name was added twice the earlier callback
                // wins.
                var info = replaceList.Find(r => r.targetText == tagName);
                // An unknown name leaves its tag in the output without a log entry.
                if (info == null || replacements >= MaxReplacements)
                {
                    if (info != null) Log.Error("ReplaceError : " + tagName + " (too many nested replacements)");
                    open = false;
                    p += 2;
                    continue;
                }
                replacements++;
                string replacement;
                try
                {
                    // A tag without arguments still passes one empty string, because splitting an
                    // empty text gives one element.
                    var argv = args.ToString().Split(',').Select(a => a.Trim()).ToArray();
                    replacement = info.getText(modelData, argv);
                }
                catch (Exception)
                {
                    Log.Error("ReplaceError : " + tagName);
                    replacement = tagName;
                }
                // The length covers both marks: for "<%hp%>" at 0, p is 4 and six characters go.
                text.Remove(tagStart, p + 2 - tagStart).Insert(tagStart, replacement);
                open = false;
                p = tagStart + 1;
            }
            else if (open && c == '(')
            {
                int close = -1;
                for (int i = p + 1; i < text.Length; i++)
                    if (text[i] == ')') { close = i; break; }
                // Without a closing parenthesis the rest of the text is taken and the scan ends,
                // so the tag stays unfilled.
                int endExclusive = close < 0 ? text.Length : close;
                args.Append(text.ToString(p + 1, endExclusive - (p + 1)));
                p = close < 0 ? text.Length : close + 1;
            }
            else if (open)
            {
                if (c != '<' && c != '%') name.Append(c);
                p += 1;
            }
            else
            {
                p += 1;
            }
        }
        return text.ToString();
    }
}
