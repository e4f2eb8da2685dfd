/*
 * Hands a material's values to one Raylib program before its quads are drawn: Apply decides which
 * values go in and in what order, and Set finds each uniform's location and uploads it.
 */
using System.Numerics;
using Raylib_cs;

namespace Zarne.Engine.Rendering;

/// <summary>One loaded program with its uniform locations; values come from the material, else the shader's defaults.</summary>
internal sealed unsafe class RaylibShader(Shader shader, Raylib_cs.Shader program)
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public Shader Shader { get; } = shader;
    public Raylib_cs.Shader Program { get; } = program;

    public void Apply(Material material, ITextureHandle texture, RaylibCallLog? log = null)
    {
        foreach (var (name, value) in Shader.Defaults)
            if (!material.IsSet(name)) Set(name, value, log);
        foreach (var (name, value) in material.Values) Set(name, value, log);
        // Set last, so it wins over a material value of the same name. A 64x32 texture gives
        // (1/64, 1/32, 64, 32), and Math.Max keeps a zero size from dividing by zero.
        Set("_MainTex_TexelSize", new Vector4(1f / Math.Max(1, texture.Width), 1f / Math.Max(1, texture.Height), texture.Width, texture.Height), log);
    }

    private void Set(string name, Vector4 value, RaylibCallLog? log)
    {
        if (!_locations.TryGetValue(name, out int loc))
        {
            loc = Raylib.GetShaderLocation(Program, name);
            // A missing uniform's negative location is cached too, so its name is looked up once
            // and then skipped.
            _locations[name] = loc;
        }
        if (loc < 0) return;
        Raylib.SetShaderValue(Program, loc, value, ShaderUniformDataType.Vec4);
        log?.Add(new RaylibCallLog.Call(RaylibCallLog.Op.SetShaderValue, loc, Id: Program.Id, Pointer: (nint)Program.Locs, Value: value));
    }
}
