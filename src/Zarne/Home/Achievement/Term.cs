using System.Globalization;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Achievement;

/// <summary>The period countdown of a mission row: whole days, or hours and minutes under a day.</summary>
public sealed class Term : MonoBehaviour
{
    internal GameObject root = null!;
    internal Text txtValue = null!;

    public Text TxtValue => txtValue;
    public bool IsShown => root.ActiveSelf;

    public void SetActive(bool active) => root.SetActive(active);

    public void SetTerm(int seconds) => txtValue.Value = Format(seconds);

    /// <summary>86,400 s and more show days rounded down; less shows hours and minutes; seconds never show.</summary>
    public static string Format(int seconds)
    {
        var days = seconds / 86400.0;
        if (days >= 1) return string.Format(CultureInfo.InvariantCulture, "{0}日", (int)Math.Floor(days));
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", span.Hours, span.Minutes);
    }
}
