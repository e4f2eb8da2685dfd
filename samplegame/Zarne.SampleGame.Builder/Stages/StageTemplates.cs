using System.Numerics;
using Zarne.Engine.Content;
using Zarne.Master;
using Zarne.Quest;
using Zarne.Quest.Stage.Templates;
using Zarne.SampleGame.Builder.Output;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Stages;

/// <summary>
/// The stage of every background and action the waves use with its pictures; the object of every
/// floor (the polluted area's drones spray, plain ground has none); the template, parts and animator graph of every
/// gimmick, each asset in its bundle. Stages are laid out on the 1334 x 750 canvas, the field's ground near y = -200.
/// </summary>
public static class StageTemplates
{
    public const float EndX = 1150f;

    public static IEnumerable<AssetBundleWriter> Bundles(SampleGameSource source)
    {
        foreach (var (background, action) in Stages(source))
        {
            var path = QuestAssetPath.GetStagePrefabPath(background, action);
            var folder = Folder(path);
            yield return Text(path, StageTemplateJson.Write(Stage(folder, action)));
            yield return Picture(folder + "Sky", StagePainter.Sky(background));
            yield return Picture(folder + "Clouds", StagePainter.Clouds());
            yield return Picture(folder + "Skyline", StagePainter.Skyline(background));
            yield return Picture(folder + "Street", StagePainter.Street(background));
            yield return Picture(folder + "Rail", StagePainter.Rail(background));
            yield return Picture(folder + "EndNormal", StagePainter.EndNormal(background));
            yield return Picture(folder + "EndBranch", BranchTypeOf(action) == JumpDownBranch
                ? StagePainter.EndJumpDown(background) : StagePainter.EndBranch(background));
        }
        foreach (var floor in source.Master.Of(QuestFloor.Table).Cast<QuestFloor>())
        {
            var path = QuestAssetPath.GetFloorPrefabPath(floor.floor_id);
            var details = source.Master.Of(QuestFloorDetail.Table).Cast<QuestFloorDetail>().Where(d => d.floor_id == floor.floor_id);
            bool sprays = details.Any(d => d.effect_value_2 != 0);
            yield return Text(path, StageTemplateJson.Write(Floor(Folder(path), sprays)));
            if (sprays) yield return Picture(Folder(path) + "Drone", FloorAndGimmickPainter.Drone());
        }
        foreach (var gimmick in source.Master.Of(Zarne.Master.QuestGimmick.Table).Cast<Zarne.Master.QuestGimmick>())
        {
            var path = QuestAssetPath.GetGimmickPrefabPath(gimmick.gimmick_id);
            var folder = Folder(path);
            yield return Text(path, StageTemplateJson.Write(Gimmick(folder)));
            yield return new AssetBundleWriter(ContentPaths.BundleNameOf(folder + "Animator"))
                .AddAnimatorController("animator.json", GimmickAnimator.Json("Gimmick_" + gimmick.gimmick_id));
            yield return Picture(folder + "Frame", FloorAndGimmickPainter.Frame());
            yield return Picture(folder + "Door", FloorAndGimmickPainter.Door());
            yield return Picture(folder + "Panel", FloorAndGimmickPainter.Panel());
            yield return Picture(folder + "Lamp", FloorAndGimmickPainter.Lamp());
        }
    }

    // One asset per bundle, as the content loader finds them by path.
    private static AssetBundleWriter Text(string path, string json) =>
        new AssetBundleWriter(ContentPaths.BundleNameOf(path)).AddText(ContentPaths.AssetNameOf(path) + ".json", json);

    private static AssetBundleWriter Picture(string path, byte[] png) =>
        new AssetBundleWriter(ContentPaths.BundleNameOf(path)).AddTexture(ContentPaths.AssetNameOf(path) + ".png", png);

    /// <summary>Every background and action the waves use, each once.</summary>
    public static IEnumerable<(int Background, int Action)> Stages(SampleGameSource source) =>
        source.Master.Of(QuestWave.Table).Cast<QuestWave>().Select(w => (w.background_id, w.action_id)).Distinct().Order();

