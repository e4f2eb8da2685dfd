/*
 * Compiles a shader when a draw first needs it and keeps the program until Dispose unloads it. A
 * failed load throws out of Get before anything is cached, so the next Get tries again.
 */
using Raylib_cs;

namespace Zarne.Engine.Rendering;

/// <summary>The engine's shaders as Raylib programs, loaded from assets/shaders/ on first use.</summary>
internal sealed class RaylibShaders : IDisposable
{
    public const string Folder = "assets/shaders";
    public const string VertexFile = "base.vs";

    private readonly Dictionary<string, RaylibShader?> _loaded = new(StringComparer.Ordinal);

    /// <summary>The program of a shader; null for shaders drawn with the plain program.</summary>
    public RaylibShader? Get(Shader shader)
    {
        if (shader.FragmentFile is null) return null;
        // Programs are kept by name alone, so two shaders with the same name share the one loaded
        // first.
        if (_loaded.TryGetValue(shader.Name, out var s)) return s;
        s = Load(shader);
        _loaded[shader.Name] = s;
        return s;
    }

    private static RaylibShader Load(Shader shader)
    {
        string vs = AssetPath.Resolve(Path.Combine(Folder, VertexFile));
        string fs = AssetPath.Resolve(Path.Combine(Folder, shader.FragmentFile!));
        foreach (var f in new[] { vs, fs })
            if (!File.Exists(f)) throw new FileNotFoundException($"Shader file of '{shader.Name}' not found: {f}", f);
        var program = Raylib.LoadShader(vs, fs);
        // Raylib can fall back to its default program when compiling fails, and that one counts as
        // valid, so its id is compared as well.
        if (!Raylib.IsShaderValid(program) || program.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"Shader '{shader.Name}' did not compile: {fs}");
        return new RaylibShader(shader, program);
    }

    public void Dispose()
    {
        foreach (var s in _loaded.Values)
            if (s is not null) Raylib.UnloadShader(s.Program);
        // Emptying the cache keeps a second Dispose from unloading the same programs again.
        _loaded.Clear();
    }
}
