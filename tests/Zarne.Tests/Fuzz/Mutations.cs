/*
 * Produces a lazy, repeatable sequence of damaged byte arrays for FuzzRun. Of yields an empty
 * input first, then draws a kind for each further copy and lets Mutate apply it to a clone, so the
 * caller's seed stays untouched. One Random supplies all the draws, so adding a draw or a kind
 * changes the inputs that follow, and an index from an earlier failure no longer points to the
 * same bytes.
 */
using System.Buffers.Binary;

namespace Zarne.Tests.Fuzz;

/// <summary>
/// Damaged copies of a sound input, made from a fixed seed so every run tries the same ones: cut short,
/// bits flipped, bytes overwritten, lengths and counts made huge, bytes inserted, slices repeated or
/// dropped. Each copy stays within a bounded size.
/// </summary>
public static class Mutations
{
    /// <summary>
    /// Values must stay contiguous from zero, because Of casts a random number below the member
    /// count to this type.
    /// </summary>
    public enum Kind
    {
        Truncated,
        BitsFlipped,
        BytesOverwritten,
        HugeLength,
        HugeVarint,
        Inserted,
        SliceRepeated,
        SliceDropped,
    }

    public static IEnumerable<(Kind Kind, byte[] Bytes)> Of(byte[] seed, int count, int randomSeed)
    {
        // Runs at the first step of the enumeration, not when Of is called, as this is an
        // iterator.
        ArgumentNullException.ThrowIfNull(seed);
        var random = new Random(randomSeed);
        // A 100-byte seed allows copies of up to 264 bytes.
        var maxBytes = seed.Length * 2 + 64;
        // Yielded whatever the count, so a count of zero still gives one input.
        yield return (Kind.Truncated, []);
        for (var i = 0; i < count - 1; i++)
        {
            var kind = (Kind)random.Next(Enum.GetValues<Kind>().Length);
            yield return (kind, Mutate(seed, kind, random, maxBytes));
        }
    }

    private static byte[] Mutate(byte[] seed, Kind kind, Random random, int maxBytes)
    {
        // An empty seed has no position to damage, so one random byte stands in for whichever kind
        // was drawn.
        if (seed.Length == 0) return [(byte)random.Next(256)];
        var bytes = (byte[])seed.Clone();
        switch (kind)
        {
            case Kind.Truncated:
                // The new length runs from 0 to one less than the seed's, so the copy is strictly
                // shorter.
                return bytes[..random.Next(bytes.Length)];
            case Kind.BitsFlipped:
                // One to eight flips; two may hit the same bit and cancel out.
                for (var n = random.Next(1, 9); n > 0; n--) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            case Kind.BytesOverwritten:
                for (var n = random.Next(1, 5); n > 0; n--)
                    bytes[random.Next(bytes.Length)] = random.Next(3) switch { 0 => 0x00, 1 => 0xFF, _ => (byte)random.Next(256) };
                return bytes;
            // Seeds under four bytes cannot hold the value and fall through to the default case,
            // which drops a slice.
            case Kind.HugeLength when bytes.Length >= 4:
            {
                // The last start is Length - 4, leaving room for all four bytes.
                var at = random.Next(bytes.Length - 3);
                var value = random.Next(4) switch { 0 => int.MaxValue, 1 => -1, 2 => int.MinValue, _ => 0x40000000 };
                if (random.Next(2) == 0) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
                else BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at), value);
                return bytes;
            }
            case Kind.HugeVarint:
            {
                var at = random.Next(bytes.Length);
                // Varints with all 32 or all 64 bits set, written over a single byte, so the copy
                // grows by four or nine bytes.
                byte[] varint = random.Next(2) == 0 ? [0xFF, 0xFF, 0xFF, 0xFF, 0x0F] : [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01];
                return [.. bytes[..at], .. varint, .. bytes[Math.Min(bytes.Length, at + 1)..]];
            }
            case Kind.Inserted:
            {
                // The upper bound includes Length, so the extra bytes may also land at the end.
                var at = random.Next(bytes.Length + 1);
                var extra = new byte[random.Next(1, 17)];
                random.NextBytes(extra);
                return Cap([.. bytes[..at], .. extra, .. bytes[at..]], maxBytes);
            }
            case Kind.SliceRepeated:
            {
                var from = random.Next(bytes.Length);
                // In a 10-byte seed with from at 8, the slice is one or two bytes long.
                var length = random.Next(1, Math.Min(64, bytes.Length - from) + 1);
                var at = random.Next(bytes.Length + 1);
                return Cap([.. bytes[..at], .. bytes.AsSpan(from, length), .. bytes[at..]], maxBytes);
            }
            default:
            {
                var from = random.Next(bytes.Length);
                var length = random.Next(1, Math.Min(64, bytes.Length - from) + 1);
                return [.. bytes[..from], .. bytes[(from + length)..]];
            }
        }
    }

    private static byte[] Cap(byte[] bytes, int maxBytes) => bytes.Length <= maxBytes ? bytes : bytes[..maxBytes];
}
