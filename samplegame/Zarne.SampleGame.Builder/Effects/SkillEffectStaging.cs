using System.Text.Json.Nodes;
using static Zarne.SampleGame.Builder.Effects.SkillEffectTimelines;

namespace Zarne.SampleGame.Builder.Effects;

/// <summary>
/// The staged parts of the sample's big performances. A burst: the effect camera starts on the user and pans and
/// closes in on the targets, the user's figure fades to a ghost left where it stood while a streak with a trail of
/// after-images flies at the targets, which flash white at the hits. A unique boss's volley: the boss's own figure
/// looms behind in red, the party is pushed back by the blast and the first target reels.
/// </summary>
internal static class SkillEffectStaging
{
    public static void Burst(JsonArray events, JsonArray children, int firstNumber, float hitAt, float end)
    {
        children.Add(Empty("Aim", Event("Target", 0f, ("id", "zbTarget"), ("battleEvent", "hit" + firstNumber), ("index", 0))));
        children.Add(Empty("Eye",
            Event("MovePosition", 0f, ("length", 0f), ("targetType", "User"), ("bone", "body")),
            Event("MovePosition", 0.3f, ("length", 0.45f), ("targetType", "TargetActors"), ("target", "zbTarget"), ("bone", "Effect_point"), ("curve",
                "easeOut")),
            Event("Camera", 0f, ("length", 0.5f), ("camera", "Effect"), ("size", 4f)),
            Event("Camera", 0.5f, ("length", end - 0.5f), ("camera", "Effect"), ("size", 3.2f))));
        children.Add(Empty("Ghost",
            Event("MovePosition", 0.2f, ("length", 0f), ("targetType", "User"), ("bone", "body")),
            Event("CloneUnit", 0.22f, ("length", end - 0.22f), ("targetType", "User"))));
        var comet = Node("Comet", [1f, 0.85f, 0.45f, 1f], [54, 14], [0, 0],
            Event("Activator", 0f, ("active", false)),
            Event("MovePosition", 0.3f, ("length", 0f), ("targetType", "User"), ("bone", "Effect_point")),
            Event("Activator", 0.3f, ("active", true)),
            Event("MovePosition", 0.32f, ("length", hitAt - 0.32f), ("targetType", "TargetActors"), ("target", "zbTarget"), ("bone", "Effect_point")),
            Event("LoockAt", 0.32f, ("length", hitAt - 0.32f), ("targetType", "TargetActors"), ("target", "zbTarget")),
            Event("Activator", hitAt, ("active", false)));
        comet["id"] = "comet";
        children.Add(comet);
        children.Add(Empty("Trail",
            Event("CloneRender", 0.3f, ("length", hitAt - 0.3f), ("interval", 0.05f), ("cloneLife", 0.3f), ("render", "comet"),
                ("cloneColor", new JsonArray(1f, 0.5f, 0.2f, 0f)))));
        var fade = Empty("Fade");
        fade["spineAlpha"] = new JsonObject
        {
            ["skeleton"] = "user",
            ["color"] = new JsonArray(1f, 1f, 1f, 1f),
            ["alpha"] = Keys((0f, 1f), (0.25f, 1f), (0.4f, 0.3f), (hitAt + 0.2f, 0.3f), (end, 1f)),
        };
        children.Add(fade);
        children.Add(Empty("Flash",
            Event("SpineFillColor", hitAt, ("length", 0.5f), ("targetType", "Targets"), ("target", "zbTarget"),
                ("color", new JsonArray(1f, 1f, 1f)), ("curve", Keys((0f, 0f), (0.25f, 1f), (1f, 0f))))));
    }

    public static void BossVolley(JsonArray events, JsonArray children, float hitAt)
    {
        var boss = Empty("BossFigure",
            Event("Layer", 0f, ("layer", "Background")),
            Event("Activator", 0f, ("active", false)),
            Event("SetSkeleton", 0f, ("skeleton", "bossFigure")),
            Event("Activator", 0.05f, ("active", true)),
            Event("SpineFillColor", 0.05f, ("length", 0.6f), ("targetType", "SelectSpine"), ("skeleton", "bossFigure"),
                ("color", new JsonArray(1f, 0.15f, 0.25f)), ("curve", Keys((0f, 0.7f), (1f, 0f)))),
            Event("Activator", 0.65f, ("active", false)));
        boss["id"] = "bossFigure";
        boss["position"] = new JsonArray(330, -200);
        boss["figure"] = new JsonObject { ["scale"] = 1.3f };
        boss["spineAlpha"] = new JsonObject { ["skeleton"] = "bossFigure", ["color"] = new JsonArray(1f, 1f, 1f, 0.55f) };
        children.Add(boss);
        // The party's root follows this node from the start; the node itself jolts back at the blast and returns.
        children.Add(Empty("Recoil",
            Event("SetActorField", 0f, ("length", hitAt + 0.35f), ("targetType", "Player"), ("order", 100)),
            Event("MoveLocalPosition", hitAt, ("length", 0.08f), ("to", new JsonArray(-30, 0))),
            Event("MoveLocalPosition", hitAt + 0.2f, ("length", 0.12f), ("to", new JsonArray(0, 0)))));
        // The first target is held on a node that stands where it stands and reels back at the blast.
        var knock = Empty("Knock",
            Event("MovePosition", 0f, ("length", 0f), ("targetType", "TargetActor"), ("target", "first")),
            Event("PutActor", 0f, ("length", hitAt + 0.36f), ("target", "first")),
            Event("AnimatorState", hitAt, ("length", 0.3f), ("state", "Reel"), ("animationLength", 0.3f)));
        knock["animator"] = JsonNode.Parse("""
            { "name": "Knock", "clips": [ { "name": "reel", "length": 0.3,
                "curves": [ { "path": "", "property": "localEulerAngles", "channel": "z", "keys": [ { "t": 0, "v": 0 }, { "t": 0.1, "v": 14 }, { "t": 0.3, "v": 0 } ] } ] } ],
              "layers": [ { "name": "Base", "states": [ { "name": "Rest" }, { "name": "Reel", "clip": "reel" } ] } ] }
            """);
        children.Add(knock);
    }

    private static JsonObject Empty(string name, params JsonObject[] events) => new()
    {
        ["name"] = name,
        ["size"] = new JsonArray(10, 10),
        ["events"] = new JsonArray(events.Select(e => (JsonNode)e).ToArray()),
    };

    private static JsonArray Keys(params (float T, float V)[] keys) =>
        new(keys.Select(k => (JsonNode)new JsonArray(k.T, k.V)).ToArray());
}
