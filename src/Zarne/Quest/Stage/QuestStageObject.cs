using Zarne.Battle.Flow;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Assets;
using Zarne.Quest.Hud;
using Zarne.Quest.Model;
using Zarne.Quest.Stage.Templates;

namespace Zarne.Quest.Stage;

/// <summary>
/// One wave's stage, built from its template: the picture layers in their drawing order (the foreground over the
/// figures), the end piece of a plain wave or of a branch, the floor's objects on its slots and, on a gimmick wave,
/// the gimmick at its anchor. A stage whose template is not loaded is logged and shows the quest area's one picture.
/// </summary>
public sealed partial class QuestStageObject : MonoBehaviour, IQuestStage
{
    public const float GimmickMotionTime = 0.6f;

    private readonly List<StageBackground> layers = new();
    private Image? plainGimmick;
    private GameObject? frontRoot;
    private Transform backRoot = null!;

    public QuestStageLayout Layout { get; private set; } = null!;
    public StageTemplate? Template { get; private set; }

    /// <summary>The picture layers (end pieces included), in the template's order.</summary>
    public IReadOnlyList<StageBackground> BackgroundsList => layers;
    public StageBackground? EndNormalBackground { get; private set; }
    public StageBackground? EndBranchBackground { get; private set; }
    public IReadOnlyList<Transform> FloorPositionList { get; private set; } = [];
    public QuestGimmickObject? QuestGimmick { get; private set; }
    public Transform? GimmickPosition { get; private set; }

    public static QuestStageObject Create(Transform parent, QuestStageLayout layout, QuestSounds sounds, FieldCamera? camera = null,
        Transform? front = null, QuestStageTemplates? templates = null, QuestAssets? assets = null)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        var go = ViewFactory.Panel(parent, "Stage_" + layout.BackgroundId, SkyColor(layout.BackgroundId), raycast: false);
        // The stage reaches the screen's edges, past the area the HUD keeps to; its layers stand on the layout's centre.
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(go, horizontal: true, vertical: true);
        var stage = go.AddComponent<QuestStageObject>();
        stage.Layout = layout;
        stage.backRoot = go.Transform;
        if (front is not null)
        {
            stage.frontRoot = new GameObject("StageFront_" + layout.BackgroundId, front, rectTransform: true);
            stage.frontRoot.RectTransform!.Stretch();
        }
        string path = QuestAssetPath.GetStagePrefabPath(layout.BackgroundId, layout.ActionId);
        stage.Template = templates?.Find<StageTemplate>(path);
        if (stage.Template is null)
        {
            Log.Error($"指定されたステージが存在しません. background_id:{layout.BackgroundId} action_id:{layout.ActionId}");
            stage.BuildPlain(camera);
        }
        else
        {
            stage.BuildLayers(stage.Template, camera, assets);
        }
        if (layout.FloorId != 0)
        {
            stage.Floor = new Zarne.Quest.Model.QuestFloor();
            stage.Floor.Initialize(layout.FloorId, layout.FloorDetailId);
            foreach (var slot in stage.FloorPositionList)
            {
                if (FloorObject.Create(slot, layout.FloorId, templates, assets) is { } floorObject)
                    stage.Floor.FloorObjects.Add(floorObject.Performance);
            }
        }
        bool branch = layout.WaveType == WaveType.Branch;
        stage.EndNormalBackground?.GameObject.SetActive(!branch);
        stage.EndBranchBackground?.GameObject.SetActive(branch);
        if (layout.WaveType == WaveType.Gimmick)
        {
            stage.QuestGimmick = stage.GimmickPosition is null ? null : QuestGimmickObject.Create(stage.GimmickPosition, layout.GimmickId, templates, assets,
                sounds);
            if (stage.QuestGimmick is null) stage.CreatePlainGimmick(layout.GimmickId);
        }
        return stage;
    }

    public int BranchType => Template?.BranchType ?? 0;
    public Zarne.Battle.ActorActionType? ActionType => Template?.ActionType;

    /// <summary>The far picture of a stage without its template.</summary>
    public StageBackground? Picture { get; private set; }

    public Zarne.Quest.Model.QuestFloor? Floor { get; private set; }

    /// <summary>The floor's object on each slot, in slot order (slots whose object could not be made are left out).</summary>
    public IEnumerable<FloorObject> FloorObjects =>
        FloorPositionList.SelectMany(s => s.Children).Select(c => c.GameObject.GetComponent<FloorObject>()).OfType<FloorObject>();

    public void HideFloor()
    {
        foreach (var slot in FloorPositionList) slot.GameObject.SetActive(false);
    }

    public void HideGimmick() => GimmickPosition?.GameObject.SetActive(false);

    /// <summary>A branch's destination is chosen: the layers marked for it change layer.</summary>
    public void ChangeLayersForBranch(StageBranchDestination destination)
    {
        foreach (var layer in layers) layer.ChangeLayerForBranch(destination);
    }

    public BattleWait PlayGimmickSuccess()
    {
        if (QuestGimmick is not null) return QuestGimmick.PlaySuccess();
        if (plainGimmick is not null) plainGimmick.Color = new Color(0.3f, 0.75f, 0.4f);
        return BattleWait.Seconds(GimmickMotionTime);
    }

    public BattleWait PlayGimmickFailed()
    {
        if (QuestGimmick is not null)
        {
            QuestGimmick.PlaySE();
            return QuestGimmick.PlayFailed();
        }
        if (plainGimmick is not null) plainGimmick.Color = new Color(0.85f, 0.2f, 0.2f);
        return BattleWait.Seconds(GimmickMotionTime);
    }

    public void Destroy() => Zarne.Engine.Core.GameObject.Destroy(GameObject);

    protected override void OnDestroy()
    {
        if (frontRoot is { IsDestroyed: false }) Zarne.Engine.Core.GameObject.Destroy(frontRoot);
    }

    private void CreatePlainGimmick(int gimmickId)
    {
        var row = Zarne.Master.QuestGimmick.Get(gimmickId);
        // It stands in the party's way, ahead of the leading unit.
        var box = HudParts.Box(GimmickPosition ?? GameObject.Transform, "Gimmick", 0, 95, 150, 190, new Color(0.35f, 0.38f, 0.42f));
        plainGimmick = box.GetComponent<Image>();
        HudParts.Box(box.Transform, "Lamp", 0, 60, 40, 24, new Color(1f, 0.3f, 0.2f));
        HudParts.Label(box.Transform, "Name", row?.gimmick_name ?? "", 20, Color.White);
    }

    private static Color SkyColor(int backgroundId) => (backgroundId % 3) switch
    {
        1 => new Color(0.28f, 0.36f, 0.5f),
        2 => new Color(0.22f, 0.3f, 0.28f),
        _ => new Color(0.33f, 0.25f, 0.35f),
    };
}
