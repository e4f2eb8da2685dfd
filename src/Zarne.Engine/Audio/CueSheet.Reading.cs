/*
 * Turns bank bytes into a CueSheet in two passes. The first reads header and index through
 * SpanReader, whose position moves with each read, so the calls must follow the stored field
 * order. The second checks each entry against the data it points into and gives it a delegate that
 * fetches its bytes. No audio is decoded here; CueAudio calls the delegate on first use.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zarne.Engine.Audio;

public sealed partial class CueSheet
{
    private static CueSheet Parse(string name, byte[] bank, string bankLabel, StreamSource? stream)
    {
        var r = new SpanReader(bank, bankLabel);
        if (!r.Bytes(4).SequenceEqual(CueSheetFormat.BankMagic)) throw new AudioFormatException($"{bankLabel}: not a cue-sheet bank");
        ushort version = r.U16();
        if (version != CueSheetFormat.Version) throw new AudioFormatException($"{bankLabel}: bank version {version} is not supported");
        ushort flags = r.U16();
        uint count = r.U32();
        // Checked before the count sizes the list below, so a corrupt header cannot ask for a huge
        // allocation.
        if (count > CueSheetFormat.MaxCues) throw new AudioFormatException($"{bankLabel}: {count} cues is more than a bank holds");
        string bankName = r.Name();
        byte[] streamId = r.Bytes(CueSheetFormat.StreamIdLength).ToArray();

        var infos = new List<CueInfo>((int)count);
        for (int i = 0; i < count; i++)
        {
            string cue = r.Name();
            var codec = (AudioCodec)r.U8();
            byte cueFlags = r.U8();
            // Skips two bytes that CueSheetWriter writes as zero; without this read the offset
            // would start too early.
            r.U16();
            long offset = r.I64();
            long length = r.I64();
            if (codec is not (AudioCodec.Wav or AudioCodec.Ogg)) throw new AudioFormatException($"{bankLabel}: cue {cue} has unknown codec {(int)codec}");
            infos.Add(new CueInfo(cue, codec, (cueFlags & CueSheetFormat.CueFlagLoop) != 0,
                (cueFlags & CueSheetFormat.CueFlagStreamed) != 0, offset, length));
        }
        long dataLength = r.I64();
        int dataStart = r.Position;
        // The data must fill the rest of the file exactly, so both truncation and trailing bytes
        // fail. A streaming bank stores 0 and ends here.
        if (dataLength != bank.Length - dataStart)
            throw new AudioFormatException($"{bankLabel}: bank data is {bank.Length - dataStart} bytes but its index says {dataLength}");

        // Bit 0 marks a streaming sheet. A stream passed for a bank without it is ignored, and its
        // id is not compared.
        bool wantsStream = (flags & 1) != 0;
        if (wantsStream && stream == null) throw new AudioFormatException($"{bankLabel}: the sheet needs its stream file");
        if (stream != null && wantsStream && !stream.Id.AsSpan().SequenceEqual(streamId))
            throw new AudioFormatException($"{stream.Label}: stream file does not belong to bank {bankLabel}");

        var cues = new Dictionary<string, CueAudio>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var info in infos)
        {
            // Offsets count from the data section of whichever file holds the cue, so the limit is
            // that section's length.
            long limit = info.Streamed ? (stream?.DataLength ?? -1) : dataLength;
            if (info.Streamed && !wantsStream) throw new AudioFormatException($"{bankLabel}: cue {info.Name} is streamed but the bank has no stream file");
            // Subtracting avoids the overflow that Offset + Length could cause with large stored
            // values. With a limit of 100 and a length of 30, offset 70 passes and 71 fails.
            if (info.Offset < 0 || info.Length < 0 || info.Offset > limit - info.Length)
                throw new AudioFormatException($"{bankLabel}: cue {info.Name} lies outside its data");
            // The null only reserves the name so a duplicate is caught; the real cue replaces it
            // below.
            if (!cues.TryAdd(info.Name, null!)) throw new AudioFormatException($"{bankLabel}: cue {info.Name} is listed twice");
            order.Add(info.Name);
            Func<byte[]> read = info.Streamed
                ? () => stream!.Read(info.Offset, info.Length, info.Name)
                : () => bank.AsSpan(dataStart + (int)info.Offset, (int)info.Length).ToArray();
            cues[info.Name] = new CueAudio(name, info, read);
        }
        return new CueSheet(name, bankName, cues, order);
    }

    /// <summary>Bounds-checked little-endian reads that fail with the file's name.</summary>
    private ref struct SpanReader(ReadOnlySpan<byte> data, string label)
    {
        private readonly ReadOnlySpan<byte> _data = data;
        public int Position { get; private set; }

        /// <summary>
        /// Every other read goes through here, so this one check covers them; Position moves only
        /// on success.
        /// </summary>
        public ReadOnlySpan<byte> Bytes(int n)
        {
            if (n < 0 || n > _data.Length - Position) throw new AudioFormatException($"{label}: bank is truncated");
            var s = _data.Slice(Position, n);
            Position += n;
            return s;
        }

        public byte U8() => Bytes(1)[0];
        public ushort U16() => BinaryPrimitives.ReadUInt16LittleEndian(Bytes(2));
        public uint U32() => BinaryPrimitives.ReadUInt32LittleEndian(Bytes(4));
        public long I64() => BinaryPrimitives.ReadInt64LittleEndian(Bytes(8));

        public string Name()
        {
            ushort n = U16();
            if (n == 0 || n > CueSheetFormat.MaxNameBytes) throw new AudioFormatException($"{label}: bad name length {n}");
            // The second argument makes invalid bytes throw; the default decoder would replace
            // them silently and change the cue's name.
            try { return new UTF8Encoding(false, true).GetString(Bytes(n)); }
            catch (DecoderFallbackException e) { throw new AudioFormatException($"{label}: name is not UTF-8", e); }
        }
    }
}
