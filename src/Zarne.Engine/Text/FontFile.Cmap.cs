/*
 * Maps codepoints to glyph indices by searching the font's cmap bytes in place. InitCmap must run
 * first: it ranks the subtables and records the chosen one's offset and format, and GlyphIndex
 * then sends each lookup to the matching search. Both searches are binary and rely on the font
 * listing its segments in ascending order; both answer 0 when nothing matches.
 */
namespace Zarne.Engine.Text;

internal sealed partial class FontFile
{
    private int _cmapSubtable = -1;
    private int _cmapEnd;
    private int _cmapFormat;

    /// <summary>The glyph for a codepoint, 0 (notdef) when the font lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint < 0 || _cmapSubtable < 0) return 0;
        int g = _cmapFormat == 12 ? LookupFormat12(codepoint) : LookupFormat4(codepoint);
        return g < GlyphCount ? g : 0;
    }

    private void InitCmap(int cmap, int length)
    {
        _cmapEnd = cmap + length;
        int count = U16(cmap + 2);
        if (4 + count * 8 > length) throw Bad("cmap directory is truncated");
        int best = -1, bestFormat = 0, bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(rec), encoding = U16(rec + 2);
            long offset = U32(rec + 4);
            if (offset + 4 > length) continue;
            int sub = cmap + (int)offset;
            int format = U16(sub);
            // Prefer the full-repertoire Unicode map; the BMP map is enough when it is all there is.
            int rank = (format, platform, encoding) switch
            {
                (12, 3, 10) or (12, 0, _) => 0,
                (4, 3, 1) or (4, 0, _) => 1,
                _ => int.MaxValue,
            };
            // The strict comparison keeps the first of equally ranked subtables, and a rank of
            // int.MaxValue cannot win, so a font with only unsupported formats leaves best at -1.
            if (rank < bestRank) { best = sub; bestFormat = format; bestRank = rank; }
        }
        if (best < 0) throw Bad("cmap has no Unicode subtable");
        _cmapSubtable = best;
        _cmapFormat = bestFormat;
        int needed = bestFormat == 12 ? 16 : 14;
        if (best + needed > _cmapEnd) throw Bad("cmap subtable is truncated");
    }

    private int LookupFormat4(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        int t = _cmapSubtable;
        int segCount = U16(t + 6) / 2;
        // Four parallel arrays of 16-bit values; the extra 2 skips the padding after the end
        // codes. With 3 segments, ends begin at t + 14, starts at t + 22, deltas at t + 28 and
        // ranges at t + 34.
        int ends = t + 14, starts = ends + segCount * 2 + 2, deltas = starts + segCount * 2, ranges = deltas + segCount * 2;
        if (ranges + segCount * 2 > _cmapEnd) return 0;
        int lo = 0, hi = segCount - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            // Narrows to the first segment whose end is not below the codepoint; the start check
            // afterwards rejects codepoints in the gaps.
            if (U16(ends + mid * 2) < codepoint) lo = mid + 1; else hi = mid;
        }
        int start = U16(starts + lo * 2);
        if (codepoint < start || codepoint > U16(ends + lo * 2)) return 0;
        int delta = S16(deltas + lo * 2);
        int rangeAt = ranges + lo * 2;
        int rangeOffset = U16(rangeAt);
        // The sum wraps at 16 bits: codepoint 65 with delta -29 gives glyph 36.
        if (rangeOffset == 0) return (codepoint + delta) & 0xFFFF;
        // The range offset counts from its own position in the font, hence rangeAt as the base.
        int at = rangeAt + rangeOffset + (codepoint - start) * 2;
        if (at + 2 > _cmapEnd) return 0;
        int g = U16(at);
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }

    private int LookupFormat12(int codepoint)
    {
        int t = _cmapSubtable;
        long groups = U32(t + 12);
        if (t + 16 + groups * 12 > _cmapEnd) return 0;
        // With no groups hi starts at -1, so the loop is skipped.
        long lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            long mid = (lo + hi) >> 1;
            int g = t + 16 + (int)mid * 12;
            uint start = U32(g), end = U32(g + 4);
            if ((uint)codepoint < start) hi = mid - 1;
            else if ((uint)codepoint > end) lo = mid + 1;
            else return (int)(U32(g + 8) + ((uint)codepoint - start));
        }
        return 0;
    }
}
