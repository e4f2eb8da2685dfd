using System.Globalization;
using System.Text.Json.Nodes;

namespace Zarne.SampleGame.Builder.Figures;

/// <summary>One animation of a figure being built: bone keys, slot keys and events, written as the figure format's JSON.</summary>
public sealed class FigureAnimation(string name, float duration)
{
    private readonly JsonObject _bones = new();
    private readonly JsonObject _slots = new();
    private readonly JsonArray _events = new();

    public string Name { get; } = name;
    public float Duration { get; } = duration;
    public bool Loop { get; init; }

    /// <summary>Rotation keys: (time, degrees) pairs, smooth between keys.</summary>
    public FigureAnimation Rotate(string bone, params (float T, float Angle)[] keys) =>
        Timeline(_bones, bone, "rotate", keys.Select(k => new JsonObject { ["time"] = R(k.T), ["angle"] = R(k.Angle), ["curve"] = "smooth" }));

    public FigureAnimation Translate(string bone, params (float T, float X, float Y)[] keys) =>
        Timeline(_bones, bone, "translate", keys.Select(k => new JsonObject { ["time"] = R(k.T), ["x"] = R(k.X), ["y"] = R(k.Y), ["curve"] = "smooth" }));

    public FigureAnimation Scale(string bone, params (float T, float X, float Y)[] keys) =>
        Timeline(_bones, bone, "scale", keys.Select(k => new JsonObject { ["time"] = R(k.T), ["x"] = R(k.X), ["y"] = R(k.Y), ["curve"] = "smooth" }));

    /// <summary>Attachment keys of a slot; a null name hides the slot from that key on.</summary>
    public FigureAnimation Show(string slot, params (float T, string? Name)[] keys) =>
        Timeline(_slots, slot, "attachment", keys.Select(k => new JsonObject { ["time"] = R(k.T), ["name"] = k.Name }));

    public FigureAnimation Tint(string slot, params (float T, string Color)[] keys) =>
        Timeline(_slots, slot, "color", keys.Select(k => new JsonObject { ["time"] = R(k.T), ["color"] = k.Color }));

    public FigureAnimation Event(float time, string name, int? intValue = null, string? text = null)
    {
        var e = new JsonObject { ["time"] = R(time), ["name"] = name };
        if (intValue is { } i) e["int"] = i;
        if (text is not null) e["string"] = text;
        _events.Add(e);
        return this;
    }

    /// <summary>The animation's JSON, keeping only the timelines of bones and slots the figure has.</summary>
    public JsonObject ToJson(ISet<string> bones, ISet<string> slots)
    {
        var o = new JsonObject { ["name"] = Name, ["duration"] = R(Duration) };
        var b = Only(_bones, bones);
        var s = Only(_slots, slots);
        if (b.Count > 0) o["bones"] = b;
        if (s.Count > 0) o["slots"] = s;
        if (_events.Count > 0) o["events"] = _events.DeepClone();
        return o;
    }

    private static JsonObject Only(JsonObject timelines, ISet<string> names)
    {
        var kept = new JsonObject();
        foreach (var (name, node) in timelines)
            if (names.Contains(name)) kept[name] = node!.DeepClone();
        return kept;
    }

    private FigureAnimation Timeline(JsonObject owner, string target, string kind, IEnumerable<JsonObject> keys)
    {
        if (owner[target] is not JsonObject timelines) owner[target] = timelines = new JsonObject();
        timelines[kind] = new JsonArray(keys.Cast<JsonNode>().ToArray());
        return this;
    }

    // Rounded so the written numbers stay short and the same on every machine.
    internal static double R(float v) => Math.Round((double)v, 3);

    internal static string Num(float v) => R(v).ToString(CultureInfo.InvariantCulture);
}
