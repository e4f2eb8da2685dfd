/*
 * Shows one weapon recipe as a row, adding the weapon's picture, normal attack and stats to the
 * gold and countdown of its base class. BuildTemplate lays out the objects and fills the fields,
 * Create asks for a row by the template path, and SetView then writes the data. SetView can run
 * again on the same row, since it overwrites each text and keeps the one icon it made.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Atelier;

/// <summary>A weapon recipe's row: the weapon's picture and name, its normal attack and its five stats.</summary>
public sealed class RecipeWeaponContentUI : RecipeRowBase
{
    public const string TemplatePath = "Prefabs/UI/Content/RecipeWeaponContent";
    /// <summary>
    /// Serves as word key and object name suffix, and its order must match the tuple at the end of
    /// BuildTemplate, which puts index 0 in txtHp and index 4 in txtSearch. With fewer than five
    /// entries that assignment would throw.
    /// </summary>
    private static readonly string[] StatWords = ["hp", "attack", "defense", "speed", "search"];

    internal Transform iconParent = null!;
    internal Text txtEffectName = null!, txtHp = null!, txtAttack = null!, txtDefense = null!, txtSpeed = null!, txtSearch = null!;
    private WeaponIcon? icon;

    public WeaponIcon? Icon => icon;
    public string EffectName => txtEffectName.Value;

    /// <summary>HP, attack, defense, speed and search as shown.</summary>
    public IReadOnlyList<string> Stats => [txtHp.Value, txtAttack.Value, txtDefense.Value, txtSpeed.Value, txtSearch.Value];

    public static RecipeWeaponContentUI Create(Transform parent) => UICreator.Create<RecipeWeaponContentUI>(TemplatePath, parent, Vector3.One);

    /// <summary>
    /// A null weapon hides the icon, empties the name and shows "0" for each stat; a null attack
    /// empties only its own line. Gold and end date are left alone, so the caller sets them
    /// separately.
    /// </summary>
    public void SetView(int recipeId, Zarne.Master.Weapon? weapon, Zarne.Master.Skill? normalAttack)
    {
        RecipeID = recipeId;
        if (icon is null)
        {
            icon = WeaponIcon.Create(iconParent);
            icon.GameObject.RectTransform!.Stretch();
        }
        icon.GameObject.SetActive(weapon is not null);
        if (weapon is not null) icon.SetDataPlane(weapon.weapon_id);
        txtItemName.Value = weapon?.name ?? string.Empty;
        txtEffectName.Value = normalAttack?.name ?? string.Empty;
        txtHp.Value = Number(weapon?.hp ?? 0);
        txtAttack.Value = Number(weapon?.attack ?? 0);
        txtDefense.Value = Number(weapon?.defense ?? 0);
        txtSpeed.Value = Number(weapon?.speed ?? 0);
        txtSearch.Value = Number(weapon?.search ?? 0);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = BuildFrame<RecipeWeaponContentUI>(context, "RecipeWeaponContent", -50);
        var row = go.GetComponent<RecipeWeaponContentUI>()!;
        var holder = new GameObject("Icon", go.Transform, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(120, 120);
        holder.RectTransform.AnchoredPosition = new Vector2(-380, 0);
        row.iconParent = holder.Transform;
        row.txtItemName = AtelierLayout.Label(go.Transform, "Name", 28, new Vector2(560, 38), new Vector2(-20, 44));
        row.txtEffectName = AtelierLayout.Label(go.Transform, "EffectName", 20, new Vector2(560, 28), new Vector2(-20, 12));
        var stats = new Text[StatWords.Length];
        for (int i = 0; i < StatWords.Length; i++)
        {
            // Each caption with its number after it, left to right.
            float left = -300 + i * 120;
            // For i = 0, left is -300, so the caption sits at -270 and the number at -212; for i =
            // 4 they sit at 210 and 268. The step of 120 holds the 60 and 52 wide boxes with small
            // gaps.
            AtelierLayout.Label(go.Transform, "Label_" + StatWords[i], 18, new Vector2(60, 28), new Vector2(left + 30,
                -18)).Value = WordManager.GetWord(StatWords[i]);
            stats[i] = AtelierLayout.Label(go.Transform, "Text_" + StatWords[i], 20, new Vector2(52, 28), new Vector2(left + 88, -18));
        }
        (row.txtHp, row.txtAttack, row.txtDefense, row.txtSpeed, row.txtSearch) = (stats[0], stats[1], stats[2], stats[3], stats[4]);
        return go;
    }
}
