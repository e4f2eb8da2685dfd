/*
 * Turns an AnimatorController into indented JSON text under the keys that Read looks up. Write
 * builds the whole tree in memory, with WriteClip, WriteLayer and WriteTransition supplying the
 * nested nodes, and makes the text last, so a controller that can't be written throws before any
 * text exists. Clips, parameters and destination states are stored by name, and Read resolves them
 * by those names.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zarne.Engine.Animation;

public static partial class AnimatorControllerJson
{
    /// <summary>The controller as JSON. Behaviours must have been read from a file or named with a type.</summary>
    public static string Write(AnimatorController controller)
    {
        var root = new JsonObject
        {
            ["name"] = controller.Name,
            ["parameters"] = new JsonArray(controller.Parameters.Select(p => (JsonNode)new JsonObject
            {
                // The default goes out as a number whatever the type, so a set bool becomes 1;
                // Read takes that as well as true or false.
                ["name"] = p.Name,
                ["type"] = Camel(p.Type.ToString()),
                ["default"] = p.DefaultValue,
            }).ToArray()),
            ["clips"] = new JsonArray(controller.Clips.Select(WriteClip).ToArray()),
            ["layers"] = new JsonArray(controller.Layers.Select(WriteLayer).ToArray()),
        };
        // NaN and infinity have no JSON form under these options, so a controller that holds one
        // makes this call throw.
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private static JsonNode WriteClip(AnimationClip c) => new JsonObject
    {
        ["name"] = c.Name,
        ["length"] = c.Length,
        ["loop"] = c.Loop,
        ["curves"] = new JsonArray(c.Curves.Select(k => (JsonNode)new JsonObject
        {
            // The channel is written as its index, not its letter; ReadChannel takes both, so a
            // colour's alpha is stored as 3.
            ["path"] = k.Path,
            ["property"] = Camel(k.Property.ToString()),
            ["channel"] = k.Channel,
            ["keys"] = new JsonArray(k.Curve.Keys.Select(key => (JsonNode)new JsonObject
            {
                ["t"] = key.Time,
                ["v"] = key.Value,
                ["interp"] = Camel(key.Interpolation.ToString()),
                ["in"] = key.InTangent,
                ["out"] = key.OutTangent,
            }).ToArray()),
        }).ToArray()),
        ["sprites"] = new JsonArray(c.SpriteCurves.Select(s => (JsonNode)new JsonObject
        {
            ["path"] = s.Path,
            ["keys"] = new JsonArray(s.Keys.Select(k => (JsonNode)new JsonObject { ["t"] = k.Time, ["sprite"] = k.SpriteName }).ToArray()),
        }).ToArray()),
        ["events"] = new JsonArray(c.Events.Select(e => (JsonNode)new JsonObject
        {
            ["t"] = e.Time,
            ["function"] = e.FunctionName,
            ["string"] = e.StringParameter,
            ["float"] = e.FloatParameter,
            ["int"] = e.IntParameter,
        }).ToArray()),
    };

    /// <summary>
    /// A state without a clip gets a null clip name, and a layer with no states can have a null
    /// default state; ReadLayer has a case for each.
    /// </summary>
    private static JsonNode WriteLayer(AnimatorLayer l) => new JsonObject
    {
        ["name"] = l.Name,
        ["weight"] = l.DefaultWeight,
        ["defaultState"] = l.DefaultState,
        ["states"] = new JsonArray(l.States.Select(s => (JsonNode)new JsonObject
        {
            ["name"] = s.Name,
            ["clip"] = s.Clip?.Name,
            ["speed"] = s.Speed,
            ["tag"] = s.Tag,
            ["behaviours"] = new JsonArray(s.Behaviours.Select(b => (JsonNode)new JsonObject
            {
                // AddBehaviour stores an empty type name when none is given. ReadBehaviour looks
                // up the factory by this name, so writing stops here rather than save a behaviour
                // that can't be loaded.
                ["type"] = string.IsNullOrEmpty(b.TypeName)
                    ? throw new InvalidOperationException($"State '{s.Name}' has a behaviour without a type name; it cannot be written.")
                    : b.TypeName,
                ["fields"] = new JsonObject(b.Fields.Select(f => KeyValuePair.Create(f.Key, (JsonNode?)f.Value))),
            }).ToArray()),
            ["transitions"] = new JsonArray(s.Transitions.Select(WriteTransition).ToArray()),
        }).ToArray()),
        ["anyState"] = new JsonArray(l.AnyStateTransitions.Select(WriteTransition).ToArray()),
    };

    private static JsonNode WriteTransition(AnimatorTransition t) => new JsonObject
    {
        ["to"] = t.Destination,
        ["hasExitTime"] = t.HasExitTime,
        ["exitTime"] = t.ExitTime,
        ["duration"] = t.Duration,
        ["offset"] = t.Offset,
        ["canTransitionToSelf"] = t.CanTransitionToSelf,
        ["conditions"] = new JsonArray(t.Conditions.Select(c => (JsonNode)new JsonObject
        {
            ["parameter"] = c.Parameter,
            ["mode"] = Camel(c.Mode.ToString()),
            ["threshold"] = c.Threshold,
        }).ToArray()),
    };

    /// <summary>
    /// Lowers the first letter only, so LocalPosition becomes localPosition, which ParseEnum reads
    /// back because it ignores case. The string must not be empty, or s[0] throws.
    /// </summary>
    private static string Camel(string s) => char.ToLowerInvariant(s[0]) + s[1..];
}
