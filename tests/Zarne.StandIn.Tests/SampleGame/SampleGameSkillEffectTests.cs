/*
 * Checks the skill performance templates in the built sample game against the master tables and
 * the sample's sound cues. Each template is loaded from its Android bundle as text and parsed by
 * the quest scene's reader; its JSON is then walked directly to compare hits, sounds and cut-ins.
 * The shared status effects go through the same loading path but are checked by name alone.
 * Sources and built content are created once, on first use.
 */
using System.Text.Json;
using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests.SampleGame;

/// <summary>Every skill's performance has a template the quest scene reads, with a hit for each skill number and sounds the sample holds.</summary>
public sealed class SampleGameSkillEffectTests
{
    private static readonly Lazy<SampleGameSource> Source = new(() => SampleGameSource.Read(Repository.SampleGame));
    private static readonly Lazy<BuiltContent> Built = new(() => SampleGameBuilder.Build(Source.Value, BuildKeys.Options()));

    /// <summary>
    /// Skills with performance id 0 are left out, since they would ask for a template named "0".
    /// </summary>
    public static TheoryData<int> SkillIds() =>
        new(Source.Value.Master.Of(Skill.Table).Cast<Skill>().Where(s => s.performance_id != 0).Select(s => s.skill_id));

    /// <summary>
    /// The invariant culture keeps the number's form, and with it the asset path, the same on every
    /// machine.
    /// </summary>
    private static string TemplateText(int performanceId) => TemplateText(performanceId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private static string TemplateText(string name)
    {
        var path = Zarne.Quest.SkillEffect.GetPrefabPath(name);
        var bundle = AssetBundle.Open(Built.Value.Get(ContentPaths.Bundle("Android", ContentPaths.BundleNameOf(path))), path);
        return bundle.LoadAsset<TextAsset>(ContentPaths.AssetNameOf(path))?.Text ?? throw new Xunit.Sdk.XunitException(path + ": no template");
    }

    /// <summary>
    /// Yields a node's own events first, then those of its children, depth first. A node without
    /// "events" or "children" simply adds nothing.
    /// </summary>
    private static IEnumerable<JsonElement> Events(JsonElement node)
    {
        if (node.TryGetProperty("events", out var events))
            foreach (var e in events.EnumerateArray()) yield return e;
        if (node.TryGetProperty("children", out var children))
        {
            foreach (var child in children.EnumerateArray())
                foreach (var e in Events(child)) yield return e;
        }
    }

    [Theory]
    [MemberData(nameof(SkillIds))]
    public void A_skills_template_reads_hits_every_skill_number_and_plays_only_sounds_the_sample_holds(int skillId)
    {
        var skill = Source.Value.Master.Of(Skill.Table).Cast<Skill>().Single(s => s.skill_id == skillId);
        var text = TemplateText(skill.performance_id);
        var template = Zarne.Quest.SkillEffectTemplate.Parse(skill.performance_id.ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        Assert.NotNull(template);

        // The elements collected below are views into this document, so it must stay undisposed
        // until the last assertion.
        using var json = JsonDocument.Parse(text);
        var events = Events(json.RootElement.GetProperty("root")).ToList();
        var numbers = Source.Value.Master.Of(Zarne.Master.SkillEffect.Table).Cast<Zarne.Master.SkillEffect>()
            .Where(e => e.skill_effect_id == skill.skill_effect_id).Select(e => e.skill_no).Distinct();
        var hits = events.Where(e => e.GetProperty("type").GetString() == "BattleEvent").ToList();
        // Every skill number needs at least one hit; several hits for one number, or hits for
        // other numbers, are accepted.
        Assert.All(numbers, no => Assert.Contains(hits, h => h.GetProperty("skillNo").GetInt32() == no));

        var cues = Source.Value.CueSheets().SelectMany(s => s.Cues).Select(c => c.Name).ToHashSet(StringComparer.Ordinal);
        // A hit with a missing, null or empty hitSound is silent and needs no cue.
        foreach (var hit in hits.Where(h => h.TryGetProperty("hitSound", out var v) && v.GetString() is { Length: > 0 }))
        {
            // The template stores only the stem: "Slash" needs both the cues "Slash_Hit" and
            // "Slash_Critical". Sound events, in contrast, name their cue in full.
            var sound = hit.GetProperty("hitSound").GetString();
            Assert.Contains(sound + "_Hit", cues);
            Assert.Contains(sound + "_Critical", cues);
        }
        foreach (var sound in events.Where(e => e.GetProperty("type").GetString() == "Sound"))
            Assert.Contains(sound.GetProperty("cue").GetString()!, cues);
        // The check runs one way: a burst skill must have a cut-in, but other skills may have one
        // too.
        if (skill.is_zarne_burst == 1)
            Assert.Contains(events, e => e.GetProperty("type").GetString() is "ZBCutin");
    }

    [Fact]
    public void Every_status_visual_the_battle_plays_by_name_has_a_template()
    {
        foreach (var name in Zarne.Quest.Assets.QuestResourceLists.SharedEffectNames)
            Assert.Equal(name, Zarne.Quest.SkillEffectTemplate.Parse(name, TemplateText(name)).Name);
    }
}