    private static string Folder(string path) => path[..(path.LastIndexOf('/') + 1)];

    public const int StairsBranch = 0, JumpDownBranch = 1;

    /// <summary>A party that came in on its wires stands up high: its branch is a jump down, the others' stairs.</summary>
    public static int BranchTypeOf(int action) => action == (int)Zarne.Battle.ActorActionType.Wire ? JumpDownBranch : StairsBranch;

    public static StageTemplate Stage(string folder, int action) => new()
    {
        ActionType = (Zarne.Battle.ActorActionType)action,
        BranchType = BranchTypeOf(action),
        Layers =
        [
            // The sky covers the stage at every screen shape; the rows in front reach past a very wide screen's sides, and the
            // street's road runs on below the layout's bottom edge to a 4:3 screen's.
            new() { Name = "Sky", Picture = folder + "Sky", Layer = StageLayer.Background2, Parallax = new Vector2(1f, 0f), Cover = true },
            new() { Name = "Clouds", Picture = folder + "Clouds", Layer = StageLayer.Background2, Depth = 10, Parallax = new Vector2(0.95f, 0f),
                UvScroll = new Vector2(0.0003f, 0f), RepeatX = 2, X = 0, Y = 175, Width = 1334, Height = 400 },
            // The skyline's towers rise past the layout's top edge to a 4:3 screen's, behind the header there.
            new() { Name = "Skyline", Picture = folder + "Skyline", Layer = StageLayer.Background1, Parallax = new Vector2(0.8f, 0f),
                RepeatX = 3, X = 667, Y = 150 + StagePainter.SkylineRise, Width = 1334, Height = 400 + 2 * StagePainter.SkylineRise },
            new() { Name = "Street", Picture = folder + "Street", Layer = StageLayer.Middleground, Parallax = Vector2.Zero,
                RepeatX = 4, X = 667, Y = -125, Width = 1334, Height = 1000 },
            new() { Name = "Rail", Picture = folder + "Rail", Layer = StageLayer.Foreground, Parallax = new Vector2(-0.25f, 0f),
                RepeatX = 5, X = 1334, Y = -330, Width = 1334, Height = 90,
                IsChangeLayerWhenBranch = true, DestUpLayer = StageLayer.Middleground, DestDownLayer = StageLayer.Foreground },
        ],
        EndNormal = new()
        {
            Name = "EndNormal", Picture = folder + "EndNormal", Layer = StageLayer.Middleground, Depth = 10,
            X = EndX, Y = 50, Width = 300, Height = 500
        },
        EndBranch = new()
        {
            Name = "EndBranch", Picture = folder + "EndBranch", Layer = StageLayer.Middleground, Depth = 10,
            X = EndX, Y = 50, Width = 400, Height = 500
        },
        FloorSlots = [new(-420, 110), new(-60, 150), new(300, 110), new(660, 150), new(1020, 120)],
        // The party's run carries the camera some 640 to 770 pixels on: the gimmick comes in with the ground for the
        // first 600 and then waits in the party's way.
        GimmickPosition = new Vector2(1140, -215),
        GimmickApproach = 600,
    };

    public static FloorTemplate Floor(string folder, bool sprays) => sprays
        ? new()
        {
            Object = FloorTemplate.Drone, Picture = folder + "Drone", Width = 120, Height = 90, DisplayTime = 1.2f,
            SprayColor = [0.55f, 1f, 0.35f, 0.9f], SprayCount = 30
        }
        : new() { Object = "" };

    public static GimmickTemplate Gimmick(string folder) => new()
    {
        Width = 180,
        Height = 220,
        Parts =
        [
            new("Frame", folder + "Frame", 0, 110, 180, 220),
            new("Door", folder + "Door", 0, 100, 140, 200),
            new("Panel", folder + "Panel", 66, 120, 44, 60),
            new("Lamp", folder + "Lamp", 0, 200, 28, 28),
        ],
        Animator = folder + "Animator",
        CueName = "gimmick_failed",
        DelayTime = 0.2f,
    };
}
