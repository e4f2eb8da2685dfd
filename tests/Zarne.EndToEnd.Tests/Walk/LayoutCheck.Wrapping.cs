using EngineText = Zarne.Engine.UI.Text;

namespace Zarne.EndToEnd.Tests.Walk;

public sealed partial class LayoutCheck
{
    /// <summary>
    /// A caption of something that takes taps (a button, a tab) whose box wraps it so that one or two characters
    /// stand alone on a line ("プロフィー" over "ル"). A line the text's own line break begins or ends is meant.
    /// </summary>
    private LayoutFault? LoneCharacters(EngineText text)
    {
        var layout = text.Layout;
        if (layout.LineCount < 2 || Handler(text.GameObject) is null) return null;
        var value = text.Value;
        var lines = new List<(int First, int Last, int Count)>();
        for (int line = 0; line < layout.LineCount; line++)
        {
            int first = -1, last = -1, count = 0;
            foreach (var c in layout.Characters)
            {
                if (c.Line != line || c.SourceIndex >= value.Length || char.IsWhiteSpace(value[c.SourceIndex])) continue;
                if (first < 0) first = c.SourceIndex;
                last = c.SourceIndex;
                count++;
            }
            lines.Add((first, last, count));
        }
        int all = lines.Sum(l => l.Count);
        for (int line = 0; line < lines.Count; line++)
        {
            var (first, last, count) = lines[line];
            if (count is 0 or > 2 || all < count + 2) continue;
            bool wrappedBefore = line > 0 && lines[line - 1].Last >= 0 && !Broken(value, lines[line - 1].Last, first);
            bool wrappedAfter = line + 1 < lines.Count && lines[line + 1].First >= 0 && !Broken(value, last, lines[line + 1].First);
            if (!wrappedBefore && !wrappedAfter) continue;
            return new LayoutFault(LayoutFaultKind.LoneCharacters, text.GameObject.Path, text.RectTransform.WorldRect,
                $"\"{Short(text.Value)}\" leaves \"{value[first..(last + 1)]}\" alone on line {line + 1}");
        }
        return null;
    }

    // Whether the text itself breaks the line between two of its characters.
    private static bool Broken(string value, int from, int to) =>
        from < to && value.AsSpan(from, to - from).IndexOfAny('\n', '\r') >= 0;
}
