/*
 * Pairs a tag name with the callback that StringReplace runs to produce its replacement.
 */
namespace Zarne;

public sealed class ReplaceInfo
{
    public ReplaceInfo(string targetText, Func<object?, string[], string> getText)
    {
        this.targetText = targetText;
        this.getText = getText;
    }

    public string targetText { get; }
    public Func<object?, string[], string> getText { get; }
}
