namespace Zarne.Tests.Proto;

/// <summary>Hex text ("08 02 10 07") to bytes and back, for readable wire fixtures.</summary>
internal static class WireHex
{
    public static byte[] Parse(string hex) =>
        hex.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(b => Convert.ToByte(b, 16)).ToArray();

    public static string Format(byte[] bytes) => string.Join(' ', bytes.Select(b => b.ToString("X2")));
}
