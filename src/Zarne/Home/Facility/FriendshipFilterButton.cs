/*
 * Shows which division the buddy list is filtered by and offers the button that opens the filter.
 * Two labels share the box, and Set keeps exactly one of them active, so Shown can tell the state
 * from the active flag alone.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Facility;

/// <summary>The division filter button: "all", or the chosen division's name.</summary>
public sealed class FriendshipFilterButton : MonoBehaviour
{
    internal ButtonEx btn = null!;
    internal Text txtAll = null!, txtDivision = null!;

    public ButtonEx Button => btn;
    public string Shown => txtAll.GameObject.ActiveSelf ? txtAll.Value : txtDivision.Value;

    /// <summary>
    /// Null selects the "all" label, whose word was set once in Build; a name selects the other.
    /// </summary>
    public void Set(string? divisionName)
    {
        txtAll.GameObject.SetActive(divisionName is null);
        txtDivision.GameObject.SetActive(divisionName is not null);
        txtDivision.Value = divisionName ?? string.Empty;
    }

    internal static FriendshipFilterButton Build(Transform parent, Vector2 position)
    {
        var go = ViewFactory.Box(parent, "FilterButton", new Vector2(220, 52), position, new Color(0.3f, 0.36f, 0.5f, 1f));
        var filter = go.AddComponent<FriendshipFilterButton>();
        filter.btn = go.AddComponent<ButtonEx>();
        filter.txtAll = ViewFactory.Label(go.Transform, "All", 22, Color.White);
        filter.txtAll.Value = WordManager.GetWord("friendship_filter_all");
        filter.txtDivision = ViewFactory.Label(go.Transform, "Division", 22, Color.White);
        // Starts in the unfiltered state, the same one that Set gives for null.
        filter.txtDivision.GameObject.SetActive(false);
        return filter;
    }
}
