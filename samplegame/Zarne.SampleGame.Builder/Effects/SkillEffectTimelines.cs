/*
 * Builds the JSON templates for skill performances and status visuals and yields them one asset
 * bundle at a time. Bundles reads skills and effect rows from the master data, TemplateJson
 * reduces a skill's rows to its skill numbers and a damage flag, and Template turns those into
 * events and child nodes on one of four timelines: burst, shot, blow or support. The timelines
 * share an id convention: a BattleEvent named "hit" plus the skill number is what Target and
 * CreateEffect events refer to. Event, Node and Spark make new JSON pieces on each call, because a
 * JsonNode can have just one parent.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Effects;

/// <summary>
/// The skill-effect template of every skill's performance ("SkillEffect/{id}/{id}"), drawn from plain shapes and
/// particles: a shot flies to its targets, a blow flashes on them, a support glows over them, a burst darkens the
/// field, calls the awakening cut-in, hits once per skill number and returns the view. Each skill number gets its hit,
/// and the user's figure plays its attack or support state from the start.
/// </summary>
public static class SkillEffectTimelines
{
    /// <summary>
    /// The effect_type that sets the damage flag in TemplateJson. One such row among a skill's rows
    /// is enough to choose a shot or a blow over the support timeline, unless the skill is a burst.
    /// </summary>
    public const int DamageEffectType = 1;

    /// <summary>The battle figure's states the user plays: both return to the battle's rest on their exit time.</summary>
    public const string AttackState = "Battle_Attack", SupportState = "Battle_Buff";

    /// <summary>The state the user's figure plays through a skill's performance: a lunge for a hit, a raised arm otherwise.</summary>
    public static string UserState(bool damage) => damage ? AttackState : SupportState;

    /// <summary>
    /// Runs lazily: the master data is read when the caller starts enumerating, and each template
    /// is built as its bundle is pulled.
    /// </summary>
    public static IEnumerable<AssetBundleWriter> Bundles(SampleGameSource source)
    {
        var effects = source.Master.Of(Zarne.Master.SkillEffect.Table).Cast<Zarne.Master.SkillEffect>().ToList();
        var bossSkills = EnemySkillFigures.BossSkillIds(source);
        // Skills may share a performance_id, but a path can hold one template, so the first skill
        // in table order decides the hits, the damage flag and the boss staging for the whole
        // group. An id of 0 gets no template.
        foreach (var skill in source.Master.Of(Skill.Table).Cast<Skill>().Where(s => s.performance_id != 0)
                     .GroupBy(s => s.performance_id).Select(g => g.First()).OrderBy(s => s.performance_id))
        {
            var json = TemplateJson(skill, effects.Where(e => e.skill_effect_id == skill.skill_effect_id), bossSkills.Contains(skill.skill_id));
            var path = "SkillEffect/" + skill.performance_id.ToString(CultureInfo.InvariantCulture) + "/"
                + skill.performance_id.ToString(CultureInfo.InvariantCulture);
            yield return new AssetBundleWriter(ContentPaths.BundleNameOf(path)).AddText(ContentPaths.AssetNameOf(path) + ".json", json);
        }
        // Status visuals use the same path shape as skills, with the name in place of the number,
        // so "Buff_Red" becomes "SkillEffect/Buff_Red/Buff_Red".
        foreach (var (name, color, rising) in StatusVisuals)
        {
            var path = "SkillEffect/" + name + "/" + name;
            yield return new AssetBundleWriter(ContentPaths.BundleNameOf(path)).AddText(ContentPaths.AssetNameOf(path) + ".json", StatusVisualJson(color,
                rising));
        }
    }

    /// <summary>The visuals of status effects and ailments, by the names the battle plays them under, with their colour.</summary>
    public static readonly (string Name, float[] Color, bool Rising)[] StatusVisuals =
    [
        ("Buff_Red", [1f, 0.35f, 0.3f], true), ("DeBuff_Blue", [0.35f, 0.5f, 1f], false),
        ("Buff_Hpup", [0.4f, 1f, 0.5f], true), ("State_Hpup", [0.4f, 1f, 0.5f], true),
        ("Buff_Spup", [0.4f, 0.8f, 1f], true), ("State_Spup", [0.4f, 0.8f, 1f], true),
        ("Buff_Recovery", [0.9f, 1f, 0.6f], true),
        ("Buff_Paralysis", [1f, 0.95f, 0.3f], false), ("State_Paralysis", [1f, 0.95f, 0.3f], false),
        ("Buff_Smog", [0.45f, 0.45f, 0.5f], true), ("State_Smog", [0.45f, 0.45f, 0.5f], true),
        ("Buff_Poison", [0.7f, 0.3f, 0.9f], true), ("State_Poison", [0.7f, 0.3f, 0.9f], true),
        ("Buff_Rock", [0.75f, 0.75f, 0.8f], false),
    ];

    /// <summary>A status visual: a burst of particles in its colour over the figure, half a second long.</summary>
    public static string StatusVisualJson(float[] color, bool rising) => new JsonObject
    {
        ["format"] = "zarne-skill-effect",
        ["version"] = 1,
        ["root"] = Spark(color, rising, count: 16),
    }.ToJsonString();

    /// <summary>The template of a skill from its effect rows (their skill numbers, and whether any does damage).</summary>
    public static string TemplateJson(Skill skill, IEnumerable<Zarne.Master.SkillEffect> effectRows, bool bossSkill = false)
    {
        // Materialised because the rows are read twice below, and the caller passes a lazy filter
        // over the whole effect table.
        var rows = effectRows.ToList();
        // Rows numbered 2, 1, 2 give [1, 2]; a skill without rows gives [1]. Template reads
        // numbers[0] unconditionally, so the array must not be empty.
        var numbers = rows.Select(e => e.skill_no).Distinct().Order().DefaultIfEmpty(1).ToArray();
        return Template(skill, numbers, rows.Any(e => e.effect_type == DamageEffectType), bossSkill).ToJsonString();
    }

    /// <param name="bossSkill">A unique boss's skill: it brings the boss's own figure and moves the party.</param>
    public static JsonObject Template(Skill skill, int[] numbers, bool damage, bool bossSkill = false)
    {
        // Both arrays are filled by the branches and the staging helpers, then attached to the
        // root at the end. Events carry their own time, so they are not appended in time order.
        var events = new JsonArray();
        var children = new JsonArray();
        float hitAt;
        if (skill.is_zarne_burst == 1)
        {
            events.Add(Event("CameraActivater", 0f, ("camera", "Effect")));
            events.Add(Event("ZBCutin", 0.15f));
            events.Add(Event("Voice", 0.15f, ("voiceType", "ZarneBurst"), ("voiceId", 1)));
            // Hidden at 0 and shown at 0.5, so the flash starts its 0.6 second slide during the
            // cut-in and is still moving when the first hit lands at 0.8.
            children.Add(Node("Flash", [1f, 0.95f, 0.6f, 0.55f], [4000, 180], [0, 40], Event("Activator", 0f, ("active", false)),
                Event("Activator", 0.5f, ("active", true)), Event("MoveLocalPosition", 0.5f, ("length", 0.6f), ("to", new JsonArray(0, 40)))));
            hitAt = 0.8f;
            for (int i = 0; i < numbers.Length; i++)
                AddHit(events, numbers[i], hitAt + i * 0.3f);
            // Leaves one 0.3 step per hit plus 0.2 of rest: two numbers hit at 0.8 and 1.1, end is
            // 1.6 and the life time 1.7. The extra 0.1 keeps the view and camera events at the end
            // inside the performance.
            float end = hitAt + numbers.Length * 0.3f + 0.2f;
            SkillEffectStaging.Burst(events, children, numbers[0], hitAt, end);
            events.Add(Event("ReturnView", end));
            events.Add(Event("CameraActivater", end, ("camera", "Battle")));
            events.Add(Event("LifeTime", 0f, ("length", end + 0.1f)));
        }
        else if (damage && skill.is_long_range == 1)
        {
            hitAt = 0.3f;
            events.Add(Event("Sound", 0f, ("sound", "Se"), ("cue", "shot")));
            events.Add(Event("BattleEvent", hitAt, ("id", "hit" + numbers[0]), ("skillNo", numbers[0]), ("hitSound", "Gun")));
            // Names the hit's first target "first". The bullet's move and look events find their
            // goal by that id, and battleEvent must repeat the hit's id exactly.
            events.Add(Event("Target", 0f, ("id", "first"), ("battleEvent", "hit" + numbers[0]), ("index", 0)));
            // A zero-length move puts the bullet on the user's Effect_point before it flies; the
            // flight starts at 0.02 and lasts 0.28, so it arrives at hitAt, when it is switched
            // off. Changing hitAt moves all of these together.
            children.Add(Node("Bullet", [1f, 0.9f, 0.4f, 1f], [26, 8], [0, 0],
                Event("MovePosition", 0f, ("id", "aim"), ("length", 0f), ("targetType", "User"), ("bone", "Effect_point")),
                Event("MovePosition", 0.02f, ("length", hitAt - 0.02f), ("targetType", "TargetActor"), ("target", "first"), ("bone", "Effect_point")),
                Event("LoockAt", 0.02f, ("length", hitAt - 0.02f), ("targetType", "TargetActor"), ("target", "first")),
                Event("Activator", hitAt, ("active", false))));
            AddSparks(events, numbers, hitAt, [1f, 0.8f, 0.35f]);
            events.Add(Event("LifeTime", 0f, ("length", hitAt + 0.4f)));
            // The one branch that reads bossSkill; the flag changes nothing for a burst, a blow or
            // a support.
            if (bossSkill) SkillEffectStaging.BossVolley(events, children, hitAt);
        }
        else if (damage)
        {
            hitAt = 0.25f;
            events.Add(Event("Sound", 0.15f, ("sound", "Se"), ("cue", "slash")));
            events.Add(Event("BattleEvent", hitAt, ("id", "hit" + numbers[0]), ("skillNo", numbers[0]), ("hitSound", "Blade")));
            events.Add(Event("Target", 0f, ("id", "first"), ("battleEvent", "hit" + numbers[0]), ("index", 0)));
            // Stays hidden until 0.15, when it is placed on the target and shown at once, and goes
            // at 0.35, so the hit at 0.25 falls in the middle. The rotation pair is no event: Node
            // writes it as a field of the node.
            children.Add(Node("Slash", [1f, 1f, 1f, 0.9f], [150, 10], [0, 0], ("rotation", 35f),
                Event("Activator", 0f, ("active", false)),
                Event("MovePosition", 0.15f, ("length", 0f), ("targetType", "TargetActor"), ("target", "first"), ("bone", "Effect_point")),
                Event("Activator", 0.15f, ("active", true)),
                Event("Activator", 0.35f, ("active", false))));
            AddSparks(events, numbers, hitAt, [1f, 1f, 0.85f]);
            events.Add(Event("LifeTime", 0f, ("length", hitAt + 0.4f)));
        }
        else
        {
            hitAt = 0.3f;
            // Rising sparks also bring the first BattleEvent, which this branch does not add
            // itself.
            AddSparks(events, numbers, hitAt, [0.45f, 1f, 0.6f], rising: true);
            events.Add(Event("LifeTime", 0f, ("length", hitAt + 0.5f)));
        }
        // Put at the front of the list, ahead of what the branch added. A burst plays the attack
        // state even when none of its rows does damage.
        events.Insert(0, Event("SetSpineAnimation", 0f, ("state", UserState(damage || skill.is_zarne_burst == 1))));
        // The first number's hit was added in the branch, so this starts at the second: a blow
        // with [1, 2, 3] hits at 0.25, 0.4 and 0.55. Bursts are left out because AddHit has
        // already covered all their numbers.
        for (int i = 1; i < numbers.Length && skill.is_zarne_burst != 1; i++)
            events.Add(Event("BattleEvent", hitAt + i * 0.15f, ("id", "hit" + numbers[i]), ("skillNo", numbers[i])));

        // The three templates are written whichever branch ran; their keys must match the
        // "template" names that AddHit and AddSparks put in CreateEffect events.
        return new JsonObject
        {
            ["format"] = "zarne-skill-effect",
            ["version"] = 1,
            ["root"] = new JsonObject { ["name"] = skill.performance_id.ToString(CultureInfo.InvariantCulture), ["events"] = events, ["children"] = children },
            ["templates"] = new JsonObject
            {
                ["spark"] = Spark([1f, 0.85f, 0.4f], rising: false),
                ["glow"] = Spark([0.45f, 1f, 0.6f], rising: true),
                ["burstSpark"] = Spark([1f, 0.85f, 0.3f], rising: false, count: 28),
            },
        };
    }

    /// <summary>
    /// One burst hit: the BattleEvent and, at the same moment, a burstSpark on its targets, tied
    /// together by the shared "hit" id.
    /// </summary>
    private static void AddHit(JsonArray events, int number, float at)
    {
        events.Add(Event("BattleEvent", at, ("id", "hit" + number), ("skillNo", number), ("hitSound", "Burst")));
        events.Add(Event("CreateEffect", at, ("mode", "TargetAll"), ("battleEvent", "hit" + number), ("bone", "Effect_point"), ("template", "burstSpark")));
    }

    /// <summary>
    /// Adds one effect for the first number; later numbers get a BattleEvent but no sparks from
    /// here.
    /// </summary>
    private static void AddSparks(JsonArray events, int[] numbers, float at, float[] color, bool rising = false)
    {
        // The id check keeps a support's hit from being added twice. Shots and blows pass rising
        // as false and must add their hit before calling.
        if (rising && !events.Any(e => (string?)e!["id"] == "hit" + numbers[0]))
            events.Add(Event("BattleEvent", at, ("id", "hit" + numbers[0]), ("skillNo", numbers[0])));
        events.Add(Event("CreateEffect", at, ("mode", "TargetAll"), ("battleEvent", "hit" + numbers[0]), ("bone", "Effect_point"),
            ("template", rising ? "glow" : "spark")));
    }

    /// <summary>
    /// Takes the first three entries of color and fixes alpha at 1. The longest particle life,
    /// 0.45, fits inside the 0.5 life time. Rising particles are slower, in a narrower cone, with
    /// gravity of the opposite sign.
    /// </summary>
    private static JsonObject Spark(float[] color, bool rising, int count = 14) => new()
    {
        ["name"] = rising ? "Glow" : "Spark",
        ["size"] = new JsonArray(10, 10),
        ["particles"] = new JsonObject
        {
            ["count"] = count,
            ["life"] = new JsonArray(0.25f, 0.45f),
            ["speed"] = rising ? new JsonArray(60, 140) : new JsonArray(180, 380),
            ["size"] = new JsonArray(7, 14),
            ["color"] = new JsonArray(color[0], color[1], color[2], 1f),
            ["cone"] = rising ? 40 : 180,
            ["gravity"] = rising ? new JsonArray(0, 120) : new JsonArray(0, -300),
        },
        ["events"] = new JsonArray(Event("Particle", 0f), Event("LifeTime", 0f, ("length", 0.5f))),
    };

    /// <summary>
    /// Sorts parts by runtime type: JsonObjects become events, (string, float) pairs become fields
    /// of the node. Anything else is skipped silently, so ("rotation", 35) with an int would have
    /// no effect where 35f works.
    /// </summary>
    internal static JsonObject Node(string name, float[] color, int[] size, int[] position, params object[] parts)
    {
        var node = new JsonObject
        {
            ["name"] = name,
            ["color"] = new JsonArray(color.Select(c => (JsonNode)c).ToArray()),
            ["size"] = new JsonArray(size[0], size[1]),
            ["position"] = new JsonArray(position[0], position[1]),
        };
        var events = new JsonArray();
        foreach (var part in parts)
        {
            if (part is JsonObject e) events.Add(e);
            else if (part is ValueTuple<string, float>(var key, var value)) node[key] = value;
        }
        node["events"] = events;
        return node;
    }

    /// <summary>
    /// Accepts JSON nodes, strings, bools, ints and floats as values. Others throw with the key as
    /// message, including null and a double such as 0.5 without its f suffix.
    /// </summary>
    internal static JsonObject Event(string type, float time, params (string Key, object Value)[] fields)
    {
        var e = new JsonObject { ["type"] = type, ["time"] = time };
        foreach (var (key, value) in fields)
        {
            e[key] = value switch
            {
                JsonNode n => n,
                string s => s,
                bool b => b,
                int i => i,
                float f => f,
                _ => throw new ArgumentException(key),
            };
        }
        return e;
    }
}
