using Zarne.Master.Binary;

namespace Zarne.Master.Framework;

/// <summary>
/// A row's text, kept as its UTF-8 bytes in the load's slab until it is first read, then as the string. Most
/// texts of a load are never read in a session, so finding, decoding and allocating each on load was wasted.
/// </summary>
/// <remarks>
/// Reading is safe from several threads: the bytes never change, and the only write a read makes is the
/// reference to the decoded string, and the pool hands both racing readers the same string.
/// </remarks>
public struct MasterText
{
    // The string once known, else the slab the bytes are in; none (with length -1) for a null text.
    private object? _value;
    private readonly int _offset;
    private readonly int _length;

    public MasterText(string? value)
    {
        _value = value;
        _length = value is null ? -1 : 0;
    }

    internal MasterText(MasterTextSlab slab, int offset, int length)
    {
        _value = slab;
        _offset = offset;
        _length = length;
    }

    /// <summary>The text; a row never given one holds the empty text.</summary>
    public string Value
    {
        get
        {
            var value = _value;
            if (value is string text) return text;
            if (value is null) return _length < 0 ? null! : string.Empty;
            var decoded = ((MasterTextSlab)value).Decode(_offset, _length);
            _value = decoded;
            return decoded;
        }
    }

    public static implicit operator MasterText(string? value) => new(value);
}
