/*
 * Fills one row of the rate list with a unit's label and its chance. GachaRateRarityGroup creates
 * a row per element and calls SetData on it straight away.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.Gacha.Model;

namespace Zarne.Home.Gacha.UI;

/// <summary>One unit's line: its nickname and name, and its chance as the server words it.</summary>
public sealed class GachaRateElement : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaRateElement";

    internal GameObject root = null!;
    internal Text txtName = null!, txtRate = null!;

    public static GachaRateElement Create(Transform parent) => UICreator.Create<GachaRateElement>(TemplatePath, parent);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(GachaRateModel.Element element)
    {
        ArgumentNullException.ThrowIfNull(element);
        // An element without a unit stops the fill before either text is written, so no rate
        // appears beside a missing name.
        var unit = element.MUnit ?? throw new NullReferenceException("存在しないユニット");
        txtName.Value = unit.nickname + " " + unit.Name;
        txtRate.Value = WordManager.GetWordFormat("gacha_rate_percent", element.Rate);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = GachaRateLayout.Root(context, "GachaRateElement", 600, 40);
        var view = go.AddComponent<GachaRateElement>();
        view.root = go;
        // The labels are placed by their top centre: the name covers -300 to 140 and the rate 140
        // to 300, which together fill the row's 600 without overlap.
        view.txtName = GachaRateLayout.Label(go.Transform, "Name", 22, new Vector2(-80, -4), 440);
        view.txtRate = GachaRateLayout.Label(go.Transform, "Rate", 22, new Vector2(220, -4), 160, Zarne.Engine.Text.TextAnchor.MiddleRight);
        return go;
    }
}
