/*
 * Turns a template's JSON into a tree of objects with their images, particles and events, in two
 * passes. Build goes down the tree recursively, and AddEvent records each readable event with its
 * JSON and, when it has one, its id. Link then runs over that record to resolve the references, so
 * it must come after the outermost Build has returned; an event can thus name one that is declared
 * later. The small readers at the end share one rule: an absent property gives the fallback, while
 * a value of the wrong kind throws.
 */
using System.Numerics;
using System.Text.Json;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Particles;
using Zarne.Engine.Particles.Components;
using Zarne.Engine.UI;

namespace Zarne.Quest;

/// <summary>
/// Builds one instance of a template: objects first, then the references between events (by their "id"). An event
/// whose fields cannot be read is logged and left out, so a faulty template still plays what it can.
/// </summary>
internal sealed partial class SkillEffectTemplateBuilder(SkillEffectTemplate template)
{
    /// <summary>
    /// Events by their "id", compared by exact case. A repeated id replaces the earlier entry, so
    /// references go to the last event built with it.
    /// </summary>
    private readonly Dictionary<string, SkillEffectEventBase> byId = new(StringComparer.Ordinal);
    /// <summary>
    /// The JSON is kept beside each event because Link reads it again; the document it belongs to
    /// must not be disposed before then.
    /// </summary>
    private readonly List<(SkillEffectEventBase Event, JsonElement Json)> events = new();
    private readonly Dictionary<string, GameObject> nodes = new(StringComparer.Ordinal);

    /// <summary>Events left out because they could not be read; gone at the end of the frame.</summary>
    public HashSet<SkillEffectEventBase> Rejected { get; } = new();

    /// <summary>
    /// A node's components and events come before its children, and "active" is applied last, once
    /// the whole subtree exists. Only errors in an event's fields are caught on the way; one in the
    /// node's own fields, such as a one-number "size", leaves Build as an exception.
    /// </summary>
    public GameObject Build(JsonElement node, Transform parent)
    {
        var go = new GameObject(Text(node, "name", template.Name), parent, rectTransform: true);
        var rect = go.RectTransform!;
        rect.SizeDelta = Vec2(node, "size", new Vector2(100, 100));
        rect.AnchoredPosition = Vec2(node, "position", Vector2.Zero);
        if (node.TryGetProperty("rotation", out var rotation)) go.Transform.LocalEulerAngles = new Vector3(0, 0, rotation.GetSingle());
        if (node.TryGetProperty("color", out var color))
        {
            var image = go.AddComponent<Image>();
            image.Color = ColorOf(color);
            image.RaycastTarget = false;
        }
        if (node.TryGetProperty("id", out var nodeId)) nodes[nodeId.GetString() ?? ""] = go;
        if (node.TryGetProperty("particles", out var particles)) AddParticles(go, particles);
        AddParts(go, node);
        if (node.TryGetProperty("mainUnit", out var main) && main.GetBoolean()) go.AddComponent<SkillEffectMainUnit>();
        if (node.TryGetProperty("events", out var list))
            foreach (var e in list.EnumerateArray()) AddEvent(go, e);
        if (node.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray()) Build(child, go.Transform);
        if (node.TryGetProperty("active", out var active) && !active.GetBoolean()) go.SetActive(false);
        return go;
    }

    private void AddEvent(GameObject go, JsonElement json)
    {
        string type = Text(json, "type", "");
        // Counts the events already on the object, so the catch block can tell new ones from old.
        // With two present and a third failing after its component was added, Skip(2) yields just
        // the third. This relies on components being returned in the order they were added.
        int before = go.GetComponents<SkillEffectEventBase>().Length;
        try
        {
            var e = Create(go, type, json);
            if (e is null)
            {
                Log.Error($"スキルエフェクト {template.Name}: 未知のイベント {type}");
                return;
            }
            // A window is also a time trigger, so it passes both tests: "time" 0.2 and "length"
            // 0.5 make it run from 0.2 to 0.7.
            if (e is SkillEventTimeTrigger trigger) trigger.triggerTime = Number(json, "time", 0f);
            if (e is SkillEventTimeEnable window) window.enableTime = Number(json, "length", 0f);
            // Registration comes after the reads above, so an event that failed in them is neither
            // a target for references nor visited by Link.
            if (json.TryGetProperty("id", out var id)) byId[id.GetString() ?? ""] = e;
            events.Add((e, json));
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or KeyNotFoundException)
        {
            Log.Error($"スキルエフェクト {template.Name}: イベント {type} を読めません: {ex.Message}");
            // A half-read event stays out of the effect's list.
            foreach (var added in go.GetComponents<SkillEffectEventBase>().Skip(before))
            {
                // Destruction waits for the end of the frame, so the component is disabled at once
                // and listed in Rejected for the time it can still be found.
                added.Enabled = false;
                Rejected.Add(added);
                Component.Destroy(added);
            }
        }
    }

