using Zarne.Engine;

namespace Zarne.Quest;

/// <summary>The skill-effect templates the quest's preload read, by name.</summary>
public sealed class SkillEffectLibrary
{
    private readonly Dictionary<string, SkillEffectTemplate> templates = new(StringComparer.Ordinal);

    public int Count => templates.Count;

    public SkillEffectTemplate? Find(string name) => templates.GetValueOrDefault(name);

    public void Add(SkillEffectTemplate template) => templates[template.Name] = template;

    /// <summary>Reads and keeps a template; a broken file is logged and left out, so its skill plays without an effect.</summary>
    public bool TryAdd(string name, string json)
    {
        try
        {
            Add(SkillEffectTemplate.Parse(name, json, this));
            return true;
        }
        catch (FormatException e)
        {
            Log.Error("スキルエフェクトを読めません: " + e.Message);
            return false;
        }
    }
}
