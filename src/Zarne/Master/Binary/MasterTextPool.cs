using System.Text;

namespace Zarne.Master.Binary;

/// <summary>
/// Hands out one string per distinct short text of a load: master texts (names, asset keys, id
/// lists, times) repeat across rows and tables, and each repeat would otherwise be decoded and
/// allocated again. Texts are matched by their UTF-8 bytes; long texts (descriptions) are rarely
/// repeated and are decoded as they come.
/// </summary>
/// <remarks>
/// The readers of one load share a pool. A lookup takes no lock: entries are only ever added, each
/// published by its text after its other fields (and after the slab its bytes are in), and a grown
/// table holds every entry of the old one, so a lookup that finds no entry can only miss one being
/// added right then. Only adding takes a lock, that of one of a few stripes chosen by the hash, and
/// looks again under it.
/// </remarks>
internal sealed class MasterTextPool
{
    /// <summary>Texts longer than this many bytes are not pooled.</summary>
    public const int MaxPooledBytes = 128;

    private const int StripeBits = 6;
    private const int FirstTableSize = 256;
    // The stripes fill one slab after another, so only the last is part empty; a slab is never copied,
    // and an entry finds its bytes by a slab number and a 16-bit offset.
    private const int SlabSize = 64 * 1024;
    // Up to 256 MiB of distinct texts; past that, texts are decoded without sharing.
    private const int MaxSlabs = 1 << 12;

    // What a lookup reads, apart from what adding writes: a table is replaced only when it grows, so
    // lookups on other cores keep their copies of it while texts are added.
    private readonly Entry[][] _tables = new Entry[1 << StripeBits][];
    private readonly byte[][] _slabs;
    private readonly Stripe[] _stripes = new Stripe[1 << StripeBits];
    private readonly Lock _slabGate = new();
    private byte[] _slab = [];
    private int _slabNumber = -1;
    private int _slabUsed;

    public MasterTextPool() : this(MaxSlabs) { }

    /// <summary>A pool that keeps the bytes of its texts in at most <paramref name="maxSlabs"/> slabs.</summary>
    internal MasterTextPool(int maxSlabs)
    {
        _slabs = new byte[Math.Clamp(maxSlabs, 0, MaxSlabs)][];
        for (var i = 0; i < _stripes.Length; i++)
        {
            _tables[i] = new Entry[FirstTableSize];
            _stripes[i] = new Stripe();
        }
    }

    // Sixteen bytes: four to a cache line.
    private struct Entry
    {
        public string? Text;
        public int Hash;
        // The slab's number above the low 16 bits, the offset of the length byte in them.
        public int Where;
    }

    private sealed class Stripe
    {
        public readonly Lock Gate = new();
        public int Count;
    }

    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxPooledBytes) return Encoding.UTF8.GetString(utf8);
        var hash = Hash(utf8);
        var stripe = hash >>> (31 - StripeBits);
        return Find(Volatile.Read(ref _tables[stripe]), hash, utf8) ?? Add(stripe, hash, utf8);
    }

    private string? Find(Entry[] entries, int hash, ReadOnlySpan<byte> utf8)
    {
        var mask = entries.Length - 1;
        for (var i = hash & mask; ; i = (i + 1) & mask)
        {
            ref var e = ref entries[i];
            var text = Volatile.Read(ref e.Text);
            if (text is null) return null;
            if (e.Hash == hash && Holds(e.Where, utf8)) return text;
        }
    }

    private bool Holds(int where, ReadOnlySpan<byte> utf8)
    {
        var slab = _slabs[where >>> 16];
        var offset = where & 0xFFFF;
        return slab[offset] == utf8.Length && slab.AsSpan(offset + 1, utf8.Length).SequenceEqual(utf8);
    }

    private string Add(int index, int hash, ReadOnlySpan<byte> utf8)
    {
        var text = Encoding.UTF8.GetString(utf8);
        var stripe = _stripes[index];
        lock (stripe.Gate)
        {
            var entries = _tables[index];
            var mask = entries.Length - 1;
            var i = hash & mask;
            for (; entries[i].Text is { } other; i = (i + 1) & mask)
            {
                if (entries[i].Hash == hash && Holds(entries[i].Where, utf8)) return other;
            }
            if (Room(1 + utf8.Length) is not var (slab, where)) return text;
            var offset = where & 0xFFFF;
            slab[offset] = (byte)utf8.Length;
            utf8.CopyTo(slab.AsSpan(offset + 1));
            ref var e = ref entries[i];
            e.Hash = hash;
            e.Where = where;
            Volatile.Write(ref e.Text, text);
            // Kept at most three quarters full: a probe mostly stays within the cache line it starts in.
            if (++stripe.Count * 4 > entries.Length * 3) Volatile.Write(ref _tables[index], Grown(entries));
            return text;
        }
    }

    // Room for a text's bytes, which only its adder writes; none once the slabs have run out. A slab is
    // in place before any entry that points into it.
    private (byte[] Slab, int Where)? Room(int length)
    {
        lock (_slabGate)
        {
            if (_slabUsed + length > _slab.Length)
            {
                if (_slabNumber + 1 >= _slabs.Length) return null;
                _slab = new byte[SlabSize];
                _slabs[++_slabNumber] = _slab;
                _slabUsed = 0;
            }
            var offset = _slabUsed;
            _slabUsed += length;
            return (_slab, (_slabNumber << 16) | offset);
        }
    }

    private static Entry[] Grown(Entry[] old)
    {
        var grown = new Entry[old.Length * 2];
        var mask = grown.Length - 1;
        foreach (var e in old)
        {
            if (e.Text is null) continue;
            var i = e.Hash & mask;
            while (grown[i].Text is not null) i = (i + 1) & mask;
            grown[i] = e;
        }
        return grown;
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
