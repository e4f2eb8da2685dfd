using System.Text;
using Zarne.Master.Binary;

namespace Zarne.Master.Framework;

/// <summary>
/// Dates in the written layout are read straight from their bytes. Other texts (the zero date above
/// all) repeat in thousands of rows; remembering the last ones spares decoding and parsing each repeat.
/// </summary>
internal sealed class MasterDateCache
{
    private const int Slots = 8;
    // One per reading thread: the readers of a load run side by side.
    [ThreadStatic] private static MasterDateCache? _forThread;
    private readonly byte[][] _texts = new byte[Slots][];
    private readonly DateTime?[] _values = new DateTime?[Slots];
    private int _next;

    /// <summary>The next date text of <paramref name="reader"/>, through this thread's cache.</summary>
    public static DateTime? Read(MasterReader reader) => (_forThread ??= new MasterDateCache()).Parse(reader.ReadStringBytes());

    public DateTime? Parse(ReadOnlySpan<byte> utf8)
    {
        if (utf8.IsEmpty) return null;
        if (MasterDateText.TryParse(utf8, out var written)) return written;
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
