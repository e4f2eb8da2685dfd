namespace Zarne.Engine.Audio;

/// <summary>Constants of our bank (".acb") and stream (".awb") files; the layout is in FORMAT.md.</summary>
public static class CueSheetFormat
{
    public static ReadOnlySpan<byte> BankMagic => "ZACB"u8;
    public static ReadOnlySpan<byte> StreamMagic => "ZAWB"u8;
    public const ushort Version = 1;
    public const int StreamIdLength = 16;
    public const int MaxNameBytes = 1024;
    public const int MaxCues = 65535;

    /// <summary>Stream header: magic, version, reserved, stream id, data length.</summary>
    public const int StreamHeaderLength = 4 + 2 + 2 + StreamIdLength + 8;

    public const byte CueFlagLoop = 1;
    public const byte CueFlagStreamed = 2;
}
