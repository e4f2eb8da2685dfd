/*
 * Presents one weapon as a card that can be refilled for another weapon or emptied. Build lays out
 * the texts, stats and skill rows but only a parent for the icon, which SetWeaponIcon creates on
 * first use. Icon and texts are filled separately, so showing a weapon in full takes both
 * SetWeaponIcon and SetView, while SetNoData clears both. Taps on the icon are passed on through
 * subjects owned by the card, so listeners can subscribe before any icon exists.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>A weapon's card: icon, name, normal attack, sale price, stats and weapon skills.</summary>
public class EquipContentUI : MonoBehaviour
{
    internal Transform iconParent = null!;
    /// <summary>
    /// Null until the first SetWeaponIcon; later weapons reuse the same icon.
    /// </summary>
    internal WeaponIcon? weaponIcon;
    internal Text txtName = null!, txtNormalAttack = null!, txtSellPrice = null!, txtSkills = null!;
    internal StatusContentUI statusContent = null!;
    internal SkillPart[] skills = [];

    public WeaponIcon? WeaponIcon => weaponIcon;

    // The icon is made with the first weapon shown; these report its taps from then on.
    private readonly System.Reactive.Subjects.Subject<WeaponIcon> onClickIcon = new(), onLongPressIcon = new();
    public IObservable<WeaponIcon> OnClickIcon => onClickIcon;
    public IObservable<WeaponIcon> OnLongPressIcon => onLongPressIcon;
    public Text TxtName => txtName;
    public Text TxtSellPrice => txtSellPrice;

    /// <summary>
    /// Leaving isEquip out keeps the icon's equipped state untouched, which on a reused icon is
    /// whatever the last call set; pass true or false to be certain of it.
    /// </summary>
    public void SetWeaponIcon(UserWeaponModel weapon, bool isEnableButton, bool? isEquip = null)
    {
        if (weaponIcon is null)
        {
            weaponIcon = WeaponIcon.Create(iconParent);
            // Subscribed only when the icon is created, so one tap is reported once however many
            // weapons are shown. The subscriptions end with this card's GameObject.
            Zarne.Engine.Rx.LifetimeExtensions.AddTo(weaponIcon.OnClick.Subscribe(onClickIcon.OnNext), GameObject);
            Zarne.Engine.Rx.LifetimeExtensions.AddTo(weaponIcon.OnLongPressEnter.Subscribe(onLongPressIcon.OnNext), GameObject);
        }
        // Needed for a reused icon, which SetNoData may have hidden.
        weaponIcon.GameObject.SetActive(true);
        weaponIcon.SetData(weapon);
        weaponIcon.SetButtonEnable(isEnableButton);
        if (isEquip is { } equip) weaponIcon.SetEquip(equip);
    }

    /// <summary>
    /// Disposing does not complete the streams: subscribers receive no OnCompleted, and a later
    /// Subscribe or OnNext throws ObjectDisposedException.
    /// </summary>
    protected override void OnDestroy()
    {
        onClickIcon.Dispose();
        onLongPressIcon.Dispose();
    }

    /// <summary>
    /// Fills everything except the icon, which keeps showing its previous weapon until
    /// SetWeaponIcon is called.
    /// </summary>
    public void SetView(UserWeaponModel weapon)
    {
        txtName.Value = weapon.weapon.name;
        txtNormalAttack.Value = weapon.normalAttackSkill?.name ?? string.Empty;
        txtSellPrice.Value = weapon.weapon.sell_coin.ToString(CultureInfo.InvariantCulture);
        statusContent.SetView(weapon.parameter);
        var entries = weapon.GetWeaponSkillDisps() ?? [];
        // Joins the names of all entries, including those beyond the number of rows.
        txtSkills.Value = string.Join("\n", entries.Select(s => s.name));
        // Hides every row before filling, or a weapon with one skill would keep the second and
        // third row of the weapon before it.
        foreach (var row in skills) row.SetActive(false);
        // One row per entry, as many as the panel holds; an entry without a name leaves its row hidden.
        for (int i = 0; i < skills.Length && i < entries.Count; i++)
        {
            // Rows keep the index of their entry and do not close up: if the second of three names
            // is empty, rows 0 and 2 show with a gap between them.
            if (entries[i] is not { name.Length: > 0 } entry) continue;
            skills[i].SetActive(true);
            skills[i].SetName(entry.name);
            skills[i].SetDescription(entry.description);
        }
    }

    /// <summary>No weapon: empty texts, no icon, no skill rows, all stats 0.</summary>
    public void SetNoData()
    {
        txtName.Value = string.Empty;
        txtNormalAttack.Value = string.Empty;
        txtSellPrice.Value = string.Empty;
        txtSkills.Value = string.Empty;
        // The icon is hidden rather than destroyed so the next weapon can reuse it; there is none
        // yet if no weapon was ever shown.
        weaponIcon?.GameObject.SetActive(false);
        foreach (var row in skills) row.SetActive(false);
        statusContent.SetView(Parameter.ZeroParameter());
    }

    /// <summary>The weapon-skill rows shown: name and description.</summary>
    public IReadOnlyList<(string Name, string Description)> ShownSkills =>
        skills.Where(r => r.IsShown).Select(r => (r.SkillName, r.SkillDescription)).ToList();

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
        // Kept inactive because the rows built below cover the same area; SetView and SetNoData
        // still keep its text current.
        ui.txtSkills.GameObject.SetActive(false);
        // Three rows set how many skills the card can show. Their centres lie at -22, -70 and
        // -118, and at 44 high they leave a gap of 4.
        ui.skills = Enumerable.Range(0, 3).Select(i =>
        {
            var row = new GameObject("WeaponSkill" + i, go.Transform, rectTransform: true);
            row.RectTransform!.SizeDelta = new Vector2(210, 44);
            row.RectTransform.AnchoredPosition = new Vector2(230, -22 - i * 48);
            // Name and description are 22 high each and sit 11 above and below the centre, so
            // together they fill the row's 44.
            var name = IconLayout.Label(row.Transform, "Name", 18, new Vector2(210, 22), new Vector2(0, 11), TextAnchor.MiddleLeft);
            var description = IconLayout.Label(row.Transform, "Description", 14, new Vector2(210, 22), new Vector2(0, -11), TextAnchor.MiddleLeft);
            description.Color = new Color(0.8f, 0.84f, 0.9f, 1f);
            var part = row.AddComponent<SkillPart>();
            (part.goParent, part.txtSkillName, part.txtSkillDescription) = (row, name, description);
            // Rows start hidden, so a card that has not been given a weapon reports no shown
            // skills.
            row.SetActive(false);
            return part;
        }).ToArray();
        return ui;
    }
}
