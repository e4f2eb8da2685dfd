/*
 * These tests build one QuestResourceManager over a content fixture whose bundles are written by
 * Bundles, and run each of its narrow preload forms in turn. The theories take a form's key and
 * look its delegate up in a dictionary, then compare the loaded bundles, the stage templates read
 * and the sheets registered with the expected row. The stores given to the service are fields, so
 * each test sees exactly what its own load put there. Failing loads are only subscribed and then
 * driven until a dialog opens, since their streams do not complete.
 */
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Quest;
using Zarne.Quest.Assets;
using Zarne.Quest.Stage.Templates;
using Zarne.Tests.Content;

namespace Zarne.Tests.Quest.Assets;

/// <summary>
/// The quest's resource service in its single-kind forms: each loads its own kind's bundles (and reads its templates)
/// and nothing else; a path the content lacks or a load that fails ends in the content layer's dialog; the sound
/// forms register their own sheets with a missing sheet let pass.
/// </summary>
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class QuestResourceManagerTests : IDisposable
{
    /// <summary>
    /// Bundle names are lower case, while template keys and logged paths keep the mixed case of the
    /// asset path, such as Quest/Stage/1/1/StagePrefab; the expected rows below rely on both
    /// spellings.
    /// </summary>
    private const string Stage11 = "quest/stage/1/1/stageprefab", Sky11 = "quest/stage/1/1/sky", Stage21 = "quest/stage/2/1/stageprefab",
        Floor4 = "quest/floor/4/floorprefab", Gimmick5 = "quest/gimmick/5/gimmickprefab", Gimmick6 = "quest/gimmick/6/gimmickprefab",
        Enemy900 = "quest/actor/enemy/900/900_skeletondata", Animator900 = "quest/actor/enemy/900/animator",
        Skill900 = "skilleffect_spine/enemy/900/900_skeletondata", Enemy901 = "quest/actor/enemy/901/901_skeletondata",
        Animator901 = "quest/actor/enemy/901/animator";

    private readonly ContentFixture _f = new(Bundles);
    private readonly Zarne.Tests.Master.LogCapture _log = new();
    private readonly RecordingSheets _sheets = new();
    private readonly QuestAssets _assets = new();
    private readonly SkillEffectLibrary _effects = new();
    private readonly QuestStageTemplates _stages = new();
    private readonly QuestResourceManager _service;

    public QuestResourceManagerTests()
    {
        _f.Initialize();
        // The player getter throws, so a single-kind form that reached for the player would fail
        // its test. The sheet getter hands out the one recorder, so its calls can be read
        // afterwards.
        _service = new QuestResourceManager(() => throw new InvalidOperationException("no player in a single-kind load"), () => _sheets,
            _assets, _effects, _stages);
    }

    public void Dispose()
    {
        _log.Dispose();
        _f.Dispose();
    }

    private static void Bundles(AssetBundleSetWriter set)
    {
        // This stage is the only one with a layer, and its picture path in lower case is the Sky11
        // bundle. Loading stage 1/1 must therefore bring a second bundle that the caller never
        // named.
        set.Add(Text(Stage11, StageTemplateJson.Write(new StageTemplate { Layers = [new StageLayerTemplate { Picture = "Quest/Stage/1/1/Sky" }] })));
        set.Add(new AssetBundleWriter(Sky11).AddTexture("sky.png", ContentFixture.Png(9)));
        set.Add(Text(Stage21, StageTemplateJson.Write(new StageTemplate())));
        set.Add(Text(Floor4, StageTemplateJson.Write(new FloorTemplate())));
        set.Add(Text(Gimmick5, StageTemplateJson.Write(new GimmickTemplate())));
        set.Add(Text(Gimmick6, StageTemplateJson.Write(new GimmickTemplate())));
        // Enemy 901 gets a skeleton and an animator but no skill figure, which makes the skill
        // bundle's absence a normal case beside 900, which has all three.
        foreach (var name in new[] { Enemy900, Animator900, Skill900, Enemy901, Animator901 }) set.Add(Text(name, "{}"));
    }

    /// <summary>
    /// The text asset is named after the last segment of the bundle path, so
    /// quest/floor/4/floorprefab holds floorprefab.json.
    /// </summary>
    private static AssetBundleWriter Text(string bundle, string json) =>
        new AssetBundleWriter(bundle).AddText(bundle[(bundle.LastIndexOf('/') + 1)..] + ".json", json);

    /// <summary>
    /// Keyed by name so that the theory rows can stay plain strings; a key here must match the
    /// first column of KindCases. The second argument is the owner that the loaded bundles are tied
    /// to.
    /// </summary>
    private static readonly Dictionary<string, Func<QuestResourceManager, GameObject, IObservable<float>>> Forms = new()
    {
        ["stages"] = (s, o) => s.PreLoadStageResources([(1, 1), (2, 1), (1, 1)], o),
        ["stage"] = (s, o) => s.PreLoadStageResource(2, 1, o),
        ["floors"] = (s, o) => s.PreLoadFloorGimmickResources([4], o),
        ["gimmicks"] = (s, o) => s.PreLoadGimmickResources([5, 6], o),
        ["gimmick"] = (s, o) => s.PreLoadGimmickResource(6, o),
        ["enemy figures"] = (s, o) => s.PreLoadEnemySpineResources(["900", "901"], o),
        ["enemy figure"] = (s, o) => s.PreLoadEnemySpineResource("901", o),
    };

    /// <summary>
    /// The columns are the form's key, the exact set of bundles left loaded, and the template keys
    /// read from them. The enemy rows expect no templates, since those forms only load bundles.
    /// </summary>
    public static TheoryData<string, string[], string[]> KindCases => new()
    {
        // The stage's template names its sky, which comes with it; a stage listed twice loads once.
        { "stages", [Stage11, Sky11, Stage21], ["Quest/Stage/1/1/StagePrefab", "Quest/Stage/2/1/StagePrefab"] },
        { "stage", [Stage21], ["Quest/Stage/2/1/StagePrefab"] },
        { "floors", [Floor4], ["Quest/Floor/4/FloorPrefab"] },
        { "gimmicks", [Gimmick5, Gimmick6], ["Quest/Gimmick/5/GimmickPrefab", "Quest/Gimmick/6/GimmickPrefab"] },
        { "gimmick", [Gimmick6], ["Quest/Gimmick/6/GimmickPrefab"] },
        // Only the enemy whose skill figure the content lists brings one.
        { "enemy figures", [Enemy900, Animator900, Skill900, Enemy901, Animator901], [] },
        { "enemy figure", [Enemy901, Animator901], [] },
    };

    [Theory]
    [MemberData(nameof(KindCases))]
    public void Each_form_loads_its_own_kind_and_nothing_else(string form, string[] bundles, string[] templates)
    {
        var owner = _f.Owner();
        var run = _f.Run(Forms[form](_service, owner));

        Assert.True(run.Completed, run.Error?.ToString());
        Assert.Equal(1f, run.Items[^1]);
        // Comparing the items with their own sorted copy shows that progress never steps back;
        // equal neighbours are allowed.
        Assert.Equal(run.Items.OrderBy(p => p), run.Items);
        // Both sides are sorted because load order is not part of the rule, but the sets must
        // match exactly, so an extra bundle fails as surely as a missing one.
        Assert.Equal(bundles.Order(), AssetBundleManagerEx.Loaded.Keys.Order());
        Assert.Equal(templates.Length, _stages.Count);
        Assert.All(templates, t => Assert.True(_stages.Contains(t), t));
        // The sky is the only picture among these bundles, so the picture store holds one entry in
        // the case that loads it and none otherwise.
        Assert.Equal(bundles.Contains(Sky11) ? 1 : 0, _assets.Count);
        Assert.Empty(_sheets.Calls);
        Assert.Empty(_f.Dialogs.Stack);
        // What was loaded is held by the object given, and goes with it.
        _f.Destroy(owner);
        Assert.Empty(AssetBundleManagerEx.Loaded);
    }

    public static TheoryData<string, string> MissingCases => new()
    {
        { "stage", "Quest/Stage/9/9/StagePrefab" },
        { "floor", "Quest/Floor/9/FloorPrefab" },
        { "gimmick", "Quest/Gimmick/9/GimmickPrefab" },
        { "enemy figure", "Quest/Actor/Enemy/909/909_SkeletonData" },
    };

    /// <summary>
    /// Each form asks for one path that exists together with one that does not. The good one
    /// matters: it shows that the whole list is checked first, because even its bundle must not be
    /// requested.
    /// </summary>
    private static readonly Dictionary<string, Func<QuestResourceManager, GameObject, IObservable<float>>> MissingForms = new()
    {
        ["stage"] = (s, o) => s.PreLoadStageResources([(2, 1), (9, 9)], o),
        ["floor"] = (s, o) => s.PreLoadFloorGimmickResources([4, 9], o),
        ["gimmick"] = (s, o) => s.PreLoadGimmickResources([5, 9], o),
        ["enemy figure"] = (s, o) => s.PreLoadEnemySpineResources(["901", "909"], o),
    };

    [Theory]
    [MemberData(nameof(MissingCases))]
    public void A_path_the_content_lacks_is_logged_before_any_load_and_ends_in_2000_with_the_way_to_the_title(string form, string missing)
    {
        // Nothing is driven between subscribing and the next two checks, so the error line has to
        // be written during the call or the subscription itself.
        var run = Recorder.Of(MissingForms[form](_service, _f.Owner()));
        Assert.Contains((Zarne.Engine.LogLevel.Error, missing + "が存在しません."), _log.Lines);
        // Bundle downloads carry ?hash= in their request, so other requests made while
        // initialising do not disturb this check.
        Assert.DoesNotContain(_f.Server.Requests, r => r.Contains("?hash=", StringComparison.Ordinal));

        _f.Until(() => _f.Dialogs.Stack.Count == 1, 60, "the missing path's dialog");
        Assert.Equal(WordManager.GetWordFormat("error_show_error_code", ((int)ErrorCode.AssetBundleNotFound).ToString()), _f.Dialogs.Top.Message);
        Assert.Single(_f.Dialogs.Top.Buttons);
        Assert.False(run.Completed);
        // Stage 2/1, floor 4 and gimmick 5 do exist, yet their templates must not be read once a
        // sibling path is missing.
        Assert.Equal(0, _stages.Count);
    }

    [Fact]
    public void A_bundle_whose_download_fails_ends_in_the_content_layers_dialog_and_reads_no_template()
    {
        // Five failures are queued for the same bundle, so repeated requests for it also fail and
        // the load cannot quietly succeed on a later try.
        for (int i = 0; i < 5; i++) _f.Server.FailNext(Gimmick5 + "?hash=", () => new InvalidDataException("broken"));
        var run = Recorder.Of(_service.PreLoadGimmickResource(5, _f.Owner()));

        _f.Until(() => _f.Dialogs.Stack.Count == 1, 300, "the failed load's dialog");
        // A failed download is reported as UnknownError, unlike an unlisted path, which is
        // reported as AssetBundleNotFound.
        Assert.Equal(WordManager.GetWordFormat("error_show_error_code", ((int)ErrorCode.UnknownError).ToString()), _f.Dialogs.Top.Message);
        Assert.False(run.Completed);
        Assert.False(_stages.Contains("Quest/Gimmick/5/GimmickPrefab"));
    }

    /// <summary>
    /// Ids go into the sheet names without padding: character 3 gives Battle_c/Battle_c_3 and 12
    /// gives Battle_c/Battle_c_12. Enemies have no sheets of their own, so ids 100 and 101 give an
    /// empty list, which is still passed to the loader.
    /// </summary>
    public static TheoryData<string, string[]> SoundCases => new()
    {
        { "common", ["Quest/Quest_Common", "Quest/Quest_Gimmick"] },
        { "characters", ["Battle_c/Battle_c_3", "Battle_c/Battle_c_12"] },
        { "units", ["Battle_zb/Battle_zb_311001001"] },
        { "enemies", [] },
        { "named", ["BGM/Quest", "Quest/Enemy_drone"] },
    };

    private static readonly Dictionary<string, Func<QuestResourceManager, IObservable<float>>> SoundForms = new()
    {
        ["common"] = s => s.PreLoadQuestSound(),
        ["characters"] = s => s.PreLoadCharacterSound([3, 12]),
        ["units"] = s => s.PreLoadUnitSound([311001001]),
        ["enemies"] = s => s.PreLoadEnemySound([100, 101]),
        ["named"] = s => s.PreLoadSound(["BGM/Quest", "Quest/Enemy_drone"]),
    };

    [Theory]
    [MemberData(nameof(SoundCases))]
    public void Each_sound_form_registers_its_own_sheets_in_order_with_a_missing_sheet_let_pass_and_loads_no_bundle(string form, string[] sheets)
    {
        var stream = SoundForms[form](_service);
        Assert.Empty(_sheets.Calls); // nothing before it is subscribed
        var run = _f.Run(stream);

        Assert.True(run.Completed);
        // The enemies case expects the leading 0 as well, although the recorder answers an empty
        // list with 1 alone; there the 0 has to come from the service.
        Assert.Equal([0f, 1f], run.Items);
        // Even the empty enemy list makes exactly one registration call, and names are compared in
        // order.
        var call = Assert.Single(_sheets.Calls);
        Assert.Equal(sheets, call.Names);
        Assert.True(call.IgnoreNotFound);
        Assert.Empty(AssetBundleManagerEx.Loaded);
    }

    [Fact]
    public void Without_a_sound_yet_the_sound_forms_report_done_at_once()
    {
        // The sheet getter returns null here, standing for no sound. The common form then gives
        // only 1, while the enemy form still starts with 0; both complete without a loader.
        var silent = new QuestResourceManager(() => throw new InvalidOperationException(), () => null, _assets, _effects, _stages);
        Assert.Equal([1f], _f.Run(silent.PreLoadQuestSound()).Items);
        Assert.Equal([0f, 1f], _f.Run(silent.PreLoadEnemySound([1])).Items);
    }

    [Fact]
    public void A_missing_part_is_named()
    {
        // The getters return null in both cases and must not be what is reported; the error has to
        // name the constructor argument that is null.
        Assert.Equal("assets",
            Assert.Throws<ArgumentNullException>(() => new QuestResourceManager(() => null!, () => null, null!, _effects, _stages)).ParamName);
        Assert.Equal("stageTemplates",
            Assert.Throws<ArgumentNullException>(() => new QuestResourceManager(() => null!, () => null, _assets, _effects, null!)).ParamName);
    }

    /// <summary>Records each registration asked for and answers as the sound does: 0 then 1, or only 1 for no sheets.</summary>
    private sealed class RecordingSheets : ICueSheetLoader
    {
        public List<(string[] Names, bool IgnoreNotFound)> Calls { get; } = new();

        public IObservable<float> DownLoadAndRegisterCueSheets(string[] names, bool ignoreNotFound) =>
            Observable.Defer(() =>
            {
                // Recording inside Defer ties the entry to subscription, not to the method call,
                // which is what lets a test check that an unsubscribed stream has done nothing. A
                // second subscription would add a second entry.
                Calls.Add((names, ignoreNotFound));
                return names.Length == 0 ? Observable.Return(1f) : Observable.Return(0f).Concat(Observable.Return(1f));
            });
    }
}
