/*
 * Shows one resource as a row with its icon, name and amount. BuildTemplate places an empty icon
 * holder and a label side by side, and SetData puts a new ResourceIcon in the holder and writes
 * the text. GachaResultItemPopup makes one such row per resource in its list.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>One row of a result item popup: the resource's icon and its name.</summary>
public sealed class GachaResultItemIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaResultItemIcon";

    internal GameObject root = null!;
    internal Transform iconParent = null!;
    internal Text txtName = null!;

    /// <summary>The name shown (the object's own name is <c>Name</c>).</summary>
    public string ShownName => txtName.Value;

    public static GachaResultItemIcon Create(Transform parent) => UICreator.Create<GachaResultItemIcon>(TemplatePath, parent);

    public void SetActive(bool active) => root.SetActive(active);

    public void SetData(ResourcePair pair)
    {
        ArgumentNullException.ThrowIfNull(pair);
        // Clears the icon of an earlier call, so that a row filled twice does not stack two.
        // Counting down keeps the remaining indexes valid even if a child leaves the list as it is
        // destroyed.
        for (var i = iconParent.ChildCount - 1; i >= 0; i--) Destroy(iconParent.GetChild(i).GameObject);
        ResourceIcon.Create(pair, iconParent);
        // An amount of 5 gives the name followed by " ×5"; the invariant culture keeps the
        // number's form the same under every system language.
        txtName.Value = ResourceName.GetName(pair.resource_type,
            pair.resource_id) + " ×" + pair.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(GachaResultItemIcon), context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(760, 110);
        var row = go.AddComponent<GachaResultItemIcon>();
        row.root = go;
        var icon = new GameObject("IconParent", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(100, 100);
        // Placed from the row's centre, the icon covers -370 to -270 and the name -240 to 360,
        // which leaves a gap of 30 inside the 760 wide row.
        icon.RectTransform.AnchoredPosition = new Vector2(-320, 0);
        row.iconParent = icon.Transform;
        row.txtName = GachaViewParts.Text(go.Transform, "Name", 26, new Vector2(60, 0), new Vector2(600, 40));
        var layout = go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>();
        // Repeats the root's size for a parent layout that asks for preferred sizes; keep both in
        // step.
        layout.PreferredHeight = 110;
        layout.PreferredWidth = 760;
        return go;
    }
}
