/*
 * Checks that WAVE bytes become the right float samples, and that unreadable input is refused with
 * an error that starts with the given name. `Wav` writes the files field by field, so the decoder
 * is not judged by the project's own encoder; only the round-trip test uses that. The two tables
 * supply good and bad files to the theories.
 */
using System.Buffers.Binary;
using Zarne.Engine.Audio;

namespace Zarne.Engine.Tests.Audio;

public class WavDecoderTests
{
    /// <summary>A minimal mono WAVE file with one format chunk, an unknown chunk of odd size, and the data.</summary>
    private static byte[] Wav(ushort format, ushort bits, byte[] data, int rate = 8000)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write(format); w.Write((ushort)1); w.Write(rate);
        w.Write(rate * bits / 8); w.Write((ushort)(bits / 8)); w.Write(bits);
        // The chunk declares 3 bytes but 4 follow: RIFF pads an odd chunk to an even length. A
        // decoder that skipped only 3 would look for "data" one byte early.
        w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 });
        w.Write("data"u8); w.Write(data.Length); w.Write(data);
        w.Flush();
        return ms.ToArray();
    }

    private static byte[] Floats(params float[] v)
    {
        var b = new byte[v.Length * 4];
        for (int i = 0; i < v.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(i * 4), v[i]);
        return b;
    }

    /// <summary>
    /// Bytes are little-endian. 8-bit samples are unsigned around 128, so 255 gives (255 - 128) /
    /// 128. In the 24-bit case 00 00 40 is 0x400000, and 4194304 / 8388608 = 0.5.
    /// </summary>
    public static TheoryData<string, byte[], float[]> Encodings => new()
    {
        { "8-bit", Wav(1, 8, [0, 128, 255]), [-1f, 0f, 127 / 128f] },
        { "16-bit", Wav(1, 16, [0x00, 0x80, 0x00, 0x00, 0xFF, 0x7F]), [-1f, 0f, 32767 / 32768f] },
        { "24-bit", Wav(1, 24, [0x00, 0x00, 0x80, 0x00, 0x00, 0x40]), [-1f, 0.5f] },
        { "float", Wav(3, 32, Floats(-0.25f, 0.75f)), [-0.25f, 0.75f] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Decodes_each_encoding(string what, byte[] wav, float[] expected)
    {
        var pcm = WavDecoder.Decode(wav, what);
        Assert.Equal(1, pcm.Channels);
        Assert.Equal(8000, pcm.SampleRate);
        Assert.Equal(expected, pcm.Samples);
    }

    [Fact]
    public void Sixteen_bit_round_trips_through_the_encoder()
    {
        var sine = TestAudio.Sine(0.1, 440, 22050, 2, 0.5f);
        var pcm = WavDecoder.Decode(WavEncoder.Encode16(sine), "sine");
        Assert.Equal(2, pcm.Channels);
        Assert.Equal(sine.FrameCount, pcm.FrameCount);
        // One 16-bit step is about 0.00003, so three decimals leave room for rounding.
        for (int i = 0; i < sine.Samples.Length; i += 97) Assert.Equal(sine.Samples[i], pcm.Samples[i], 3);
    }

    public static TheoryData<string, byte[]> Broken => new()
    {
        { "not riff", "RIFX0000WAVE"u8.ToArray() },
        { "no data", Wav(1, 16, [])[..36] },
        { "12-bit", Wav(1, 12, [0, 0]) },
        { "compressed", Wav(2, 16, [0, 0]) },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Refuses_what_it_cannot_read(string what, byte[] wav)
    {
        var e = Assert.Throws<AudioFormatException>(() => WavDecoder.Decode(wav, what));
        Assert.StartsWith(what, e.Message);
    }
}
