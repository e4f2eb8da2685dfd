using Zarne.Engine.Animation;

namespace Zarne.Quest.Stage.Templates;

/// <summary>The stage, floor and gimmick templates and gimmick animator graphs the quest preload read, by path.</summary>
public sealed class QuestStageTemplates
{
    private readonly Dictionary<string, object> templates = new(StringComparer.Ordinal);

    public void Add(string path, object template) => templates[path] = template;

    public T? Find<T>(string path) where T : class => templates.GetValueOrDefault(path) as T;

    public bool Contains(string path) => templates.ContainsKey(path);

    public int Count => templates.Count;

    public AnimatorController? Animator(string path) => Find<AnimatorController>(path);
}
