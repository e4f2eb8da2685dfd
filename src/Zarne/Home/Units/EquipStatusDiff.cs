using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>The carried weapon's main parameters against the chosen one's, with the difference: up in green, same in grey, down in red.</summary>
public class EquipStatusDiff : MonoBehaviour
{
    public const string FormatSame = "(→{0})", FormatUp = "(↑{0})", FormatDown = "(↓{0})";
    public static readonly Color UpColor = ColorExtensions.Emerald;
    public static readonly Color SameColor = ColorExtensions.CharcoalGrey;
    public static readonly Color DownColor = Color.Red;
    private static readonly string[] Keys = ["unit_status_hp", "unit_status_attack", "unit_status_defense", "unit_status_speed", "unit_status_search"];

    internal Text[] txtBefore = [], txtAfter = [];

    public IReadOnlyList<string> AfterValues => txtAfter.Select(t => t.Value).ToList();

    public void UpdateValues(Parameter before, Parameter after)
    {
        int[] b = [before.hp, before.attack, before.defense, before.speed, before.search];
        int[] a = [after.hp, after.attack, after.defense, after.speed, after.search];
        for (int i = 0; i < Keys.Length; i++)
        {
            txtBefore[i].Value = b[i].ToString(CultureInfo.InvariantCulture);
            int d = a[i] - b[i];
            // A loss keeps its minus sign after the down arrow.
            var format = d > 0 ? FormatUp : d < 0 ? FormatDown : FormatSame;
            txtAfter[i].Value = a[i].ToString(CultureInfo.InvariantCulture) + " " + string.Format(CultureInfo.InvariantCulture, format, d);
            txtAfter[i].Color = d > 0 ? UpColor : d < 0 ? DownColor : SameColor;
        }
    }

    internal static EquipStatusDiff Build(Transform parent, Vector2 position)
    {
        var go = ViewFactory.Box(parent, "EquipStatusDiff", new Vector2(460, 220), position, new Color(0.93f, 0.94f, 0.96f, 1f), raycast: false);
        var diff = go.AddComponent<EquipStatusDiff>();
        diff.txtBefore = new Text[Keys.Length];
        diff.txtAfter = new Text[Keys.Length];
        for (int i = 0; i < Keys.Length; i++)
        {
            float y = 84 - i * 42;
            Cell(go.Transform, "Name" + i, -160, y, 110, TextAnchor.MiddleLeft).Value = WordManager.GetWord(Keys[i]);
            diff.txtBefore[i] = Cell(go.Transform, "Before" + i, -50, y, 90, TextAnchor.MiddleRight);
            Cell(go.Transform, "Arrow" + i, 20, y, 40, TextAnchor.MiddleCenter).Value = "▶";
            diff.txtAfter[i] = Cell(go.Transform, "After" + i, 135, y, 180, TextAnchor.MiddleRight);
        }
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
