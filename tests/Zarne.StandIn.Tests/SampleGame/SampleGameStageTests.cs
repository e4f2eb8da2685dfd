/*
 * Checks that the quest waves in the sample game's master data can be shown from the built Android
 * bundles. The sources are read once and built once through two shared lazy fields, and building
 * starts from the same source object the tests look rows up in. A wave row gives ids, the ids give
 * an asset path, and the path picks both the bundle and the asset inside it. Templates are parsed
 * from the text found there, and the pictures and animator graph they name are then looked up the
 * same way. A second test makes sure the sample holds the two kinds of wave that the conditional
 * checks need.
 */
using Zarne.Engine.Animation;
using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.Quest;
using Zarne.Quest.Stage.Templates;
using Zarne.SampleGame.Builder;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests.SampleGame;

/// <summary>Every wave's stage, floor and gimmick has its template in the content, with the pictures and graph it names.</summary>
public sealed class SampleGameStageTests
{
    /// <summary>
    /// Shared by the theory rows, since reading and building per row would repeat the same work. A
    /// Lazy with a factory also keeps a thrown exception, so a broken source fails the later tests
    /// with that same error.
    /// </summary>
    private static readonly Lazy<SampleGameSource> Source = new(() => SampleGameSource.Read(Repository.SampleGame));
    private static readonly Lazy<BuiltContent> Built = new(() => SampleGameBuilder.Build(Source.Value, BuildKeys.Options()));

    /// <summary>
    /// The bundle name is derived from the asset path, so a template placed under another path is
    /// looked for in another bundle.
    /// </summary>
    private static AssetBundle Bundle(string path) =>
        AssetBundle.Open(Built.Value.Get(ContentPaths.Bundle("Android", ContentPaths.BundleNameOf(path))), path);

    /// <summary>
    /// Fails with the path when the text asset is absent, and with the reader's own error when the
    /// text does not parse as the given kind. Callers therefore get a non-null template.
    /// </summary>
    private static T Template<T>(string path, string kind) where T : class
    {
        var text = Bundle(path).LoadAsset<TextAsset>(ContentPaths.AssetNameOf(path))?.Text ?? throw new Xunit.Sdk.XunitException(path + ": none");
        return StageTemplateJson.Read<T>(text, kind, path, out var error) ?? throw new Xunit.Sdk.XunitException(error);
    }

    private static void AssertPicture(string path) =>
        Assert.True(Bundle(path).LoadAsset<TextureData>(ContentPaths.AssetNameOf(path)) is not null, path + ": no picture");

    /// <summary>
    /// Passes plain ids instead of row objects, so a failing case shows which quest and wave it
    /// was. The theory finds the row again from that pair.
    /// </summary>
    public static TheoryData<int, int> WavesOf()
    {
        var data = new TheoryData<int, int>();
        foreach (var w in Source.Value.Master.Of(QuestWave.Table).Cast<QuestWave>()) data.Add(w.quest_id, w.wave_id);
        return data;
    }

    [Theory]
    [MemberData(nameof(WavesOf))]
    public void A_waves_stage_floor_and_gimmick_read_with_everything_they_name(int questId, int waveId)
    {
        // Single also fails when two rows share the same quest and wave id.
        var wave = Source.Value.Master.Of(QuestWave.Table).Cast<QuestWave>().Single(w => w.quest_id == questId && w.wave_id == waveId);
        var stage = Template<StageTemplate>(QuestAssetPath.GetStagePrefabPath(wave.background_id, wave.action_id), StageTemplate.Format);
        // The template carries its own action type, which must agree with the action id its path
        // was made from.
        Assert.Equal(wave.action_id, (int)stage.ActionType);
        // Far to near, with the foreground over the figures, and the two end pieces.
        Assert.Equal(stage.Layers.OrderBy(l => (int)l.Layer + l.Depth).Select(l => l.Name), stage.Layers.Select(l => l.Name));
        // At least one foreground layer has to be marked for changing at a branch.
        Assert.Contains(stage.Layers, l => l.Layer == StageLayer.Foreground && l.IsChangeLayerWhenBranch);
        Assert.NotNull(stage.EndNormal);
        Assert.NotNull(stage.EndBranch);
        // The end pieces are kept outside Layers, so they are appended here to have their pictures
        // checked too.
        foreach (var layer in stage.Layers.Append(stage.EndNormal).Append(stage.EndBranch)) AssertPicture(layer!.Picture);
        Assert.NotEmpty(stage.FloorSlots);

        // A floor id of 0 means the wave has no floor template to look for.
        if (wave.floor_id != 0)
        {
            var floor = Template<FloorTemplate>(QuestAssetPath.GetFloorPrefabPath(wave.floor_id), FloorTemplate.Format);
            // The detail row is found by both ids together, and its effect_value_2 decides which
            // object the template must name.
            var detail = Source.Value.Master.Of(QuestFloorDetail.Table).Cast<QuestFloorDetail>()
                .Single(d => d.floor_id == wave.floor_id && d.floor_detail_id == wave.floor_detail_id);
            // A floor that fires shows it: its drones spray.
            Assert.Equal(detail.effect_value_2 != 0 ? FloorTemplate.Drone : "", floor.Object);
            if (floor.Object.Length > 0) AssertPicture(floor.Picture);
        }
        // Only for this wave type is value_id_1 read as a gimmick id.
        if (wave.wave_type == (int)Zarne.Quest.Model.WaveType.Gimmick)
        {
            var gimmick = Template<GimmickTemplate>(QuestAssetPath.GetGimmickPrefabPath(wave.value_id_1), GimmickTemplate.Format);
            foreach (var part in gimmick.Parts) AssertPicture(part.Picture);
            // Two types share the name AnimatorControllerJson: the Content one is the asset taken
            // from the bundle, the Animation one parses its text. The full names keep them apart.
            var graph = Bundle(gimmick.Animator).LoadAsset<Zarne.Engine.Content.AnimatorControllerJson>(ContentPaths.AssetNameOf(gimmick.Animator));
            var controller = Zarne.Engine.Animation.AnimatorControllerJson.Read(graph!.Text, gimmick.Animator);
            Assert.Contains(controller.Parameters, p => p is { Name: "Success", Type: AnimatorParameterType.Trigger });
            Assert.Contains(controller.Parameters, p => p is { Name: "Failed", Type: AnimatorParameterType.Trigger });
            // The gimmick's cue must exist in some cue sheet of the sources; the bundles are not
            // asked for it.
            var cues = Source.Value.CueSheets().SelectMany(s => s.Cues).Select(c => c.Name);
            Assert.Contains(gimmick.CueName, cues);
        }
    }

    [Fact]
    public void The_sample_has_a_wave_whose_floor_fires_and_a_gimmick_wave()
    {
        var waves = Source.Value.Master.Of(QuestWave.Table).Cast<QuestWave>().ToList();
        // Stricter than the theory's floor check: the interval must be above 0 as well. The ids
        // are kept as pairs because a wave names its floor detail by both.
        var firing = Source.Value.Master.Of(QuestFloorDetail.Table).Cast<QuestFloorDetail>()
            .Where(d => d.effect_value_2 != 0 && d.interval > 0).Select(d => (d.floor_id, d.floor_detail_id)).ToHashSet();
        Assert.Contains(waves, w => firing.Contains((w.floor_id, w.floor_detail_id)));
        Assert.Contains(waves, w => w.wave_type == (int)Zarne.Quest.Model.WaveType.Gimmick);
    }
}
