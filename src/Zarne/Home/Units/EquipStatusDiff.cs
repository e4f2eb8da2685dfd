/*
 * Draws five stat rows that show either one set of values or a before and after pair with a
 * coloured difference. Build creates the cells and fills the three arrays, which the setters then
 * index by row, so it has to run before them. SetData and SetNoData leave the before column and
 * its arrows hidden through ShowBefore, while UpdateValues turns them on. Rows are matched by
 * index alone: Keys, Values and the Txt properties share one order, so a change to one must be
 * made in the others.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>
/// The five main parameters of a weapon: alone (the sale), or the carried weapon's against the chosen
/// one's with the difference, up in green, same in grey, down in red (the weapon change).
/// </summary>
public class EquipStatusDiff : MonoBehaviour
{
    public const string FormatSame = "(→{0})", FormatUp = "(↑{0})", FormatDown = "(↓{0})";
    public static readonly Color UpColor = ColorExtensions.Emerald;
    public static readonly Color SameColor = ColorExtensions.CharcoalGrey;
    public static readonly Color DownColor = Color.Red;
    /// <summary>
    /// The length sets the row count in Build, SetData and UpdateValues, so another key needs a
    /// matching entry in Values.
    /// </summary>
    private static readonly string[] Keys = ["unit_status_hp", "unit_status_attack", "unit_status_defense", "unit_status_speed", "unit_status_search"];

    // txtValues holds, row by row, the hp, attack, defense, speed and search values; the before column
    // and its arrow show only while a difference is drawn.
    internal Text[] txtValues = [], txtBefore = [];
    internal GameObject[] arrows = [];

    public Text TxtHpValue => txtValues[0];
    public Text TxtAttackValue => txtValues[1];
    public Text TxtDefenseValue => txtValues[2];
    public Text TxtSpeedValue => txtValues[3];
    public Text TxtSearchValue => txtValues[4];

    /// <summary>
    /// After UpdateValues these strings carry the difference too, as in "120 (↑20)", so they can't
    /// be parsed as plain numbers.
    /// </summary>
    public IReadOnlyList<string> AfterValues => txtValues.Select(t => t.Value).ToList();

    public IReadOnlyList<string> BeforeValues => txtBefore.Select(t => t.Value).ToList();

    public void SetNoData()
    {
        foreach (var text in txtValues) text.Value = string.Empty;
        ShowBefore(null);
    }

    public void SetData(Parameter parameter)
    {
        var values = Values(parameter);
        for (int i = 0; i < Keys.Length; i++)
        {
            txtValues[i].Value = values[i].ToString(CultureInfo.InvariantCulture);
            // Clears the green or red that an earlier UpdateValues may have left on the text.
            txtValues[i].Color = SameColor;
        }
        ShowBefore(null);
    }

    public void UpdateValues(Parameter before, Parameter after)
    {
        var b = Values(before);
        var a = Values(after);
        ShowBefore(b);
        for (int i = 0; i < Keys.Length; i++)
        {
            // Taken as after minus before, so a gain is positive: 100 to 120 gives 20, drawn as
            // "120 (↑20)" in green, and 100 to 95 gives -5, drawn as "95 (↓-5)" in red.
            int d = a[i] - b[i];
            txtValues[i].Value = a[i].ToString(CultureInfo.InvariantCulture) + " " + Difference(d);
            txtValues[i].Color = DifferenceColor(d);
        }
    }

    /// <summary>The difference in its arrow's form; a loss keeps its minus sign after the down arrow.</summary>
    public static string Difference(int d) =>
        string.Format(CultureInfo.InvariantCulture, d > 0 ? FormatUp : d < 0 ? FormatDown : FormatSame, d);

    public static Color DifferenceColor(int d) => d > 0 ? UpColor : d < 0 ? DownColor : SameColor;

    private static int[] Values(Parameter p) => [p.hp, p.attack, p.defense, p.speed, p.search];

    /// <summary>
    /// Null blanks the before texts and hides the arrows; otherwise values needs an entry for each
    /// before cell. The arrows are indexed alongside, so both arrays must be equally long.
    /// </summary>
    private void ShowBefore(int[]? values)
    {
        for (int i = 0; i < txtBefore.Length; i++)
        {
            txtBefore[i].Value = values is null ? string.Empty : values[i].ToString(CultureInfo.InvariantCulture);
            arrows[i].SetActive(values is not null);
        }
    }

    internal static EquipStatusDiff Build(Transform parent, Vector2 position)
    {
        var go = ViewFactory.Box(parent, "EquipStatusDiff", new Vector2(460, 220), position, new Color(0.93f, 0.94f, 0.96f, 1f), raycast: false);
        var diff = go.AddComponent<EquipStatusDiff>();
        diff.txtValues = new Text[Keys.Length];
        diff.txtBefore = new Text[Keys.Length];
        diff.arrows = new GameObject[Keys.Length];
        for (int i = 0; i < Keys.Length; i++)
        {
            // Rows step down by 42 from 84, which puts the five at 84, 42, 0, -42 and -84, evenly
            // about the middle.
            float y = 84 - i * 42;
            Cell(go.Transform, "Name" + i, -160, y, 110, TextAnchor.MiddleLeft).Value = WordManager.GetWord(Keys[i]);
            diff.txtBefore[i] = Cell(go.Transform, "Before" + i, -50, y, 90, TextAnchor.MiddleRight);
            var arrow = Cell(go.Transform, "Arrow" + i, 20, y, 40, TextAnchor.MiddleCenter);
            arrow.Value = "▶";
            diff.arrows[i] = arrow.GameObject;
            diff.txtValues[i] = Cell(go.Transform, "Value" + i, 135, y, 180, TextAnchor.MiddleRight);
        }
        // Has to follow the loop: it works through the arrays just filled, so the block starts
        // with empty values and hidden arrows.
        diff.SetNoData();
        return diff;
    }

    private static Text Cell(Transform parent, string name, float x, float y, float width, TextAnchor anchor)
    {
        var text = ViewFactory.Label(parent, name, 22, ColorExtensions.CharcoalGrey, anchor);
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = new Vector2(width, 36);
        text.RectTransform.AnchoredPosition = new Vector2(x, y);
        return text;
    }
}
