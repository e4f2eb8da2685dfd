using Zarne.Battle.Flow;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Master;
using Zarne.Quest.Assets;
using Zarne.Quest.Hud;
using Zarne.Quest.Model;

namespace Zarne.Quest.Stage;

/// <summary>
/// One wave's stage: the quest area's picture behind the field, the floor band and, on a gimmick wave, the gimmick
/// in the party's way with its success and failure motions.
/// </summary>
public sealed class QuestStageObject : MonoBehaviour, IQuestStage
{
    public const float GimmickMotionTime = 0.6f;

    private Image? gimmick;

    public QuestStageLayout Layout { get; private set; } = null!;

    /// <summary>The far picture follows most of the camera's travel, so it drifts slowly behind the party.</summary>
    public static readonly System.Numerics.Vector2 PictureParallax = new(0.9f, 0f);
    public const float PictureMargin = 200f;

    public static QuestStageObject Create(Transform parent, QuestStageLayout layout, FieldCamera? camera = null)
    {
        var go = ViewFactory.Panel(parent, "Stage_" + layout.BackgroundId, SkyColor(layout.BackgroundId), raycast: false);
        var stage = go.AddComponent<QuestStageObject>();
        stage.Layout = layout;
        // The picture is wider than the screen by its margin on each side, so its drift never shows an edge.
        var picture = HudParts.Box(go.Transform, "Background", 0, 0, 1334 + 2 * PictureMargin, 750 + 2 * PictureMargin * 750 / 1334,
            SkyColor(layout.BackgroundId));
        HudParts.LoadPicture(picture.GetComponent<Image>()!, QuestAssetPath.GetStagePicturePath(layout.BackgroundId));
        stage.Picture = StageBackground.Add(picture, camera, PictureParallax, PictureMargin);
        var floor = HudParts.Box(go.Transform, "Floor", 0, -300, 1334, 150, new Color(0.18f, 0.16f, 0.14f, 0.55f));
        floor.RectTransform!.AnchorMin = new System.Numerics.Vector2(0, 0);
        floor.RectTransform.AnchorMax = new System.Numerics.Vector2(1, 0);
        floor.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, 75);
        floor.RectTransform.SizeDelta = new System.Numerics.Vector2(0, 150);
        if (layout.FloorId != 0)
        {
            stage.Floor = new Zarne.Quest.Model.QuestFloor();
            stage.Floor.Initialize(layout.FloorId, layout.FloorDetailId);
        }
        if (layout.WaveType == WaveType.Gimmick) stage.CreateGimmick(layout.GimmickId);
        return stage;
    }

    private void CreateGimmick(int gimmickId)
    {
        var row = QuestGimmick.Get(gimmickId);
        // It stands in the party's way, ahead of the leading unit.
        var box = HudParts.Box(GameObject.Transform, "Gimmick", 580, -60, 150, 190, new Color(0.35f, 0.38f, 0.42f));
        gimmick = box.GetComponent<Image>();
        HudParts.Box(box.Transform, "Lamp", 0, 60, 40, 24, new Color(1f, 0.3f, 0.2f));
        HudParts.Label(box.Transform, "Name", row?.gimmick_name ?? "", 20, Color.White);
    }

    public int BranchType => 0;

    public StageBackground Picture { get; private set; } = null!;

    public Zarne.Quest.Model.QuestFloor? Floor { get; private set; }

    public BattleWait PlayGimmickSuccess()
    {
        if (gimmick is not null) gimmick.Color = new Color(0.3f, 0.75f, 0.4f);
        return BattleWait.Seconds(GimmickMotionTime);
    }

    public BattleWait PlayGimmickFailed()
    {
        if (gimmick is not null) gimmick.Color = new Color(0.85f, 0.2f, 0.2f);
        return BattleWait.Seconds(GimmickMotionTime);
    }

    public void Destroy() => Zarne.Engine.Core.GameObject.Destroy(GameObject);

    private static Color SkyColor(int backgroundId) => (backgroundId % 3) switch
    {
        1 => new Color(0.28f, 0.36f, 0.5f),
        2 => new Color(0.22f, 0.3f, 0.28f),
        _ => new Color(0.33f, 0.25f, 0.35f),
    };
}
