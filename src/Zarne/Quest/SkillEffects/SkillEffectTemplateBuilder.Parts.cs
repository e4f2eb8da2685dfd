using System.Text.Json;
using Zarne.Engine;
using Zarne.Engine.Animation;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Quest;

/// <summary>
/// The parts of a template's objects that events act on: a figure (filled later by a skeleton swap), an animator
/// graph, and a fader of a figure. Objects with an "id" can be named by events ("render", "skeleton", "animator").
/// </summary>
internal sealed partial class SkillEffectTemplateBuilder
{
    private readonly List<(SkillEffectSpineAlpha Fader, JsonElement Json)> faders = new();

    private void AddParts(GameObject go, JsonElement node)
    {
        try
        {
            AddPartsOf(go, node);
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or AnimationFormatException)
        {
            Log.Error($"スキルエフェクト {template.Name}: {go.Name} の部品を読めません: {ex.Message}");
        }
    }

    private void AddPartsOf(GameObject go, JsonElement node)
    {
        if (node.TryGetProperty("figure", out var figure))
        {
            var graphic = go.AddComponent<SkeletonGraphic>();
            graphic.RaycastTarget = false;
            graphic.MeshScale = figure.ValueKind == JsonValueKind.Object ? Number(figure, "scale", 1f) : 1f;
        }
        if (node.TryGetProperty("animator", out var controller))
        {
            var animator = go.AddComponent<AnimatorComponent>();
            animator.Controller = AnimatorControllerJson.Read(controller.GetRawText(), $"{template.Name}/{go.Name}");
        }
        if (node.TryGetProperty("spineAlpha", out var alpha))
        {
            var fader = go.AddComponent<SkillEffectSpineAlpha>();
            if (alpha.TryGetProperty("color", out var c)) fader.color = ColorOf(c);
            if (alpha.TryGetProperty("alpha", out _)) fader.alphaByTime = Curve(alpha, "alpha");
            fader.fadesUser = Text(alpha, "skeleton", "") == "user";
            faders.Add((fader, alpha));
        }
    }

    private void LinkParts()
    {
        foreach (var (fader, json) in faders)
            if (!fader.fadesUser) fader.skeletonAnimator = Node<SkeletonGraphic>(json, "skeleton");
    }

    /// <summary>A part of an object named by its "id"; none, logged, when there is no such object or part.</summary>
    private T? Node<T>(JsonElement json, string name) where T : class
    {
        if (!json.TryGetProperty(name, out var value)) return null;
        var id = value.GetString() ?? "";
        if (nodes.GetValueOrDefault(id) is { } go)
        {
            if (typeof(T) == typeof(GameObject)) return go as T;
            if (go.GetComponent<T>() is { } part) return part;
        }
        Log.Error($"スキルエフェクト {template.Name}: {name}={id} の {typeof(T).Name} がありません");
        return null;
    }
}
