namespace Zarne.Engine.Text;

/// <summary>
/// Where a line may break: after spaces in Latin text, between any two characters of Japanese text, but
/// not before closing punctuation or after an opening bracket (kinsoku) when another break is possible.
/// </summary>
internal static class LineBreakRules
{
    private const string NoLineStart =
        "、。，．・：；！？‼⁇⁈⁉」』）］｝〕〉》】〙〗〟’”｣ー…‥ゝゞヽヾ々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ" +
        ")]},.!?:;%";
    private const string NoLineEnd = "「『（［｛〔〈《【〘〖〝‘“｢([{";

    public static bool IsSpace(char c) => c == ' ' || c == '\u3000' || c == '\t' || c == '\u00A0';

    /// <summary>Characters that break like ideographs: kana, CJK, full-width forms, surrogates (mostly ideographs and emoji).</summary>
    public static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uD800' and <= '\uDFFF'
            or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFFEF';

    public static bool CannotStartLine(char c) => NoLineStart.Contains(c);
    public static bool CannotEndLine(char c) => NoLineEnd.Contains(c);

    /// <summary>
    /// A break before <paramref name="next"/>: 2 is a good break, 1 breaks only kinsoku, 0 is none.
    /// </summary>
    public static int BreakQuality(char prev, char next)
    {
        if (IsSpace(next)) return 0;                    // spaces hang at the end of the line instead
        if (char.IsLowSurrogate(next)) return 0;        // never split a pair
        if (IsSpace(prev)) return 2;
        if (!IsCjk(prev) && !IsCjk(next)) return 0;      // Latin words break only at spaces
        if (CannotStartLine(next) || CannotEndLine(prev)) return 1;
        return 2;
    }
}
