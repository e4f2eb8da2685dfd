/*
 * Displays two totals whose numbers run up or down to each new value. Build creates the captions
 * and number texts and must come first. SetView starts one count per text and keeps the handle of
 * each, which the next SetView hands back and OnDestroy disposes.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Deck.UI;

/// <summary>The deck's total battle power and search; each counts to its new value over half a second.</summary>
public sealed class TotalStatusUI : MonoBehaviour
{
    public const float Duration = 0.5f;
    internal Text txtTotalPower = null!, txtTotalSearch = null!;
    /// <summary>
    /// Handles of the latest counts, null until the first SetView.
    /// </summary>
    private IDisposable? power, search;

    public Text TxtTotalPower => txtTotalPower;
    public Text TxtTotalSearch => txtTotalSearch;

    public void SetView(int totalPower, int totalSearch)
    {
        // The earlier handle goes in and the returned one replaces it, so the field refers to the
        // newest count. Dropping the assignment would leave OnDestroy with an outdated handle.
        power = UIUtility.SetTextSafeLerpInt(txtTotalPower, totalPower, power, Duration);
        search = UIUtility.SetTextSafeLerpInt(txtTotalSearch, totalSearch, search, Duration);
    }

    protected override void OnDestroy()
    {
        // Ends counts that may still be running, so they do not outlive the texts they write to.
        power?.Dispose();
        search?.Dispose();
    }

    internal static TotalStatusUI Build(Transform parent)
    {
        var go = ViewFactory.Box(parent, "TotalStatusUI", new Vector2(340, 120), new Vector2(390, 215), new Color(0.1f, 0.12f, 0.2f, 0.95f), raycast: false);
        var ui = go.AddComponent<TotalStatusUI>();
        IconLayout.Label(go.Transform, "PowerLabel", 22, new Vector2(150, 40), new Vector2(-80, 25)).Value = WordManager.GetWord("deck_total_power");
        IconLayout.Label(go.Transform, "SearchLabel", 22, new Vector2(150, 40), new Vector2(-80, -25)).Value = WordManager.GetWord("deck_total_search");
        ui.txtTotalPower = IconLayout.Label(go.Transform, "TotalPower", 28, new Vector2(150, 40), new Vector2(80, 25));
        ui.txtTotalSearch = IconLayout.Label(go.Transform, "TotalSearch", 28, new Vector2(150, 40), new Vector2(80, -25));
        return ui;
    }
}
