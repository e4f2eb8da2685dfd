/*
 * Displays how long the subscription still runs, in a small box that starts hidden. The page feeds
 * it from two streams, one calling SetActive to show or hide the box and one calling SetDate with
 * the seconds left.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Expedition;

/// <summary>The subscription's remaining time on the dispatch pages: whole days, then the time of day left.</summary>
public sealed class SubscriptionTerm : MonoBehaviour
{
    internal GameObject root = null!;
    internal Text txtValue = null!;

    public GameObject Root => root;
    public Text TxtValue => txtValue;

    /// <summary>
    /// Splits the seconds into days and the rest: 90061 gives 1 day and " 01:01:01". Negative input
    /// counts as 0. The two words are joined before formatting, so they share the placeholders {0}
    /// and {1}.
    /// </summary>
    public void SetDate(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        var format = WordManager.GetWord("subscription_name") + WordManager.GetWord("expedition_subscription_term");
        txtValue.Value = string.Format(CultureInfo.InvariantCulture, format, span.Days, " " + ExpeditionUtility.ConvertTime(seconds));
    }

    /// <summary>
    /// Switches the inner box, not the object carrying this component.
    /// </summary>
    public void SetActive(bool active) => root.SetActive(active);

    internal static SubscriptionTerm Build(Transform parent, Vector2 position)
    {
        var go = new GameObject("SubscriptionTerm", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = Vector2.Zero;
        var term = go.AddComponent<SubscriptionTerm>();
        var root = ViewFactory.Box(go.Transform, "Root", new Vector2(460, 44), Vector2.Zero, new Color(0.35f, 0.22f, 0.5f, 0.9f), raycast: false);
        term.root = root;
        term.txtValue = ViewFactory.Label(root.Transform, "Value", 22, new Color(1f, 0.9f, 0.55f, 1f), TextAnchor.MiddleCenter);
        term.txtValue.RectTransform.Stretch();
        term.txtValue.RaycastTarget = false;
        go.RectTransform.AnchorMin = go.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        go.RectTransform.AnchoredPosition = position;
        root.SetActive(false);
        return term;
    }
}
