using System.Text.Json;
using Zarne.Engine.Core;

namespace Zarne.Quest;

/// <summary>
/// A skill-effect template read from the content: a tree of objects with pictures, particles and events. Making an
/// instance builds a fresh tree and links the events' references, then the effect collects its event list.
/// </summary>
public sealed class SkillEffectTemplate
{
    public const string Format = "zarne-skill-effect";
    public const int Version = 1;

    private readonly JsonElement root;
    private readonly Dictionary<string, SkillEffectTemplate> inner;

    private SkillEffectTemplate(string name, JsonElement root, Dictionary<string, SkillEffectTemplate> inner, SkillEffectLibrary? library)
    {
        Name = name;
        this.root = root;
        this.inner = inner;
        Library = library;
    }

    public string Name { get; }

    /// <summary>Where templates named by this one but not held in it are found.</summary>
    internal SkillEffectLibrary? Library { get; }

    /// <summary>Reads a template file; throws <see cref="FormatException"/> for a file that is not one.</summary>
    public static SkillEffectTemplate Parse(string name, string json, SkillEffectLibrary? library = null)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"skill effect {name}: {e.Message}", e);
        }
        var top = document.RootElement.Clone();
        if (top.ValueKind != JsonValueKind.Object || !top.TryGetProperty("format", out var format) || format.GetString() != Format
            || !top.TryGetProperty("version", out var version) || version.GetInt32() != Version)
        {
            throw new FormatException($"skill effect {name}: not a {Format} file of version {Version}");
        }
        if (!top.TryGetProperty("root", out var rootNode) || rootNode.ValueKind != JsonValueKind.Object)
            throw new FormatException($"skill effect {name}: no root");
        var inner = new Dictionary<string, SkillEffectTemplate>(StringComparer.Ordinal);
        if (top.TryGetProperty("templates", out var templates))
        {
            foreach (var t in templates.EnumerateObject())
                inner[t.Name] = new SkillEffectTemplate(t.Name, t.Value, inner, library);
        }
        return new SkillEffectTemplate(name, rootNode, inner, library);
    }

    /// <summary>A template named by this one: its own, else the library's.</summary>
    internal SkillEffectTemplate? Resolve(string name) => inner.GetValueOrDefault(name) ?? Library?.Find(name);

    public SkillEffect Instantiate(Transform parent)
    {
        var builder = new SkillEffectTemplateBuilder(this);
        var go = builder.Build(root, parent);
        var effect = go.AddComponent<SkillEffect>();
        builder.Link();
        effect.UpdateEventList(builder.Rejected);
        return effect;
    }
}
