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
/// published by its text after its other fields, and a grown table holds every entry of the old
/// one, so a lookup that finds no entry can only miss one being added right then. Only adding takes
/// a lock, that of one of a few stripes chosen by the hash, and looks again under it.
/// </remarks>
internal sealed class MasterTextPool
{
    /// <summary>Texts longer than this many bytes are not pooled.</summary>
    public const int MaxPooledBytes = 128;

    private const int StripeBits = 6;
    // Under the large-object threshold: a fresh slab is a cheap young object, and a full one is
    // never copied.
    private const int SlabSize = 64 * 1024;

    private readonly Stripe[] _stripes = new Stripe[1 << StripeBits];

    public MasterTextPool()
    {
        for (var i = 0; i < _stripes.Length; i++) _stripes[i] = new Stripe();
    }

    private struct Entry
    {
        public string? Text;
        public byte[] Slab;
        public int Offset;
        public int Hash;
    }

    private sealed class Stripe
    {
        public readonly Lock Gate = new();
        public Entry[] Entries = new Entry[256];
        public int Count;
        public byte[] Slab = [];
        public int SlabUsed;
    }

    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxPooledBytes) return Encoding.UTF8.GetString(utf8);
        var hash = Hash(utf8);
        var stripe = _stripes[hash >>> (31 - StripeBits)];
        return Find(Volatile.Read(ref stripe.Entries), hash, utf8) ?? Add(stripe, hash, utf8);
    }

    private static string? Find(Entry[] entries, int hash, ReadOnlySpan<byte> utf8)
    {
        var mask = entries.Length - 1;
        for (var i = hash & mask; ; i = (i + 1) & mask)
        {
            ref var e = ref entries[i];
            var text = Volatile.Read(ref e.Text);
            if (text is null) return null;
            if (e.Hash == hash && e.Slab.AsSpan(e.Offset + 1, e.Slab[e.Offset]).SequenceEqual(utf8)) return text;
        }
    }

    private static string Add(Stripe stripe, int hash, ReadOnlySpan<byte> utf8)
    {
        var text = Encoding.UTF8.GetString(utf8);
        lock (stripe.Gate)
        {
            var entries = stripe.Entries;
            var mask = entries.Length - 1;
            var i = hash & mask;
            for (; entries[i].Text is { } other; i = (i + 1) & mask)
            {
                if (entries[i].Hash == hash && entries[i].Slab.AsSpan(entries[i].Offset + 1, entries[i].Slab[entries[i].Offset]).SequenceEqual(utf8))
                    return other;
            }
            if (stripe.SlabUsed + 1 + utf8.Length > stripe.Slab.Length)
            {
                stripe.Slab = new byte[SlabSize];
                stripe.SlabUsed = 0;
            }
            var slab = stripe.Slab;
            var offset = stripe.SlabUsed;
            slab[offset] = (byte)utf8.Length;
            utf8.CopyTo(slab.AsSpan(offset + 1));
            stripe.SlabUsed += 1 + utf8.Length;
            ref var e = ref entries[i];
            e.Slab = slab;
            e.Offset = offset;
            e.Hash = hash;
            Volatile.Write(ref e.Text, text);
            // Kept at most half full, so a probe ends soon.
            if (++stripe.Count * 2 > entries.Length) Grow(stripe);
            return text;
        }
    }

    private static void Grow(Stripe stripe)
    {
        var old = stripe.Entries;
        var grown = new Entry[old.Length * 2];
        var mask = grown.Length - 1;
        foreach (var e in old)
        {
            if (e.Text is null) continue;
            var i = e.Hash & mask;
            while (grown[i].Text is not null) i = (i + 1) & mask;
            grown[i] = e;
        }
        Volatile.Write(ref stripe.Entries, grown);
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
