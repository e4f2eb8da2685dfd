using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Player.Models;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>A weapon's card: icon, name, normal attack, sale price, stats and weapon skills.</summary>
public class EquipContentUI : MonoBehaviour
{
    internal Transform iconParent = null!;
    internal WeaponIcon? weaponIcon;
    internal Text txtName = null!, txtNormalAttack = null!, txtSellPrice = null!, txtSkills = null!;
    internal StatusContentUI statusContent = null!;

    public WeaponIcon? WeaponIcon => weaponIcon;
    public Text TxtName => txtName;
    public Text TxtSellPrice => txtSellPrice;

    public void SetWeaponIcon(UserWeaponModel weapon, bool isEnableButton, bool? isEquip = null)
    {
        weaponIcon ??= WeaponIcon.Create(iconParent);
        weaponIcon.SetData(weapon);
        weaponIcon.SetButtonEnable(isEnableButton);
        if (isEquip is { } equip) weaponIcon.SetEquip(equip);
    }

    public void SetView(UserWeaponModel weapon)
    {
        txtName.Value = weapon.weapon.name;
        txtNormalAttack.Value = weapon.normalAttackSkill?.name ?? string.Empty;
        txtSellPrice.Value = weapon.weapon.sell_coin.ToString(CultureInfo.InvariantCulture);
        statusContent.SetView(weapon.parameter);
        txtSkills.Value = string.Join("\n", weapon.GetWeaponSkillDisps()?.Select(s => s.name) ?? []);
    }

    internal static EquipContentUI Build(Transform parent, Vector2 position)
    {
        var go = new GameObject("EquipContent", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(680, 300);
        go.RectTransform.AnchoredPosition = position;
        var ui = go.AddComponent<EquipContentUI>();
        var icon = new GameObject("IconParent", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(128, 128);
        icon.RectTransform.AnchoredPosition = new Vector2(-270, 70);
        ui.iconParent = icon.Transform;
        ui.txtName = IconLayout.Label(go.Transform, "Name", 26, new Vector2(460, 36), new Vector2(80, 120), TextAnchor.MiddleLeft);
        ui.txtNormalAttack = IconLayout.Label(go.Transform, "NormalAttack", 20, new Vector2(460, 30), new Vector2(80, 84), TextAnchor.MiddleLeft);
        IconLayout.Label(go.Transform, "SellPriceLabel", 20, new Vector2(200, 30), new Vector2(-50, 50), TextAnchor.MiddleLeft).Value =
            WordManager.GetWord("weapon_sell_price");
        ui.txtSellPrice = IconLayout.Label(go.Transform, "SellPrice", 20, new Vector2(200, 30), new Vector2(150, 50), TextAnchor.MiddleLeft);
        ui.statusContent = StatusContentUI.Build(go.Transform, "Status", new Vector2(-110, -70));
        ui.txtSkills = IconLayout.Label(go.Transform, "Skills", 18, new Vector2(200, 120), new Vector2(230, -70), TextAnchor.UpperLeft);
        return ui;
    }
}
