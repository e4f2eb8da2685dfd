using System.Collections;
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;
using Zarne.Home.Gacha.Model;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>
/// One featured unit of a normal lottery: its artwork, nickname and name, rarity, and the details button. It comes in
/// fading up while the artwork and then the texts slide in from the left, and leaves the way it came.
/// </summary>
public sealed class GachaUnitDetail : MonoBehaviour
{
    public const float FadeTimeSec = 0.5f;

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
    internal Text txtUnitNickName = null!, txtUnitName = null!, txtRarity = null!;
    internal ButtonEx btnDetail = null!;
    private Tween? fadeTwinner;

    public GameObject Root => root;
    public int? UnitId => unitImage.unitID.Value;
    public string UnitName => txtUnitName.Value;
    public float Alpha => canvasGroup.Alpha;

    public IObservable<Unit> OnClickDetail => btnDetail.OnClickAsObservable();

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(GachaFeatureModel feature)
    {
        ArgumentNullException.ThrowIfNull(feature);
        unitImage.SetUnit(feature.UnitId);
        var unit = feature.MasterUnit;
        txtUnitNickName.Value = unit?.nickname ?? string.Empty;
        txtUnitName.Value = unit?.Name ?? string.Empty;
        txtRarity.Value = unit is null ? string.Empty : new string('★', Math.Max(0, unit.rarity));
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
        panel.unitImage = GachaViewParts.Picture<GachaFeatureUnitImage>(still.Transform, "UnitImage", new Vector2(330, 440), new Vector2(480, 50));
        var plate = ViewFactory.Box(detail.Transform, "NamePlate", new Vector2(330, 110), new Vector2(480 - GachaUnitSlideParams.Detail.ShowPosX, -230),
            GachaViewParts.PanelColor, raycast: false);
        panel.txtRarity = GachaViewParts.Text(plate.Transform, "Rarity", 22, new Vector2(-50, 36), new Vector2(220, 30), color: new Color(1f, 0.84f, 0.3f, 1f));
        panel.txtUnitNickName = GachaViewParts.Text(plate.Transform, "NickName", 20, new Vector2(-40, 6), new Vector2(240, 30));
        panel.txtUnitName = GachaViewParts.Text(plate.Transform, "Name", 28, new Vector2(-40, -30), new Vector2(240, 40));
        panel.btnDetail = GachaViewParts.Button(plate.Transform, "DetailButton", WordManager.GetWord("gacha_btn_unit_detail"), new Vector2(80, 44), new Vector2(115, -26), fontSize: 18);
        return panel;
    }
}
