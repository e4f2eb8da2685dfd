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

/// <summary>One featured unit of a normal lottery: its artwork, nickname and name, rarity, and the details button.</summary>
public sealed class GachaUnitDetail : MonoBehaviour
{
    public const float FadeTimeSec = 0.5f;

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

    public void InImmediate()
    {
        fadeTwinner?.Kill();
        root.SetActive(true);
        canvasGroup.Alpha = 1;
        canvasGroup.BlocksRaycasts = true;
    }

    public void OutImmediate()
    {
        fadeTwinner?.Kill();
        canvasGroup.Alpha = 0;
        canvasGroup.BlocksRaycasts = false;
        root.SetActive(false);
    }

    /// <summary>Fades in; the routine ends with the fade.</summary>
    public IEnumerator In()
    {
        fadeTwinner?.Kill();
        root.SetActive(true);
        canvasGroup.Alpha = 0;
        canvasGroup.BlocksRaycasts = true;
        fadeTwinner = canvasGroup.DOFade(1, FadeTimeSec).SetEase(Ease.InOutExpo);
        yield return new WaitForSeconds(FadeTimeSec);
        canvasGroup.Alpha = 1;
    }

    public IEnumerator Out()
    {
        fadeTwinner?.Kill();
        canvasGroup.BlocksRaycasts = false;
        fadeTwinner = canvasGroup.DOFade(0, FadeTimeSec).SetEase(Ease.InOutExpo);
        yield return new WaitForSeconds(FadeTimeSec);
        OutImmediate();
    }

    protected override void OnDestroy() => fadeTwinner?.Kill();

    internal static GachaUnitDetail Build(Transform parent, string name)
    {
        var go = GachaViewParts.Stretched(parent, name);
        var panel = go.AddComponent<GachaUnitDetail>();
        panel.root = go;
        panel.canvasGroup = go.AddComponent<CanvasGroup>();
        panel.unitImage = GachaViewParts.Picture<GachaFeatureUnitImage>(go.Transform, "UnitImage", new Vector2(330, 440), new Vector2(480, 50));
        var plate = ViewFactory.Box(go.Transform, "NamePlate", new Vector2(330, 110), new Vector2(480, -230), GachaViewParts.PanelColor, raycast: false);
        panel.txtRarity = GachaViewParts.Text(plate.Transform, "Rarity", 22, new Vector2(-50, 36), new Vector2(220, 30), color: new Color(1f, 0.84f, 0.3f, 1f));
        panel.txtUnitNickName = GachaViewParts.Text(plate.Transform, "NickName", 20, new Vector2(-40, 6), new Vector2(240, 30));
        panel.txtUnitName = GachaViewParts.Text(plate.Transform, "Name", 28, new Vector2(-40, -30), new Vector2(240, 40));
        panel.btnDetail = GachaViewParts.Button(plate.Transform, "DetailButton", WordManager.GetWord("gacha_btn_unit_detail"), new Vector2(80, 44), new Vector2(115, -26), fontSize: 18);
        return panel;
    }
}
