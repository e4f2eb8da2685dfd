/*
 * Builds an AnimatorController from JSON text and checks its references by name on the way. Read
 * goes through parameters, then clips, then layers, because a state looks up its clip and a
 * condition its parameter in the controller filled so far. One JsonRead is passed down to fetch
 * values and make the errors, and each method extends a "where" text so that a message names the
 * clip, state or transition at fault. An error leaves Read as an exception, so a half-filled
 * controller is not returned.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Zarne.Engine.Animation;

/// <summary>Reads and writes animator controllers in the JSON of FORMAT.md beside this file.</summary>
public static partial class AnimatorControllerJson
{
    /// <summary>
    /// The position in the array is the channel index, so "y" is 1. "w" gives 3, which the range
    /// check in ReadChannel refuses, as the properties that use these names have at most three
    /// channels.
    /// </summary>
    private static readonly string[] ChannelNames = ["x", "y", "z", "w"];
    private static readonly string[] ColorChannelNames = ["r", "g", "b", "a"];

    /// <param name="source">The file or bundle path, for messages.</param>
    /// <param name="behaviours">The behaviour types the file may name; none allowed when null.</param>
    public static AnimatorController Read(string json, string source, StateBehaviourRegistry? behaviours = null)
    {
        var r = new JsonRead(source, m => new AnimationFormatException(m));
        var root = r.Object(JsonRead.Parse(json, source, m => new AnimationFormatException(m)), "root");
        var controller = new AnimatorController(r.OptString(root, "name", "root", "") ?? "");
        foreach (var node in r.Array(root, "parameters", "root"))
        {
            var p = r.Object(node, "parameter");
            string name = r.String(p, "name", "parameter");
            var type = ParseEnum<AnimatorParameterType>(r, r.String(p, "type", $"parameter '{name}'"), $"parameter '{name}'");
            // A bool literal becomes 1 or 0. Anything else, including a missing default, goes to
            // r.Float with 0 as the fallback.
            float value = p["default"] is JsonValue v && v.TryGetValue(out bool b) ? (b ? 1f : 0f) : r.Float(p, "default", $"parameter '{name}'", 0f);
            // Conditions refer to parameters by name alone, so a second parameter with the same
            // name would be ambiguous.
            if (controller.Parameters.Exists(x => x.Name == name)) throw r.Fail($"parameter '{name}'", "declared twice");
            controller.AddParameter(name, type, value);
        }
        foreach (var node in r.Array(root, "clips", "root"))
        {
            var clip = ReadClip(r, r.Object(node, "clip"));
            if (controller.FindClip(clip.Name) != null) throw r.Fail($"clip '{clip.Name}'", "declared twice");
            controller.AddClip(clip);
        }
        // Layers come last: ReadLayer needs the complete lists of parameters and clips.
        foreach (var node in r.Array(root, "layers", "root"))
            ReadLayer(r, r.Object(node, "layer"), controller, behaviours);
        return controller;
    }

    private static AnimationClip ReadClip(JsonRead r, JsonObject o)
    {
        string name = r.String(o, "name", "clip");
        string where = $"clip '{name}'";
        var curves = new List<ClipCurve>();
        foreach (var node in r.Array(o, "curves", where))
        {
            var c = r.Object(node, where);
            string path = r.OptString(c, "path", where, "") ?? "";
            var property = ParseEnum<AnimatedProperty>(r, r.String(c, "property", where), $"{where}, curve '{path}'");
            string cw = $"{where}, curve '{path}' {property}";
            int channel = ReadChannel(r, c, property, cw);
            // ToList runs the lazy reads here, so a malformed key fails while the curve is being
            // read, and the count can be tested next.
            var keys = r.Array(c, "keys", cw).Select(k => ReadKey(r, r.Object(k, cw), cw)).ToList();
            if (keys.Count == 0) throw r.Fail(cw, "has no keys");
            curves.Add(new ClipCurve(path, property, channel, new AnimationCurve(keys)));
        }
        var sprites = new List<SpriteCurve>();
        foreach (var node in r.Array(o, "sprites", where))
        {
            var s = r.Object(node, where);
            string path = r.OptString(s, "path", where, "") ?? "";
            string sw = $"{where}, sprites of '{path}'";
            var keys = r.Array(s, "keys", sw).Select(k => r.Object(k, sw)).Select(k => new SpriteKey(r.Float(k, "t", sw), r.String(k, "sprite", sw))).ToList();
            // The default length below takes the last key of each sprite curve with Keys[^1],
            // which would throw on an empty list.
            if (keys.Count == 0) throw r.Fail(sw, "has no keys");
            sprites.Add(new SpriteCurve(path, keys));
        }
        var events = new List<AnimationEvent>();
        foreach (var node in r.Array(o, "events", where))
        {
            var e = r.Object(node, where);
            events.Add(new AnimationEvent(r.Float(e, "t", where), r.String(e, "function", $"{where}, event"),
                r.OptString(e, "string", where, "") ?? "", r.Float(e, "float", where, 0f), r.Int(e, "int", where, 0)));
        }
        // Without a "length" the clip lasts as long as its longest curve: durations of 0.5 and 1.2
        // with a last sprite key at 0.8 give 1.2. Events don't count, and a clip with neither
        // curves nor sprites gets 0.
        float longest = Math.Max(curves.Select(c => c.Curve.Duration).DefaultIfEmpty(0f).Max(),
            sprites.Select(s => s.Keys[^1].Time).DefaultIfEmpty(0f).Max());
        float length = r.Float(o, "length", where, longest);
        // The invariant culture keeps the decimal point in the message, whatever the system's
        // language.
        if (length < 0) throw r.Fail(where, $"length {length.ToString(CultureInfo.InvariantCulture)} is negative");
        return new AnimationClip(name, length, r.Bool(o, "loop", where, false), curves, sprites, events);
    }

    /// <summary>
    /// Takes a channel as a letter or an index, with 0 when it is left out. Letters depend on the
    /// property: colours know only r, g, b and a, so "x" on a colour is an unknown channel.
    /// </summary>
    private static int ReadChannel(JsonRead r, JsonObject c, AnimatedProperty property, string where)
    {
        int count = ChannelCount(property);
        int channel;
        if (c["channel"] is JsonValue v && v.TryGetValue(out string? letter))
        {
            var names = property == AnimatedProperty.Color ? ColorChannelNames : ChannelNames;
            channel = Array.IndexOf(names, letter);
            if (channel < 0) throw r.Fail(where, $"unknown channel '{letter}'");
        }
        else
        {
            channel = r.Int(c, "channel", where, 0);
        }
        // Letters and numbers both pass through this check. LocalScale has three channels, so "z"
        // gives 2 and passes, while 3 fails as outside 0..2.
        if (channel < 0 || channel >= count) throw r.Fail(where, $"channel {channel} is outside 0..{count - 1}");
        return channel;
    }

    private static Keyframe ReadKey(JsonRead r, JsonObject k, string where)
    {
        // A key without "interp" is linear, and tangents left out are 0.
        var interpolation = ParseEnum<KeyInterpolation>(r, r.OptString(k, "interp", where, "linear")!, where);
        return new Keyframe(r.Float(k, "t", where), r.Float(k, "v", where), interpolation, r.Float(k, "in", where, 0f), r.Float(k, "out", where, 0f));
    }

    /// <summary>
    /// Fills the layer in two passes: states with their transitions first, then the names that may
    /// point to any state of the layer. The layer joins the controller before it is filled, so
    /// later failures must throw out of Read, as they do here.
    /// </summary>
    private static void ReadLayer(JsonRead r, JsonObject o, AnimatorController controller, StateBehaviourRegistry? registry)
    {
        string name = r.String(o, "name", "layer");
        string where = $"layer '{name}'";
        var layer = controller.AddLayer(name);
        layer.DefaultWeight = r.Float(o, "weight", where, 1f);
        foreach (var node in r.Array(o, "states", where))
        {
            var s = r.Object(node, where);
            string stateName = r.String(s, "name", $"{where}, state");
            string sw = $"{where}, state '{stateName}'";
            string? clipName = r.OptString(s, "clip", sw, null);
            AnimationClip? clip = null;
            // A missing or empty clip name means a state without a clip; a name that matches no
            // clip is an error.
            if (!string.IsNullOrEmpty(clipName))
                clip = controller.FindClip(clipName) ?? throw r.Fail(sw, $"unknown clip '{clipName}'");
            // AddState refuses duplicates too, but checking first gives a message that names the
            // file's layer and state.
            if (layer.FindState(stateName) != null) throw r.Fail(sw, "declared twice");
            var state = layer.AddState(new AnimatorState(stateName, clip) { Speed = r.Float(s, "speed", sw, 1f), Tag = r.OptString(s, "tag", sw, "") ?? "" });
            foreach (var b in r.Array(s, "behaviours", sw))
                state.Behaviours.Add(ReadBehaviour(r, r.Object(b, sw), registry, sw));
            foreach (var t in r.Array(s, "transitions", sw))
                state.Transitions.Add(ReadTransition(r, r.Object(t, sw), controller, sw));
        }
        foreach (var t in r.Array(o, "anyState", where))
            layer.AnyStateTransitions.Add(ReadTransition(r, r.Object(t, where), controller, $"{where}, any state"));
        string? initial = r.OptString(o, "defaultState", where, null);
        // AddState has already made the first state the default, and that stays when the file
        // names none. The lookup has to follow the loop over the states, since it only finds
        // states already added.
        if (initial != null)
            layer.DefaultState = layer.FindState(initial) != null ? initial : throw r.Fail(where, $"unknown default state '{initial}'");
        // Destinations are checked once all states exist, because a transition may lead to a state
        // declared further down, such as Idle to a later Walk.
        foreach (var t in layer.States.SelectMany(s => s.Transitions.Select(t => (s.Name, t))).Concat(layer.AnyStateTransitions.Select(t => ("any state", t))))
        {
            if (layer.FindState(t.t.Destination) == null)
                throw r.Fail($"{where}, {(t.Item1 == "any state" ? "any state" : $"state '{t.Item1}'")}", $"transition to unknown state '{t.t.Destination}'");
        }
    }

    /// <summary>
    /// Field values are kept as text: 3 becomes "3", true becomes "true" and null becomes "". A
    /// "fields" entry that is not an object counts as no fields. Without a registry, every
    /// behaviour is refused as an unknown type.
    /// </summary>
    private static StateBehaviourDefinition ReadBehaviour(JsonRead r, JsonObject b, StateBehaviourRegistry? registry, string where)
    {
        string type = r.String(b, "type", $"{where}, behaviour");
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        if (b["fields"] is JsonObject f)
            foreach (var (k, v) in f) fields[k] = v?.ToString() ?? "";
        if (registry == null || !registry.TryGet(type, out var factory))
            throw r.Fail(where, $"unknown behaviour type '{type}'");
        // The factory is not run here but when the definition's delegate is called. The delegate
        // captures one dictionary, so all its calls hand the factory the same instance.
        return new StateBehaviourDefinition(type, fields, () => factory(fields));
    }

    /// <summary>
    /// Checks the condition parameters at once, as they are all read by now, but leaves the
    /// destination to ReadLayer, which knows the full set of states.
    /// </summary>
    private static AnimatorTransition ReadTransition(JsonRead r, JsonObject t, AnimatorController controller, string where)
    {
        string to = r.String(t, "to", $"{where}, transition");
        string tw = $"{where}, transition to '{to}'";
        var conditions = new List<AnimatorCondition>();
        foreach (var node in r.Array(t, "conditions", tw))
        {
            var c = r.Object(node, tw);
            string parameter = r.String(c, "parameter", tw);
            if (!controller.Parameters.Exists(p => p.Name == parameter)) throw r.Fail(tw, $"condition on unknown parameter '{parameter}'");
            conditions.Add(new AnimatorCondition(parameter, ParseEnum<AnimatorConditionMode>(r, r.String(c, "mode", tw), tw), r.Float(c, "threshold", tw, 0f)));
        }
        return new AnimatorTransition(to, conditions)
        {
            HasExitTime = r.Bool(t, "hasExitTime", tw, false),
            ExitTime = r.Float(t, "exitTime", tw, 1f),
            Duration = r.Float(t, "duration", tw, 0f),
            Offset = r.Float(t, "offset", tw, 0f),
            CanTransitionToSelf = r.Bool(t, "canTransitionToSelf", tw, true),
        };
    }

    /// <summary>
    /// Enum.TryParse also takes numbers, so "1" would pass as AnimatorParameterType.Int; the
    /// int.TryParse test refuses such text. IsDefined refuses values that match no member.
    /// </summary>
    private static T ParseEnum<T>(JsonRead r, string text, string where) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var v) && Enum.IsDefined(v) && !int.TryParse(text, out _)
            ? v
            : throw r.Fail(where, $"unknown {typeof(T).Name} '{text}'");

    /// <summary>
    /// Gives the upper limit for ReadChannel. A property not listed counts as having one channel,
    /// so a new one with more must be added here or its channels above 0 are refused.
    /// </summary>
    private static int ChannelCount(AnimatedProperty p) => p switch
    {
        AnimatedProperty.LocalPosition or AnimatedProperty.LocalScale or AnimatedProperty.LocalEulerAngles => 3,
        AnimatedProperty.AnchoredPosition or AnimatedProperty.SizeDelta => 2,
        AnimatedProperty.Color => 4,
        _ => 1,
    };
}
