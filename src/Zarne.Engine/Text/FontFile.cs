/*
 * Checks an sfnt font held in memory and serves its vertical metrics, advances and character map
 * from that same byte array. The constructor locates the tables, checks their lengths and finishes
 * by preparing the cmap; a failed check throws a FontFormatException carrying the path. Afterwards
 * AdvanceWidth and GlyphIndex read the bytes on each call, and ScaleFor turns font units into
 * pixels.
 */
using System.Buffers.Binary;

namespace Zarne.Engine.Text;

/// <summary>
/// The few sfnt tables layout needs (vertical metrics, advances, the character map), read from the font bytes.
/// The rasteriser only draws bitmaps; metrics come from here so every glyph, blank or not, has its true advance.
/// </summary>
internal sealed partial class FontFile
{
    private readonly byte[] _data;
    private readonly string _path;
    private readonly int _hmtx;
    private readonly int _hmtxLength;
    private readonly int _numberOfHMetrics;

    public FontFile(byte[] data, string path)
    {
        // Both fields are set before the first check because U32 reads _data and Bad reports
        // _path.
        _data = data;
        _path = path;
        if (data.Length < 12) throw Bad("the file is too short");
        uint version = U32(0);
        if (version == 0x74746366) throw Bad("font collections are not supported");
        if (version != 0x00010000 && version != 0x74727565 && version != 0x4F54544F) throw Bad("no sfnt header");

        int head = Table("head", 54, out _);
        int hhea = Table("hhea", 36, out _);
        int maxp = Table("maxp", 6, out _);
        _hmtx = Table("hmtx", 4, out _hmtxLength);
        int cmap = Table("cmap", 4, out int cmapLength);

        UnitsPerEm = U16(head + 18);
        if (UnitsPerEm == 0) throw Bad("unitsPerEm is zero");
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        // ScaleFor divides by this difference, so it must be positive. Descender is normally
        // negative: 800 and -200 give 1000, and size 20 then scales by 0.02.
        if (Ascender - Descender <= 0) throw Bad("ascender and descender leave no line height");
        _numberOfHMetrics = U16(hhea + 34);
        // Each full metric takes 4 bytes, and at least one must exist because AdvanceWidth falls
        // back to the last.
        if (_numberOfHMetrics == 0 || _numberOfHMetrics * 4 > _hmtxLength) throw Bad("hmtx is shorter than hhea says");
        GlyphCount = U16(maxp + 4);
        InitCmap(cmap, cmapLength);
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }
    public int GlyphCount { get; }

    /// <summary>Font units to pixels for a size, as the rasteriser scales (size over ascender minus descender).</summary>
    public float ScaleFor(int pixelSize) => pixelSize / (float)(Ascender - Descender);

    public int AdvanceWidth(int glyphIndex)
    {
        // Glyphs past the metric list share the last advance: with 3 entries, glyph 10 reads entry
        // 2.
        int i = glyphIndex < _numberOfHMetrics ? glyphIndex : _numberOfHMetrics - 1;
        return U16(_hmtx + i * 4);
    }

    private int Table(string tag, int minLength, out int length)
    {
        int count = U16(4);
        if (12 + count * 16 > _data.Length) throw Bad("table directory runs past the end");
        // Packs the tag the way U32 reads it from the directory, so "head" becomes 0x68656164.
        uint wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        for (int i = 0; i < count; i++)
        {
            int rec = 12 + i * 16;
            if (U32(rec) != wanted) continue;
            long offset = U32(rec + 8);
            // Clamped so the cast cannot turn negative; offset is a long, so adding length to it
            // cannot wrap.
            length = (int)Math.Min(U32(rec + 12), int.MaxValue);
            if (offset + length > _data.Length || length < minLength) throw Bad($"table '{tag}' is truncated");
            return (int)offset;
        }
        throw Bad($"table '{tag}' is missing");
    }

    private FontFormatException Bad(string reason) => new(_path, reason);

    private ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));
    private short S16(int at) => BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at, 2));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));
}
