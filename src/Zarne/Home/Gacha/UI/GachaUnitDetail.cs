using System.Collections;
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Animation;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Engine.Rx;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;
using Zarne.Home.Gacha.Model;
using Zarne.UI;
using Zarne.UI.Animation;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>
/// One featured unit of a normal lottery: its artwork, nickname and name, style and rarity, its skills and the details
/// button. It comes in fading up while the artwork and then the texts slide in from the left, its animator playing
/// "UnitIn", and leaves the way it came.
/// </summary>
public sealed class GachaUnitDetail : MonoBehaviour
{
    public const float FadeTimeSec = 0.5f;
    public const string GraphPath = "UIAnimator/Gacha/GachaUnitDetail";
    public const string UNIT_IN = "UnitIn";

    internal RectTransform stillMoveTarget = null!, detailMoveTarget = null!;
    private Tween? stillAnimTwinner, detailAnimTwinner;

    public GachaUnitSlideParams StillAnimParam { get; set; } = GachaUnitSlideParams.Still;
    public GachaUnitSlideParams DetailAnimParam { get; set; } = GachaUnitSlideParams.Detail;
    public GachaUnitFadeParams FadeAnimParam { get; set; } = GachaUnitFadeParams.Default;
    public float StillX => stillMoveTarget.AnchoredPosition.X;
    public float DetailX => detailMoveTarget.AnchoredPosition.X;

    /// <summary>Seconds until both blocks are in place and the fade is done.</summary>
    public float InLength => Math.Max(FadeAnimParam.FadeInTimeSec, Math.Max(StillAnimParam.ShowEnd, DetailAnimParam.ShowEnd));

    public float OutLength => Math.Max(FadeAnimParam.FadeOutTimeSec, Math.Max(StillAnimParam.HideEnd, DetailAnimParam.HideEnd));

    internal GameObject root = null!;
    internal CanvasGroup canvasGroup = null!;
    internal GachaFeatureUnitImage unitImage = null!;
    internal Text txtUnitNickName = null!, txtUnitName = null!;
    internal StyleIconImage imgStyle = null!;
    internal RarityIconImage imgRarity = null!;
    internal ButtonEx btnDetail = null!;
    internal GachaSkillArea skillArea = null!;
    internal AnimatorComponent animator = null!;
    private bool? hasGraph;
    private Tween? fadeTwinner;

    public GameObject Root => root;
    public int? UnitId => unitImage.unitID.Value;
    public string UnitName => txtUnitName.Value;
    public float Alpha => canvasGroup.Alpha;
    public int? Style => imgStyle.style.Value;
    public int? Rarity => imgRarity.rarity.Value;
    public GachaSkillArea SkillArea => skillArea;
    public AnimatorComponent Animator => animator;

    /// <summary>Whether the content's graph plays "UnitIn": null while it loads.</summary>
    public bool? HasGraph => hasGraph;

    public IObservable<Unit> OnClickDetail => btnDetail.OnClickAsObservable();

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>The featured unit from its master row, and its skills; a unit without a row shows its artwork alone.</summary>
    public void SetData(GachaFeatureModel feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        var unit = feature.MasterUnit;
        SetData(feature.UnitId, unit?.Name ?? string.Empty, unit?.nickname ?? string.Empty, unit?.style, unit?.rarity);
        skillArea.SetData(feature.MasterUnitSkill);
    }

    public void SetData(int unitId, string unitName, string unitNickName, int? style, int? rarity)
    {
        unitImage.SetUnit(unitId);
        txtUnitNickName.Value = unitNickName;
        txtUnitName.Value = unitName;
        imgStyle.style.Value = style;
        imgRarity.rarity.Value = rarity;
    }

    /// <summary>The graph that plays "UnitIn"; without one the panel only fades and slides.</summary>
    public void UseGraph(AnimatorController? controller)
    {
        if (IsDestroyed) return;
        hasGraph = ContentAnimatorGraph.Attach(animator, controller);
    }

    public void KillTwinner()
    {
        fadeTwinner?.Kill();
        stillAnimTwinner?.Kill();
        detailAnimTwinner?.Kill();
    }

    public void InImmediate()
    {
        KillTwinner();
        root.SetActive(true);
        canvasGroup.Alpha = 1;
        canvasGroup.BlocksRaycasts = true;
        stillMoveTarget.AnchoredPosition = new Vector2(StillAnimParam.ShowPosX, 0);
        detailMoveTarget.AnchoredPosition = new Vector2(DetailAnimParam.ShowPosX, detailMoveTarget.AnchoredPosition.Y);
    }

    public void OutImmediate()
    {
        KillTwinner();
        canvasGroup.Alpha = 0;
        canvasGroup.BlocksRaycasts = false;
        stillMoveTarget.AnchoredPosition = new Vector2(StillAnimParam.HidePosX, 0);
        detailMoveTarget.AnchoredPosition = new Vector2(DetailAnimParam.HidePosX, detailMoveTarget.AnchoredPosition.Y);
        root.SetActive(false);
    }

