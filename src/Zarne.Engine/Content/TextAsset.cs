using System.Text;

namespace Zarne.Engine.Content;

/// <summary>Text or raw bytes, as stored.</summary>
public class TextAsset : LoadedAsset
{
    private byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes) : base(name) => _bytes = bytes;

    public byte[] Bytes { get { ThrowIfDisposed(); return _bytes; } }

    /// <summary>The bytes as UTF-8, without a leading byte-order mark.</summary>
    public string Text
    {
        get
        {
            ThrowIfDisposed();
            return _text ??= new UTF8Encoding(false).GetString(_bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? _bytes.AsSpan(3) : _bytes);
        }
    }

    protected override void OnDispose()
    {
        _bytes = [];
        _text = null;
    }
}
