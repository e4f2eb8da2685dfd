using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>The six stats of a unit or weapon, plain or as bonuses with a plus sign.</summary>
public class StatusContentUI : MonoBehaviour
{
    public static readonly Color HighlightColor = ColorExtensions.Emerald;

    internal Text txtHp = null!, txtSp = null!, txtAttack = null!, txtDefense = null!, txtSpeed = null!, txtSearch = null!;

    /// <summary>The "+bonus" beside each value, in the same order; hidden unless a bonus of 1 or more is shown.</summary>
    internal Text?[] addValues = new Text?[6];

    public IReadOnlyList<Text> Values => [txtHp, txtSp, txtAttack, txtDefense, txtSpeed, txtSearch];
    public IReadOnlyList<Text?> AddValues => addValues;

    public void SetView(Parameter parameter)
    {
        var values = Of(parameter);
        for (int i = 0; i < values.Length; i++)
        {
            Values[i].Value = values[i].ToString(CultureInfo.InvariantCulture);
            Values[i].Color = ColorExtensions.CharcoalGrey;
            addValues[i]?.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// A unit's stats: its base (the weapon's percentage bonus counted in) and, beside it, what the weapon and
    /// the skill boards add.
    /// </summary>
    public void SetView(UserUnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        var values = Of(unit.BaseParameter + unit.GetEquipEffectRate());
        var adds = Of(unit.EquipParameter + unit.GetEquipEffectAdd() + unit.BoardUnitParameter);
        for (int i = 0; i < values.Length; i++)
        {
            Values[i].Value = values[i].ToString(CultureInfo.InvariantCulture);
            Values[i].Color = ColorExtensions.CharcoalGrey;
            if (addValues[i] is not { } add) continue;
            add.GameObject.SetActive(adds[i] >= 1);
            add.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", adds[i]);
        }
    }

    public void SetViewWithPlusAndTextColor(Parameter parameter)
    {
        var values = Of(parameter);
        for (int i = 0; i < values.Length; i++)
        {
            bool positive = values[i] > 0;
            Values[i].Value = (positive ? "+" : "") + values[i].ToString(CultureInfo.InvariantCulture);
            Values[i].Color = positive ? HighlightColor : ColorExtensions.CharcoalGrey;
        }
    }

    /// <summary>The values after a change, a raised one in the highlight colour.</summary>
    public void SetViewAndTextColor(Parameter before, Parameter after)
    {
        var was = Of(before);
        var now = Of(after);
        for (int i = 0; i < now.Length; i++)
        {
            Values[i].Value = now[i].ToString(CultureInfo.InvariantCulture);
            Values[i].Color = now[i] > was[i] ? HighlightColor : ColorExtensions.CharcoalGrey;
        }
    }

    private static int[] Of(Parameter p) => [p.hp, p.sp, p.attack, p.defense, p.speed, p.search];

    internal static readonly string[] Keys = ["status_hp", "status_sp", "status_attack", "status_defense", "status_speed", "status_search"];

    /// <summary>A block of two columns of three labelled stats on a light panel.</summary>
    internal static StatusContentUI Build(Transform parent, string name, Vector2 position)
    {
        var go = DetailLayout.Panel(parent, name, new Vector2(440, 120), position).GameObject;
        var ui = go.AddComponent<StatusContentUI>();
        var texts = new Text[6];
        for (int i = 0; i < 6; i++)
        {
            float x = i < 3 ? -110 : 110, y = 36 - i % 3 * 36;
            DetailLayout.Value(go.Transform, Keys[i], new Vector2(x - 60, y), 90, 20, TextAnchor.MiddleLeft).Value = WordManager.GetWord(Keys[i]);
            texts[i] = DetailLayout.Value(go.Transform, Keys[i] + "Value", new Vector2(x + 15, y), 70, 20, TextAnchor.MiddleRight);
            var add = DetailLayout.Value(go.Transform, Keys[i] + "AddValue", new Vector2(x + 82, y), 62, 18, TextAnchor.MiddleLeft);
            add.Color = HighlightColor;
            add.GameObject.SetActive(false);
            ui.addValues[i] = add;
        }
        (ui.txtHp, ui.txtSp, ui.txtAttack, ui.txtDefense, ui.txtSpeed, ui.txtSearch) = (texts[0], texts[1], texts[2], texts[3], texts[4], texts[5]);
        return ui;
    }
}
