using System.Text;

namespace Zarne.Master.Framework;

/// <summary>
/// Master files repeat the same few date texts in thousands of rows; remembering the last texts
/// parsed spares the decoding and parsing of each repeat.
/// </summary>
internal sealed class MasterDateCache
{
    private const int Slots = 8;
    private readonly byte[][] _texts = new byte[Slots][];
    private readonly DateTime?[] _values = new DateTime?[Slots];
    private int _next;

    public DateTime? Parse(ReadOnlySpan<byte> utf8)
    {
        if (utf8.IsEmpty) return null;
        for (var i = 0; i < Slots; i++)
        {
            if (_texts[i] is { } t && utf8.SequenceEqual(t)) return _values[i];
        }
        var value = MasterDataUtil.StringToDateTime(Encoding.UTF8.GetString(utf8));
        _texts[_next] = utf8.ToArray();
        _values[_next] = value;
        _next = (_next + 1) % Slots;
        return value;
    }
}