    /// <summary>Links the references of every event once all objects exist.</summary>
    public void Link()
    {
        foreach (var (e, json) in events)
        {
            try
            {
                // With "after", the event's own time counts from the other trigger's: 0.3 after
                // one at 0.5 fires at 0.8. Without it, or when the id is not found, the link stays
                // null and the time stands alone.
                if (e is SkillEventTimeTrigger trigger) trigger.triggerEvent = Ref<SkillEventTimeTrigger>(json, "after");
                LinkFields(e, json);
            }
            catch (Exception ex) when (ex is InvalidOperationException or FormatException)
            {
                Log.Error($"スキルエフェクト {template.Name}: イベント {e.GetType().Name} の参照を読めません: {ex.Message}");
            }
        }
        LinkParts();
    }

    private T? Ref<T>(JsonElement json, string name) where T : class
    {
        if (!json.TryGetProperty(name, out var value)) return null;
        var id = value.GetString() ?? "";
        // The type test also turns down an event that exists but is of another kind, and it is
        // logged like a missing one.
        if (byId.GetValueOrDefault(id) is T found) return found;
        Log.Error($"スキルエフェクト {template.Name}: 参照 {name}={id} がありません");
        return null;
    }

    private static void AddParticles(GameObject go, JsonElement json)
    {
        var graphic = go.AddComponent<UiParticleGraphic>();
        graphic.PlayOnAwake = false;
        var settings = new ParticleEmitterSettings
        {
            Looping = false,
            Duration = Number(json, "duration", 0.5f),
            RateOverTime = 0f,
            StartLifetime = Range(json, "life", new FloatRange(0.3f, 0.5f)),
            StartSpeed = Range(json, "speed", new FloatRange(150f, 350f)),
            StartSize = Range(json, "size", new FloatRange(8f, 16f)),
            StartColor = json.TryGetProperty("color", out var c) ? ColorOf(c) : Color.White,
            ConeAngle = Number(json, "cone", 180f),
            Gravity = new Vector3(Vec2(json, "gravity", Vector2.Zero), 0f),
            ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, new Color(1, 1, 1, 0))),
        };
        // With a rate of zero, this burst at time 0 is the emitter's one source of particles. The
        // count is read as a float and cut to a whole number, so 7.9 gives 7.
        settings.Bursts.Add(new ParticleBurst(0f, (int)Number(json, "count", 12f)));
        graphic.Settings = settings;
    }

    private static string Text(JsonElement json, string name, string fallback) =>
        json.TryGetProperty(name, out var v) ? v.GetString() ?? fallback : fallback;

    private static float Number(JsonElement json, string name, float fallback) =>
        json.TryGetProperty(name, out var v) ? v.GetSingle() : fallback;

    private static int Integer(JsonElement json, string name, int fallback) =>
        json.TryGetProperty(name, out var v) ? v.GetInt32() : fallback;

    private static bool Flag(JsonElement json, string name, bool fallback) =>
        json.TryGetProperty(name, out var v) ? v.GetBoolean() : fallback;

    private static Vector2 Vec2(JsonElement json, string name, Vector2 fallback)
    {
        if (!json.TryGetProperty(name, out var v)) return fallback;
        if (v.GetArrayLength() < 2) throw new FormatException($"{name} needs two numbers");
        return new Vector2(v[0].GetSingle(), v[1].GetSingle());
    }

    /// <summary>
    /// Reads two numbers and sets z to 0; a third in the array is ignored.
    /// </summary>
    private static Vector3 Vec3(JsonElement json, string name, Vector3 fallback) =>
        json.TryGetProperty(name, out _) ? new Vector3(Vec2(json, name, Vector2.Zero), 0f) : fallback;

    private static FloatRange Range(JsonElement json, string name, FloatRange fallback)
    {
        if (!json.TryGetProperty(name, out var v)) return fallback;
        // An array gives the two ends of the range; a single number is converted to a FloatRange.
        return v.ValueKind == JsonValueKind.Array ? new FloatRange(v[0].GetSingle(), v[1].GetSingle()) : v.GetSingle();
    }

    private static Color ColorOf(JsonElement v) =>
        new(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v.GetArrayLength() > 3 ? v[3].GetSingle() : 1f);

    private static TEnum Enum<TEnum>(JsonElement json, string name, TEnum fallback) where TEnum : struct, System.Enum
    {
        if (!json.TryGetProperty(name, out var v)) return fallback;
        // Names must match in case; a null or unknown one throws a FormatException, which AddEvent
        // and Link log for the event concerned.
        return System.Enum.TryParse<TEnum>(v.GetString(), ignoreCase: false, out var parsed)
            ? parsed
            : throw new FormatException($"{name}: {v.GetString()} is not a {typeof(TEnum).Name}");
    }
}
