namespace Zarne.Engine.Text;

public sealed partial class TextLayouter
{
    private void BreakLines(float width)
    {
        _lineCount = 0;
        if (_count == 0) return;
        int start = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_chars[i].Char != '\n') continue;
            WrapSegment(start, i, width);
            start = i + 1;
        }
        if (start < _count) WrapSegment(start, _count, width);
        else AddLine(_count, _count); // text ends with a line break: an empty last line
    }

    // A second line of no more characters than this, under a longer first, is a tail left alone.
    private const int ShortTail = 3;

    /// <summary>Wraps the characters [start, end), where end is a line break or the end of the text.</summary>
    private void WrapSegment(int start, int end, float width)
    {
        int stop = end < _count ? end + 1 : end; // the line break belongs to the line it ends
        width = Balanced(start, end, width);
        int lineStart = start;
        while (true)
        {
            int breakAt = FindBreak(lineStart, end, width);
            if (breakAt < 0) { AddLine(lineStart, stop); return; }
            AddLine(lineStart, breakAt);
            lineStart = breakAt;
        }
    }

    /// <summary>
    /// The width to wrap [start, end) at: the box's, unless it wraps into two lines whose second is a short tail
    /// ("本部のロ" over "ビー。"); then the narrowest that still gives two lines, so both lines come out near even.
    /// </summary>
    private float Balanced(int start, int end, float width)
    {
        if (float.IsPositiveInfinity(width)) return width;
        int first = FindBreak(start, end, width);
        if (first < 0 || FindBreak(first, end, width) >= 0) return width;
        int tail = Visible(first, end);
        if (tail > ShortTail || Visible(start, first) <= tail) return width;
        float lo = WidthOf(start, end) / 2, hi = width;
        for (int i = 0; i < 12 && hi - lo > 0.5f; i++)
        {
            float mid = (lo + hi) / 2;
            int at = FindBreak(start, end, mid);
            if (at > start && FindBreak(at, end, mid) < 0) hi = mid; else lo = mid;
        }
        return hi;
    }

    private int Visible(int from, int to)
    {
        int n = 0;
        for (int i = from; i < to; i++)
            if (!LineBreakRules.IsSpace(_chars[i].Char) && !char.IsLowSurrogate(_chars[i].Char)) n++;
        return n;
    }

    /// <summary>Where the line starting at lineStart must break to fit width, or -1 when the rest fits.</summary>
    private int FindBreak(int lineStart, int end, float width)
    {
        if (float.IsPositiveInfinity(width)) return -1;
        float x = 0;
        int good = -1, kinsoku = -1;
        for (int j = lineStart; j < end; j++)
        {
            char c = _chars[j].Char;
            if (j > lineStart)
            {
                int q = LineBreakRules.BreakQuality(_chars[j - 1].Char, c);
                if (q == 2) good = j; else if (q == 1) kinsoku = j;
            }
            float advance = _advances[j];
            // Spaces may hang past the edge; the break comes after them.
            if (j > lineStart && !LineBreakRules.IsSpace(c) && x + advance > width + Epsilon)
            {
                if (good > lineStart) return good;
                if (kinsoku > lineStart) return kinsoku;
                // No break opportunity: cut the word, but not through a surrogate pair.
                return char.IsLowSurrogate(c) && j - 1 > lineStart ? j - 1 : j;
            }
            x += advance;
        }
        return -1;
    }

    private void AddLine(int start, int end)
    {
        if (_lineCount == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        int size = 0;
        for (int i = start; i < end; i++)
            if (_chars[i].Char != '\n' && _chars[i].Size > size) size = _chars[i].Size;
        if (size == 0) size = start < _count ? _chars[start].Size : _endSize;
        ref var line = ref _lines[_lineCount++];
        line.Start = start;
        line.End = end;
        line.Width = WidthOf(start, end);
        line.Size = size;
        line.Ascent = _font.Ascent(size);
        line.Descent = _font.Descent(size);
    }

    /// <summary>Puts each baseline below the previous one; returns the height of all lines.</summary>
    private float StackLines(float lineSpacing)
    {
        if (_lineCount == 0) return 0;
        float depth = 0;
        for (int i = 0; i < _lineCount; i++)
        {
            ref var line = ref _lines[i];
            depth = i == 0 ? line.Ascent : depth + (_lines[i - 1].Descent + line.Ascent) * lineSpacing;
            line.BaselineDepth = depth;
        }
        ref var last = ref _lines[_lineCount - 1];
        return last.BaselineDepth + last.Descent;
    }

    /// <summary>How many lines fit entirely in the height.</summary>
    private int FittingLines(float height)
    {
        int n = 0;
        while (n < _lineCount && _lines[n].BaselineDepth + _lines[n].Descent <= height + Epsilon) n++;
        return n;
    }
}
