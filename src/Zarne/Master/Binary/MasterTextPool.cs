using System.Text;

namespace Zarne.Master.Binary;

/// <summary>
/// Hands out one string per distinct short text of a load: master texts (names, asset keys, id
/// lists, times) repeat across rows and tables, and each repeat would otherwise be decoded and
/// allocated again. Texts are matched by their UTF-8 bytes, kept in small slabs that are added,
/// never regrown, so the pool stays off the large-object heap apart from its entry table; long
/// texts (descriptions) are rarely repeated and are decoded as they come.
/// </summary>
internal sealed class MasterTextPool
{
    /// <summary>Texts longer than this many bytes are not pooled.</summary>
    public const int MaxPooledBytes = 128;

    // Under the large-object threshold: a fresh slab is a cheap young object, and a full one is
    // never copied.
    private const int SlabBits = 16;
    private const int SlabSize = 1 << SlabBits;

    private Entry[] _entries = new Entry[4096];
    private int _count;
    private readonly List<byte[]> _slabs = [];
    private byte[] _slab = [];
    private int _slabUsed;

    // Where: slab number << SlabBits | offset; the slab holds the length byte, then the bytes.
    private struct Entry
    {
        public string? Text;
        public int Hash;
        public int Where;
    }

    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxPooledBytes) return Encoding.UTF8.GetString(utf8);
        var hash = Hash(utf8);
        var entries = _entries;
        var mask = entries.Length - 1;
        for (var i = hash & mask; ; i = (i + 1) & mask)
        {
            ref var e = ref entries[i];
            if (e.Text is null) return Add(ref e, hash, utf8);
            if (e.Hash == hash && BytesOf(e.Where).SequenceEqual(utf8)) return e.Text;
        }
    }

    private ReadOnlySpan<byte> BytesOf(int where)
    {
        var slab = _slabs[where >>> SlabBits];
        var offset = where & (SlabSize - 1);
        return new ReadOnlySpan<byte>(slab, offset + 1, slab[offset]);
    }

    private string Add(ref Entry slot, int hash, ReadOnlySpan<byte> utf8)
    {
        var text = Encoding.UTF8.GetString(utf8);
        if (_slabUsed + 1 + utf8.Length > _slab.Length)
        {
            _slab = new byte[SlabSize];
            _slabs.Add(_slab);
            _slabUsed = 0;
        }
        _slab[_slabUsed] = (byte)utf8.Length;
        utf8.CopyTo(_slab.AsSpan(_slabUsed + 1));
        slot.Text = text;
        slot.Hash = hash;
        slot.Where = (_slabs.Count - 1) << SlabBits | _slabUsed;
        _slabUsed += 1 + utf8.Length;
        // Kept at most half full, so a probe ends soon.
        if (++_count * 2 > _entries.Length) Grow();
        return text;
    }

    private void Grow()
    {
        var old = _entries;
        _entries = new Entry[old.Length * 2];
        var mask = _entries.Length - 1;
        foreach (var e in old)
        {
            if (e.Text is null) continue;
            var i = e.Hash & mask;
            while (_entries[i].Text is not null) i = (i + 1) & mask;
            _entries[i] = e;
        }
    }

    // Eight bytes a step, each mixed in by a multiply; the tail byte by byte.
    private static int Hash(ReadOnlySpan<byte> bytes)
    {
        var h = (ulong)bytes.Length * 0x9E3779B97F4A7C15UL;
        while (bytes.Length >= 8)
        {
            h = (h ^ System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(bytes)) * 0xFF51AFD7ED558CCDUL;
            h ^= h >> 32;
            bytes = bytes[8..];
        }
        foreach (var b in bytes) h = (h ^ b) * 0x100000001B3UL;
        h ^= h >> 29;
        return (int)(h ^ (h >> 32)) & int.MaxValue;
    }
}