    /// <summary>Fades up while the artwork and then the texts slide in; the routine ends when all three are done.</summary>
    public IEnumerator In()
    {
        KillTwinner();
        root.SetActive(true);
        canvasGroup.BlocksRaycasts = true;
        fadeTwinner = canvasGroup.DOFade(1, FadeAnimParam.FadeInTimeSec).SetEase(FadeAnimParam.FadeInEase);
        stillAnimTwinner = stillMoveTarget.DOAnchorPosX(StillAnimParam.ShowPosX, StillAnimParam.ShowTimeSec)
            .SetDelay(StillAnimParam.ShowDelayTimeSec).SetEase(StillAnimParam.ShowEase);
        detailAnimTwinner = detailMoveTarget.DOAnchorPosX(DetailAnimParam.ShowPosX, DetailAnimParam.ShowTimeSec)
            .SetDelay(DetailAnimParam.ShowDelayTimeSec).SetEase(DetailAnimParam.ShowEase);
        if (hasGraph == true) animator.SetTrigger(UNIT_IN);
        yield return new WaitForSeconds(InLength);
        canvasGroup.Alpha = 1;
    }

    /// <summary>Fades out while both blocks slide away from wherever they are.</summary>
    public IEnumerator Out()
    {
        KillTwinner();
        canvasGroup.BlocksRaycasts = false;
        fadeTwinner = canvasGroup.DOFade(0, FadeAnimParam.FadeOutTimeSec).SetEase(FadeAnimParam.FadeOutEase);
        stillAnimTwinner = stillMoveTarget.DOAnchorPosX(StillAnimParam.HidePosX, StillAnimParam.HideTimeSec)
            .SetDelay(StillAnimParam.HideDelayTimeSec).SetEase(StillAnimParam.HideEase);
        detailAnimTwinner = detailMoveTarget.DOAnchorPosX(DetailAnimParam.HidePosX, DetailAnimParam.HideTimeSec)
            .SetDelay(DetailAnimParam.HideDelayTimeSec).SetEase(DetailAnimParam.HideEase);
        yield return new WaitForSeconds(OutLength);
        OutImmediate();
    }

    protected override void OnDestroy() => KillTwinner();

    private static void Place(GameObject go, Vector2 size, Vector2 position)
    {
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }

    // The column's centre from the view's middle: its right edge stays clear of the hub's right arrow.
    private const float ColumnX = 450;

    internal static GachaUnitDetail Build(Transform parent, string name)
    {
        var go = GachaViewParts.Stretched(parent, name);
        var panel = go.AddComponent<GachaUnitDetail>();
        panel.root = go;
        panel.canvasGroup = go.AddComponent<CanvasGroup>();
        // the artwork and the texts each sit in a block that slides, at home at x 0 and 41
        var still = GachaViewParts.Stretched(go.Transform, "StillMoveTarget");
        panel.stillMoveTarget = still.RectTransform!;
        var detail = GachaViewParts.Stretched(go.Transform, "DetailMoveTarget");
        panel.detailMoveTarget = detail.RectTransform!;
        panel.detailMoveTarget.AnchoredPosition = new Vector2(GachaUnitSlideParams.Detail.ShowPosX, 0);
        panel.unitImage = GachaViewParts.Picture<GachaFeatureUnitImage>(still.Transform, "UnitImage", new Vector2(330, 440), new Vector2(ColumnX, 50));
        var plate = ViewFactory.Box(detail.Transform, "NamePlate", new Vector2(330, 110), new Vector2(ColumnX - GachaUnitSlideParams.Detail.ShowPosX, -230),
            GachaViewParts.PanelColor, raycast: false);
        panel.imgRarity = IconLayout.SpritePicture<RarityIconImage>(plate.Transform, "Rarity");
        Place(panel.imgRarity.GameObject, new Vector2(120, 24), new Vector2(-95, 36));
        panel.imgStyle = IconLayout.SpritePicture<StyleIconImage>(plate.Transform, "Style");
        Place(panel.imgStyle.GameObject, new Vector2(40, 40), new Vector2(-135, -14));
        panel.txtUnitNickName = GachaViewParts.Text(plate.Transform, "NickName", 20, new Vector2(-10, 6), new Vector2(200, 30));
        panel.txtUnitName = GachaViewParts.Text(plate.Transform, "Name", 28, new Vector2(-10, -30), new Vector2(200, 40));
        panel.btnDetail = GachaViewParts.Button(plate.Transform, "DetailButton", WordManager.GetWord("gacha_btn_unit_detail"), new Vector2(80, 44),
            new Vector2(115, -26), fontSize: 18);
        panel.skillArea = GachaSkillArea.Build(detail.Transform, new Vector2(ColumnX - GachaUnitSlideParams.Detail.ShowPosX, -140));
        // the artwork's shine that "UnitIn" sweeps across it
        var shine = ViewFactory.Box(panel.unitImage.Transform, "Shine", new Vector2(120, 440), new Vector2(-220, 0), new Color(1f, 1f, 1f, 0.55f),
            raycast: false);
        shine.SetActive(false);
        panel.animator = go.AddComponent<AnimatorComponent>();
        ContentAnimatorGraph.Load(GraphPath, go).Subscribe(panel.UseGraph).AddTo(go);
        return panel;
    }
}
