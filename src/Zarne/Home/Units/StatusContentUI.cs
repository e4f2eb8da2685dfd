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

    internal ParameterContentUI? hpStatus, spStatus, attackStatus, defenseStatus, speedStatus, searchStatus;

    /// <summary>The rows in their fixed order: HP, SP, attack, defense, speed, search.</summary>
    private ParameterContentUI?[] Rows => [hpStatus, spStatus, attackStatus, defenseStatus, speedStatus, searchStatus];

    public IReadOnlyList<ParameterContentUI?> Parameters => Rows;
    public IReadOnlyList<Text> Values => Rows.Select(r => r!.TxtValue).ToList();
    public IReadOnlyList<Text?> AddValues => Rows.Select(r => r?.TxtAddValue).ToList();

    public void SetView(Parameter parameter) => Each(Of(parameter), (row, value, _) => row.SetValue(value));

    /// <summary>
    /// A unit's stats: its base (the weapon's percentage bonus counted in) and, beside it, what the weapon and
    /// the skill boards add.
    /// </summary>
    public void SetView(UserUnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        var adds = Of(unit.EquipParameter + unit.GetEquipEffectAdd() + unit.BoardUnitParameter);
        Each(Of(unit.BaseParameter + unit.GetEquipEffectRate()), (row, value, i) => row.SetValue(value, adds[i]));
    }

    public void SetViewWithPlusAndTextColor(Parameter parameter) => Each(Of(parameter), (row, value, _) =>
    {
        row.SetValueWithPlus(value);
        row.SetTextColor(value > 0);
    });

    /// <summary>The values after a change, a raised one in the highlight colour.</summary>
    public void SetViewAndTextColor(Parameter before, Parameter after)
    {
        var was = Of(before);
        Each(Of(after), (row, value, i) =>
        {
            row.SetValue(value);
            row.SetTextColor(was[i] < value);
        });
    }

    private void Each(int[] values, Action<ParameterContentUI, int, int> set)
    {
        var rows = Rows;
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i] is { } row) set(row, values[i], i);
        }
    }

    private static int[] Of(Parameter p) => [p.hp, p.sp, p.attack, p.defense, p.speed, p.search];

    internal static readonly string[] Keys = ["status_hp", "status_sp", "status_attack", "status_defense", "status_speed", "status_search"];

    /// <summary>A block of two columns of three labelled stats on a light panel.</summary>
    internal static StatusContentUI Build(Transform parent, string name, Vector2 position)
    {
        var go = DetailLayout.Panel(parent, name, new Vector2(440, 120), position).GameObject;
        var ui = go.AddComponent<StatusContentUI>();
        var rows = new ParameterContentUI[6];
        for (int i = 0; i < 6; i++)
        {
            float x = i < 3 ? -110 : 110, y = 36 - i % 3 * 36;
            DetailLayout.Value(go.Transform, Keys[i], new Vector2(x - 60, y), 90, 20, TextAnchor.MiddleLeft).Value = WordManager.GetWord(Keys[i]);
            var value = DetailLayout.Value(go.Transform, Keys[i] + "Value", new Vector2(x + 15, y), 70, 20, TextAnchor.MiddleRight);
            var add = DetailLayout.Value(go.Transform, Keys[i] + "AddValue", new Vector2(x + 82, y), 62, 18, TextAnchor.MiddleLeft);
            add.Color = HighlightColor;
            add.GameObject.SetActive(false);
            rows[i] = value.GameObject.AddComponent<ParameterContentUI>();
            (rows[i].txtValue, rows[i].txtAddValue) = (value, add);
        }
        (ui.hpStatus, ui.spStatus, ui.attackStatus, ui.defenseStatus, ui.speedStatus, ui.searchStatus) = (rows[0], rows[1], rows[2], rows[3], rows[4], rows[5]);
        return ui;
    }
}
