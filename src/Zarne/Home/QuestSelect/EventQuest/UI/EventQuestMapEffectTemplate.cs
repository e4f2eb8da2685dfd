/*
 * Turns the JSON text of a map effect into game objects with endless tweens. Instantiate checks
 * the format, makes a stretched parent and calls Node for each entry of "nodes". Node reads its
 * values through the small helpers below, which fall back to a default when a key is absent or has
 * the wrong kind. A wrong value deeper down throws, and Instantiate then destroys the partial
 * effect and reports a FormatException, the one type EventQuestMapPageView.LoadMapEffect catches
 * around this call.
 */
using System.Numerics;
using System.Text.Json;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>
/// An event map's effect template ("zarne-map-effect"): pictures over the whole map, each drifting, turning (about
/// its pivot) or fading back and forth. A node names its picture among the textures of its bundle, or gives only a colour.
/// </summary>
public static class EventQuestMapEffectTemplate
{
    public const string Format = "zarne-map-effect";

    /// <summary>Builds one instance under <paramref name="parent"/>; a node whose picture is missing shows its colour alone.</summary>
    /// <exception cref="FormatException">the text is no map effect template</exception>
    public static GameObject Instantiate(string json, string name, Func<string, Texture?> textures, Transform parent)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new FormatException($"{name}: the map effect does not read: {e.Message}", e);
        }
        // Elements can be read only until the document is disposed, so the nodes are built inside
        // this block; the tweens keep plain numbers.
        using (document)
        {
            var root = document.RootElement;
            // The kind is tested first because TryGetProperty throws on a root that is not an
            // object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.GetString() != Format)
                throw new FormatException($"{name}: not a {Format} template");
            var go = new GameObject(name, parent, rectTransform: true);
            go.RectTransform!.Stretch();
            try
            {
                // Without a "nodes" array the result is an empty stretched object, not an error.
                if (root.TryGetProperty("nodes", out var nodes) && nodes.ValueKind == JsonValueKind.Array)
                    foreach (var node in nodes.EnumerateArray()) Node(node, go.Transform, textures);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                // a value of the wrong kind: nothing of a half-read effect is left over the map
                go.Context.DestroyImmediate(go);
                throw new FormatException($"{name}: a node of the map effect does not read: {e.Message}", e);
            }
            return go;
        }
    }

    private static void Node(JsonElement node, Transform parent, Func<string, Texture?> textures)
    {
        var go = new GameObject(Text(node, "name", "Node"), parent, rectTransform: true);
        var rect = go.RectTransform!;
        rect.Pivot = Vec2(node, "pivot", new Vector2(0.5f, 0.5f));
        rect.SizeDelta = Vec2(node, "size", new Vector2(100, 100));
        rect.AnchoredPosition = Vec2(node, "position", Vector2.Zero);
        float angle = Number(node, "rotation", 0f);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        var image = go.AddComponent<RawImage>();
        image.Color = node.TryGetProperty("color", out var c) ? ColorOf(c) : Color.White;
        // A null or empty name means colour only; a number here makes GetString throw, which fails
        // the whole effect.
        if (node.TryGetProperty("texture", out var texture) && texture.GetString() is { Length: > 0 } textureName)
        {
            image.Texture = textures(textureName);
            if (image.Texture is null) Log.Warning($"マップエフェクトの画像がありません {textureName}");
        }
        float period = Number(node, "period", 0f);
        // A missing, zero or negative period gives a still picture, and move, turn and fade are
        // then ignored.
        if (period <= 0f) return;
        float delay = Number(node, "delay", 0f);
        if (node.TryGetProperty("move", out _))
        {
            // The move is relative to the start: from local x 100, [50, 0] swings between 100 and
            // 150, each way taking one period. The loop count of -1 never ends by itself, hence
            // the link to the object's destruction.
            var by = Vec2(node, "move", Vector2.Zero);
            go.Transform.DOLocalMove(go.Transform.LocalPosition + new Vector3(by, 0), period)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(delay).SetLink(go.OnDestroyAsObservable());
        }
        if (node.TryGetProperty("turn", out var turn))
        {
            // Added to the starting angle: rotation 10 with turn 20 swings between 10 and 30
            // degrees.
            go.Transform.DOLocalRotate(new Vector3(0, 0, angle + turn.GetSingle()), period)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(delay).SetLink(go.OnDestroyAsObservable());
        }
        if (node.TryGetProperty("fade", out var fade))
        {
            // Unlike move and turn, this is the alpha to reach, not a change: from alpha 1, 0.3
            // fades to 0.3 and back.
            image.DOFade(fade.GetSingle(), period)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(delay).SetLink(go.OnDestroyAsObservable());
        }
    }

    private static string Text(JsonElement e, string key, string fallback) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    private static float Number(JsonElement e, string key, float fallback) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    private static Vector2 Vec2(JsonElement e, string key, Vector2 fallback)
    {
        // Entries after the second are ignored; one that is not a number throws instead of falling
        // back.
        if (!e.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Array || v.GetArrayLength() < 2) return fallback;
        return new Vector2(v[0].GetSingle(), v[1].GetSingle());
    }

    /// <summary>
    /// [1, 0, 0] gives an opaque colour, a fourth number sets the alpha, and anything shorter or
    /// not an array gives white.
    /// </summary>
    private static Color ColorOf(JsonElement v) => v.ValueKind == JsonValueKind.Array && v.GetArrayLength() >= 3
        ? new Color(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v.GetArrayLength() > 3 ? v[3].GetSingle() : 1f)
        : Color.White;
}
