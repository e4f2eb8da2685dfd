using System.Numerics;

namespace Zarne.Engine.Rendering;

/// <summary>
/// A shader known by name: the fragment program file the window backend loads (none: the plain textured
/// draw) and the values its properties have until a material sets them.
/// </summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> Known = new(StringComparer.Ordinal);

    static Shader()
    {
        Register(new Shader("Sprites/Default", null));
        Register(new Shader("Unlit/Transparent", null));
        Register(new Shader("UI/Default", null));
        Register(new Shader(ShaderNames.Blur, "blur.fs", ("_Distance", Vector4.Zero)));
        Register(new Shader(ShaderNames.Gauss, "gauss.fs", ("_Value", Vector4.Zero), ("_PixelSize", Vector4.Zero)));
        Register(new Shader(ShaderNames.SkeletonFill, "skeleton_fill.fs", ("_FillColor", Vector4.Zero)));
        Register(new Shader(ShaderNames.SkeletonAlpha, "skeleton_alpha.fs"));
    }

    public Shader(string name, string? fragmentFile, params (string Name, Vector4 Value)[] defaults)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        FragmentFile = fragmentFile;
        Defaults = defaults.ToDictionary(d => d.Name, d => d.Value, StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>File under assets/shaders/ (GLSL 330); null draws with the backend's plain shader.</summary>
    public string? FragmentFile { get; }

    public IReadOnlyDictionary<string, Vector4> Defaults { get; }

    /// <summary>The shader of that name, or null (logged) when there is none.</summary>
    public static Shader? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Known)
        {
            if (Known.TryGetValue(name, out var s)) return s;
        }
        Log.Warning($"Shader '{name}' is not known");
        return null;
    }

    /// <summary>Adds (or replaces) a shader that <see cref="Find"/> can return.</summary>
    public static void Register(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        lock (Known) Known[shader.Name] = shader;
    }

    public override string ToString() => Name;
}
