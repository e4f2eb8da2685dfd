/*
 * Builds an animator graph as JSON text: two triggers, three clips and one layer of three states.
 * Json lays out the whole graph; Clip, Curve and Color make the keyed motion, while State and
 * Trigger make the states and the moves between them. The parts refer to each other by plain
 * strings, so a clip, state or parameter must be renamed everywhere it is used, and nothing here
 * checks the match.
 */
using System.Text.Json.Nodes;

namespace Zarne.SampleGame.Builder.Stages;

/// <summary>
/// The gimmick's animator graph: its lamp blinks red while it waits; "Success" turns the lamp green and slides the
/// door up, "Failed" flashes the lamp and shakes the keypad, then it waits again.
/// </summary>
public static class GimmickAnimator
{
    /// <summary>
    /// Each is both a clip's length and the time of its last keys. Other keys are fixed, so
    /// SuccessLength must stay above 0.1 and FailedLength above 0.45 to keep the keys in order.
    /// </summary>
    public const float SuccessLength = 0.8f, FailedLength = 0.6f;

    /// <summary>
    /// The wait clip ends on the red it began with, so its loop does not jump. The refuse clip
    /// moves the panel between x 60 and 72 and returns it to 66, where it started. Triggers are
    /// listed only on Wait; Failed goes back there by exit time, and Success has no way out, so the
    /// door stays up.
    /// </summary>
    public static string Json(string name) => new JsonObject
    {
        ["name"] = name,
        ["parameters"] = new JsonArray(
            new JsonObject { ["name"] = "Success", ["type"] = "trigger" },
            new JsonObject { ["name"] = "Failed", ["type"] = "trigger" }),
        ["clips"] = new JsonArray(
            Clip("wait", 1f, true, Color("Lamp", (0, 1, 0.2f, 0.2f), (0.5f, 0.45f, 0.1f, 0.1f), (1, 1, 0.2f, 0.2f))),
            Clip("open", SuccessLength, false, Color("Lamp", (0, 0.3f, 1, 0.4f), (SuccessLength, 0.3f, 1, 0.4f)),
                Curve("Door", "anchoredPosition", "y", (0.1f, 100), (SuccessLength, 290))),
            Clip("refuse", FailedLength, false, Color("Lamp", (0, 1, 0.1f, 0.1f), (0.15f, 0.3f, 0, 0), (0.3f, 1, 0.1f, 0.1f), (0.45f, 0.3f, 0, 0),
                (FailedLength, 1, 0.1f, 0.1f)),
                Curve("Panel", "anchoredPosition", "x", (0, 66), (0.1f, 60), (0.2f, 72), (0.3f, 62), (0.4f, 70), (FailedLength, 66)))),
        ["layers"] = new JsonArray(new JsonObject
        {
            ["name"] = "Base",
            ["defaultState"] = "Wait",
            ["states"] = new JsonArray(
                State("Wait", "wait", Trigger("Success", "Success"), Trigger("Failed", "Failed")),
                State("Success", "open"),
                State("Failed", "refuse", new JsonObject { ["to"] = "Wait", ["hasExitTime"] = true, ["exitTime"] = 1 })),
        }),
    }.ToJsonString();

    /// <summary>
    /// Takes groups because Color yields three curves and Curve one; they are flattened here, so
    /// "open" ends up with 3 + 1 = 4 curves.
    /// </summary>
    private static JsonObject Clip(string name, float length, bool loop, params JsonObject[][] curves)
    {
        var all = new JsonArray();
        foreach (var group in curves)
            foreach (var c in group) all.Add(c);
        return new JsonObject { ["name"] = name, ["length"] = length, ["loop"] = loop, ["curves"] = all };
    }

    /// <summary>
    /// Returns a one-element array so that it can stand beside Color in Clip's list. The nodes are
    /// new on each call, as a JsonNode can have only one parent.
    /// </summary>
    private static JsonObject[] Curve(string path, string property, string channel, params (float T, float V)[] keys) =>
        [new JsonObject
        {
            ["path"] = path, ["property"] = property, ["channel"] = channel,
            ["keys"] = new JsonArray(keys.Select(k => (JsonNode)new JsonObject { ["t"] = k.T, ["v"] = k.V }).ToArray()),
        }];

    /// <summary>
    /// Splits each colour key into red, green and blue curves with the same times; alpha is not
    /// keyed.
    /// </summary>
    private static JsonObject[] Color(string path, params (float T, float R, float G, float B)[] keys) =>
    [
        .. Curve(path, "color", "r", keys.Select(k => (k.T, k.R)).ToArray()),
        .. Curve(path, "color", "g", keys.Select(k => (k.T, k.G)).ToArray()),
        .. Curve(path, "color", "b", keys.Select(k => (k.T, k.B)).ToArray()),
    ];

    private static JsonObject Trigger(string to, string parameter) => new()
    {
        ["to"] = to,
        ["conditions"] = new JsonArray(new JsonObject { ["parameter"] = parameter, ["mode"] = "if" }),
    };

    /// <summary>
    /// With no transitions given, the array is written empty, which makes the state an end state.
    /// </summary>
    private static JsonObject State(string name, string clip, params JsonObject[] transitions) =>
        new() { ["name"] = name, ["clip"] = clip, ["transitions"] = new JsonArray(transitions.Select(t => (JsonNode)t).ToArray()) };
}
