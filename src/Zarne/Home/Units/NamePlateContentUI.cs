/*
 * Shows who a unit is through two labels and two picture components. Build creates the objects and
 * stores them in the fields, which are null before that, so it has to come before SetView. The
 * overload that takes a unit only picks out its values and hands them to the four-argument one,
 * which writes the texts and passes rarity and style to the picture components as values.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>A unit's name plate: name, nickname, rarity and style pictures.</summary>
public class NamePlateContentUI : MonoBehaviour
{
    internal Text txtName = null!, txtNickName = null!;
    internal RarityIconImage rarityImage = null!;
    internal StyleIconImage styleImage = null!;

    public Text TxtName => txtName;
    public Text TxtNickName => txtNickName;

    /// <summary>The plate names the unit at its initial rarity, whatever it has evolved to.</summary>
    public void SetView(Zarne.Player.Models.UserUnitModel unit) => SetView(unit.UnitName, unit.Nickname, unit.DisplayRarity, unit.Style);

    /// <summary>
    /// Reads back what the picture component holds, with 0 standing for no rarity set.
    /// </summary>
    public int ShownRarity => rarityImage.rarity.Value ?? 0;

    public void SetView(string name, string nickName, int rarity, int style)
    {
        txtName.Value = name;
        txtNickName.Value = nickName;
        rarityImage.rarity.Value = rarity;
        styleImage.style.Value = style;
    }

    internal static NamePlateContentUI Build(Transform parent, Vector2 position)
    {
        var go = new GameObject("NamePlate", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(440, 90);
        go.RectTransform.AnchoredPosition = position;
        var plate = go.AddComponent<NamePlateContentUI>();
        var style = IconLayout.Picture(go.Transform, "Style");
        // Both anchors go to the parent's centre, so the position below counts from the middle of
        // the plate.
        style.RectTransform.AnchorMin = style.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        style.RectTransform.SizeDelta = new Vector2(48, 48);
        style.RectTransform.AnchoredPosition = new Vector2(-190, 0);
        plate.styleImage = style.GameObject.AddComponent<StyleIconImage>();
        // Both labels are 360 wide and centred at 30, so they start at -150, clear of the style
        // picture, which ends at -166.
        plate.txtNickName = IconLayout.Label(go.Transform, "NickName", 20, new Vector2(360, 28), new Vector2(30, 22), TextAnchor.MiddleLeft);
        plate.txtName = IconLayout.Label(go.Transform, "Name", 30, new Vector2(360, 40), new Vector2(30, -14), TextAnchor.MiddleLeft);
        var rarity = IconLayout.Picture(go.Transform, "Rarity");
        rarity.RectTransform.AnchorMin = rarity.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        rarity.RectTransform.SizeDelta = new Vector2(120, 24);
        // Sits on the nickname's line, and its right edge, 150 + 60 = 210, matches that of the
        // labels, 30 + 180.
        rarity.RectTransform.AnchoredPosition = new Vector2(150, 22);
        plate.rarityImage = rarity.GameObject.AddComponent<RarityIconImage>();
        return plate;
    }
}
