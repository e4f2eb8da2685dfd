using System.Numerics;
using Zarne.Engine.Animation;

namespace Zarne.Engine.Rendering;

/// <summary>
/// A shader with property values by name (floats, vectors, colours), a main texture and its scale and
/// offset. The window backend hands the values to the shader; the headless backend keeps them for tests.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> _values = new(StringComparer.Ordinal);
    private TextureScaleOffset _mainTextureST = TextureScaleOffset.Identity;

    public Material(Shader shader)
    {
        Shader = shader ?? throw new ArgumentNullException(nameof(shader));
        Name = shader.Name;
    }

    /// <summary>A copy with the same shader, values and main texture.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Shader = source.Shader;
        Name = source.Name;
        MainTexture = source.MainTexture;
        _mainTextureST = source._mainTextureST;
        foreach (var (k, v) in source._values) _values[k] = v;
    }

    public Shader Shader { get; set; }
    public string Name { get; set; }
    public Texture? MainTexture { get; set; }

    /// <summary>Rises with every change, so a backend can skip unchanged uploads.</summary>
    public int Version { get; private set; }

    /// <summary>The values set on this material (not the shader's defaults).</summary>
    public IReadOnlyDictionary<string, Vector4> Values => _values;

    public TextureScaleOffset MainTextureScaleOffset
    {
        get => _mainTextureST;
        set { _mainTextureST = value; Version++; }
    }

    /// <summary>Tiling of the main texture.</summary>
    public Vector2 MainTextureScale
    {
        get => _mainTextureST.Scale;
        set => MainTextureScaleOffset = _mainTextureST.WithScale(value);
    }

    /// <summary>Offset of the main texture, kept in [0, 1) on both axes.</summary>
    public Vector2 MainTextureOffset
    {
        get => _mainTextureST.Offset;
        set => MainTextureScaleOffset = _mainTextureST.WithOffset(value);
    }

    public bool HasProperty(string name) => _values.ContainsKey(name) || Shader.Defaults.ContainsKey(name);

    /// <summary>Whether this material itself set the value (rather than the shader's default showing).</summary>
    public bool IsSet(string name) => _values.ContainsKey(name);

    public void SetFloat(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));
    public void SetVector(string name, Vector4 value) => Set(name, value);
    public void SetColor(string name, Color value) => Set(name, new Vector4(value.R, value.G, value.B, value.A));
    public void SetInt(string name, int value) => SetFloat(name, value);

    public float GetFloat(string name) => Get(name).X;
    public Vector4 GetVector(string name) => Get(name);
    public Color GetColor(string name)
    {
        var v = Get(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    private void Set(string name, Vector4 value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _values[name] = value;
        Version++;
    }

    private Vector4 Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_values.TryGetValue(name, out var v)) return v;
        if (Shader.Defaults.TryGetValue(name, out v)) return v;
        return Vector4.Zero;
    }

    public override string ToString() => $"{Name} ({Shader.Name})";
}
