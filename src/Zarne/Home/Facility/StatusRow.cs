/*
 * Shows one stat of the friendship bonus as an icon word with a number. Build creates the row for
 * a fixed type and leaves it inactive; the first SetValue makes it visible. FriendshipDetailView
 * calls that with 0 in Init and later picks the stat for each row by its Type.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Facility;

/// <summary>One bonus row of the friendship detail: the stat's name and its value, hidden until a value is set.</summary>
public sealed class StatusRow : MonoBehaviour
{
    internal Text txtIcon = null!, txtValue = null!;
    /// <summary>
    /// Set once in Build together with the icon word; changing it alone would leave the old word
    /// beside another stat's value.
    /// </summary>
    internal FriendlyStatusType type;

    public FriendlyStatusType Type => type;
    public string Value => txtValue.Value;

    /// <summary>The word shown in the icon of a row type.</summary>
    public static string IconWord(FriendlyStatusType type) => type switch
    {
        FriendlyStatusType.HP => WordManager.GetWord("hp_in_icon"),
        FriendlyStatusType.ATTACK => WordManager.GetWord("attack_in_icon"),
        FriendlyStatusType.DEFENSE => WordManager.GetWord("defense_in_icon"),
        FriendlyStatusType.SPEED => WordManager.GetWord("speed_in_icon"),
        FriendlyStatusType.SEARCH => WordManager.GetWord("search_in_icon"),
        _ => string.Empty,
    };

    /// <summary>
    /// Zero counts as a value and shows the row too. The invariant culture writes 1200 as "1200",
    /// without separators.
    /// </summary>
    public void SetValue(int value)
    {
        txtValue.Value = value.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
    }

    /// <summary>
    /// The type is part of the object's name, as in "StatusRowHP", which keeps the rows of one
    /// block apart.
    /// </summary>
    internal static StatusRow Build(Transform parent, FriendlyStatusType type, Vector2 position)
    {
        var go = new GameObject("StatusRow" + type, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(240, 40);
        go.RectTransform.AnchoredPosition = position;
        var icon = ViewFactory.Box(go.Transform, "Icon", new Vector2(100, 34), new Vector2(-60, 0), new Color(0.3f, 0.42f, 0.62f, 1f), raycast: false);
        var row = go.AddComponent<StatusRow>();
        row.type = type;
        row.txtIcon = ViewFactory.Label(icon.Transform, "Text", 20, Color.White);
        // Aligned to the right, so that numbers of different length end at the same edge
        // throughout a column.
        row.txtValue = ViewFactory.Label(go.Transform, "Value", 24, Color.White, TextAnchor.MiddleRight);
        row.txtValue.RectTransform.AnchorMin = row.txtValue.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        row.txtValue.RectTransform.SizeDelta = new Vector2(120, 36);
        row.txtValue.RectTransform.AnchoredPosition = new Vector2(40, 0);
        row.txtIcon.Value = IconWord(type);
        go.SetActive(false);
        return row;
    }
}
