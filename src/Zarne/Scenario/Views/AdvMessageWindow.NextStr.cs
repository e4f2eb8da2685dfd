/*
 * Each call moves showCharCount past one character or one whole tag, adds that piece to
 * messageShowStr and returns the result with the closings from tagEndStr. Two stacks of closing
 * tags, innermost first, are kept in step. UpdateViewText calls this once per step and parses the
 * returned text.
 */
using System.Text;

namespace Zarne.Scenario.Views;

public sealed partial class AdvMessageWindow
{
    /// <summary>The typed part after one more piece: a character, or a whole tag; plus the closing tags.</summary>
    private string NextStr()
    {
        // ForceFinish gets here after clearing tagEndStr, so the result is the message as it
        // stands.
        if (showCharCount >= messageStr.Length) return messageShowStr + tagEndStr;
        var typed = new StringBuilder(messageShowStr);
        char c = messageStr[showCharCount];
        if (c == '<')
        {
            var tag = new StringBuilder("<");
            showCharCount++;
            while (showCharCount < messageStr.Length)
            {
                char d = messageStr[showCharCount++];
                if (d == ' ') continue;
                if (d == '>') break;
                tag.Append(d);
            }
            tag.Append('>');
            var text = tag.ToString();
            var inner = text[1..^1];
            int eq = inner.IndexOf('=');
            var name = (eq >= 0 ? inner[..eq] : inner).Replace("/", "", StringComparison.Ordinal);
            var closing = "</" + name + ">";
            if (text.Length > 1 && text[1] == '/')
            {
                RemoveFirst(tagEndStr, closing);
                RemoveFirst(unityTagEndStr, closing);
            }
            else
            {
                // Renderer closings are counted apart because they occupy positions: "<b>x" yields
                // 3 + 1 + 4 = 8, so UpdateCustomTag finds the last typed character at 8 - 1 - 4 =
                // 3.
                if (!AdvStringTag.IsCustomTag(name)) unityTagEndStr.Insert(0, closing);
                if (AdvStringTag.IsAutoCloseTag(name)) tagEndStr.Insert(0, closing);
            }
            typed.Append(text);
        }
        else
        {
            typed.Append(c);
            showCharCount++;
        }
        messageShowStr = typed.ToString();
        return messageShowStr + tagEndStr;
    }

    private static void RemoveFirst(StringBuilder builder, string value)
    {
        int index = builder.ToString().IndexOf(value, StringComparison.Ordinal);
        if (index >= 0) builder.Remove(index, value.Length);
    }
}
