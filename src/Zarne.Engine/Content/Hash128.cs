/*
 * Holds 16 bytes as two big-endian halves, so ToString shows the bytes in their given order and
 * TryParse turns that text back into an equal value. Equality, the operators and the hash code all
 * rest on the same two halves.
 */
using System.Globalization;

namespace Zarne.Engine.Content;

/// <summary>A 128-bit content hash; its text is 32 lowercase hexadecimal digits. All zeros is "no hash".</summary>
public readonly struct Hash128 : IEquatable<Hash128>
{
    private readonly ulong _hi, _lo;

    public Hash128(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length != 16) throw new ArgumentException($"a 128-bit hash is 16 bytes, not {bytes.Length}", nameof(bytes));
        _hi = System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(bytes);
        _lo = System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(bytes[8..]);
    }

    private Hash128(ulong hi, ulong lo) { _hi = hi; _lo = lo; }

    public bool IsValid => _hi != 0 || _lo != 0;

    public static bool TryParse(string? text, out Hash128 hash)
    {
        hash = default;
        // Checking length and digits first keeps ulong.Parse from throwing. Uppercase is accepted
        // too, and 32 zeros parse successfully although IsValid is then false.
        if (text is not { Length: 32 } || !text.All(char.IsAsciiHexDigit)) return false;
        hash = new Hash128(ulong.Parse(text[..16], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            ulong.Parse(text[16..], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>
    /// The padding keeps leading zeros: a high half of 1 gives 0000000000000001. Unpadded text
    /// could miss the 32 digits TryParse demands.
    /// </summary>
    public override string ToString() => _hi.ToString("x16", CultureInfo.InvariantCulture) + _lo.ToString("x16", CultureInfo.InvariantCulture);

    public bool Equals(Hash128 other) => _hi == other._hi && _lo == other._lo;
    public override bool Equals(object? obj) => obj is Hash128 h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(_hi, _lo);
    public static bool operator ==(Hash128 a, Hash128 b) => a.Equals(b);
    public static bool operator !=(Hash128 a, Hash128 b) => !a.Equals(b);
}
