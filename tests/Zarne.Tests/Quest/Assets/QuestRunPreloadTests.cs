/*
 * These tests run the full quest preload against two fixtures: master rows for a two-wave quest
 * and a content set holding the bundles those waves need. Rows decides which paths the service
 * lists, and Bundles has to supply a matching bundle for them, so the two must be changed
 * together. The service reads the player and the sound through getters and fills the three stores
 * kept as fields, which the tests inspect after the stream completes. Sound is tested apart from
 * the bundles, through a recorder.
 */
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.Quest;
using Zarne.Quest.Assets;
using Zarne.Quest.Model;
using Zarne.Quest.Stage.Templates;
using Zarne.Tests.Content;
using Zarne.Tests.Player;
using Zarne.Tests.Quest.SkillEffects;

namespace Zarne.Tests.Quest.Assets;

/// <summary>
/// The whole run's preload through the resource service: the bundles of its list for the object given, then the stage,
/// floor, gimmick and shared visual templates read out of them; its sound registers the common sheets before the run's.
/// </summary>
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class QuestRunPreloadTests : IDisposable
{
    private const int Q = QuestRows.QuestId;
    private readonly PlayerFixture _player = new(Rows);
    private readonly ContentFixture _f = new(Bundles);
    private readonly List<(string[] Names, bool IgnoreNotFound)> _sheets = new();
    private readonly QuestAssets _assets = new();
    private readonly SkillEffectLibrary _effects = new();
    private readonly QuestStageTemplates _stages = new();
    private readonly QuestResourceManager _service;

    public QuestRunPreloadTests()
    {
        _f.Initialize();
        // The sound getter makes a new Sheets on each call, but they all write to the same list,
        // so the order of registrations survives across calls.
        _service = new QuestResourceManager(() => _player.User, () => new Sheets(_sheets), _assets, _effects, _stages);
    }

    public void Dispose()
    {
        _f.Dispose();
        _player.Dispose();
    }

    private static void Rows(MasterTables t)
    {
        // A branch over a floor, then a gimmick whose failure is an effect (no guards come with it).
        QuestRows.Install(t, QuestWave.Table, Wave(1, WaveType.Branch, 0, 1, floor: 4, sheet: "BGM/Quest"), Wave(2, WaveType.Gimmick, 5, 2));
        // The gimmick's item_id of 1 is what leads to the TextureItem/1 picture that the run test
        // looks for.
        QuestRows.Install(t, Zarne.Master.QuestGimmick.Table, new Zarne.Master.QuestGimmick { gimmick_id = 5, item_id = 1 });
        QuestRows.Install(t, QuestGimmickDetail.Table,
            new QuestGimmickDetail { gimmick_id = 5, gimmick_detail_id = 1, effect_value_1 = (int)GimmickFailedType.Effect, effect_value_2 = 11 });
    }

    /// <summary>
    /// The background number picks the stage, so backgrounds 1 and 2 lead to Quest/Stage/1/1 and
    /// Quest/Stage/2/1. A floor of 0 and an empty sheet mean the wave adds neither, as with wave 2
    /// here.
    /// </summary>
    private static QuestWave Wave(int id, WaveType type, int value, int background, int floor = 0, string sheet = "") => new()
    {
        quest_id = Q, wave_id = id, next_wave_id = id + 1, wave_type = (int)type, value_id_1 = value, value_id_2 = 1,
        background_id = background, action_id = 1, floor_id = floor, cue_sheet = sheet,
    };

    private static void Bundles(AssetBundleSetWriter set)
    {
        set.Add(Text("quest/stage/1/1/stageprefab", StageTemplateJson.Write(new StageTemplate())));
        set.Add(Text("quest/stage/2/1/stageprefab", StageTemplateJson.Write(new StageTemplate())));
        set.Add(Text("quest/floor/4/floorprefab", StageTemplateJson.Write(new FloorTemplate())));
        set.Add(Text("quest/gimmick/5/gimmickprefab", StageTemplateJson.Write(new GimmickTemplate())));
        // The list of names comes from the production code, so a shared effect added there gets a
        // bundle here without further change. An empty event list is enough for the effect to be
        // read and found.
        foreach (var name in QuestResourceLists.SharedEffectNames)
            set.Add(Text(Zarne.Quest.SkillEffect.GetPrefabPath(name).ToLowerInvariant(), SkillEffectBed.Json("""{ "events": [] }""")));
    }

    private static AssetBundleWriter Text(string bundle, string json) =>
        new AssetBundleWriter(bundle).AddText(bundle[(bundle.LastIndexOf('/') + 1)..] + ".json", json);

    [Fact]
    public void The_run_loads_its_lists_bundles_for_the_object_then_reads_every_template_and_the_gimmicks_tool_icon()
    {
        var owner = _f.Owner();
        var run = _f.Run(_service.PreLoadQuestResources(Q, [], [], null, owner), 900);

        Assert.True(run.Completed, run.Error?.ToString());
        Assert.Equal(run.Items.OrderBy(p => p), run.Items);
        // Progress must land on BundleShare, the point where the bundle part ends and reading
        // templates begins. The comparison leaves room for float rounding.
        Assert.Contains(run.Items, p => MathF.Abs(p - QuestResourceManager.BundleShare) < 1e-5f);
        Assert.Equal(1f, run.Items[^1]);
        Assert.Empty(_f.Dialogs.Stack);
        Assert.All(StageTemplatesOfTheRun, p => Assert.True(_stages.Contains(p), p));
        // With the check above, the equal count means that no template beyond the four was read.
        Assert.Equal(StageTemplatesOfTheRun.Length, _stages.Count);
        Assert.All(QuestResourceLists.SharedEffectNames, n => Assert.NotNull(_effects.Find(n)));
        Assert.NotNull(_assets.Texture("TextureItem/1"));
        // Nothing of another kind: every bundle held is one of the list's.
        var listed = QuestResourceLists.Assets(_player.User, Q, [], [], null).Select(AssetBundleManagerEx.GetAssetBundleName).ToHashSet();
        // A subset check is enough here because it only has to rule out bundles from outside the
        // list; the template and effect checks above show that the needed ones arrived.
        Assert.Subset(listed, AssetBundleManagerEx.Loaded.Keys.ToHashSet());
        _f.Destroy(owner);
        Assert.Empty(AssetBundleManagerEx.Loaded);
    }

    /// <summary>
    /// One stage per background, plus floor 4 from the first wave and gimmick 5 from the second.
    /// </summary>
    private static readonly string[] StageTemplatesOfTheRun =
        ["Quest/Stage/1/1/StagePrefab", "Quest/Floor/4/FloorPrefab", "Quest/Stage/2/1/StagePrefab", "Quest/Gimmick/5/GimmickPrefab"];

    [Fact]
    public void The_runs_sound_registers_the_common_sheets_for_a_fifth_then_the_waves_own_and_ignores_sheets_the_server_lacks()
    {
        var stream = _service.PreLoadQuestSound(Q, [], null);
        Assert.Empty(_sheets);
        var run = _f.Run(stream);

        Assert.True(run.Completed);
        // Each registration answers 0 then 1. The first is scaled into the first fifth, giving 0
        // and 0.2; the second covers the rest, giving 0.2 + 0 × 0.8 = 0.2 and 0.2 + 1 × 0.8 = 1.
        // The repeated 0.2 is therefore expected.
        Assert.Equal([0f, 0.2f, 0.2f, 1f], run.Items);
        // Only wave 1 names a sheet, so the second call holds BGM/Quest alone and wave 2's empty
        // name is left out.
        Assert.Equal([["Quest/Quest_Common", "Quest/Quest_Gimmick"], ["BGM/Quest"]], _sheets.Select(s => s.Names));
        Assert.All(_sheets, s => Assert.True(s.IgnoreNotFound));
    }

    /// <summary>Records each registration and answers 0 then 1, only 1 for no sheets, as the sound does.</summary>
    private sealed class Sheets(List<(string[] Names, bool IgnoreNotFound)> calls) : ICueSheetLoader
    {
        public IObservable<float> DownLoadAndRegisterCueSheets(string[] names, bool ignoreNotFound) => Observable.Defer(() =>
        {
            // Added on subscription, so the list stays empty until the stream is run.
            calls.Add((names, ignoreNotFound));
            return names.Length == 0 ? Observable.Return(1f) : Observable.Return(0f).Concat(Observable.Return(1f));
        });
    }
}
