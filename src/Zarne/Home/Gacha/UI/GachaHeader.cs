/*
 * Shows what the player holds of each currency that a lottery's options cost. Both UpdateHeader
 * overloads pass their option costs to Fill, which empties the row and rebuilds it from the list
 * that Kinds works out. Build creates the strip empty, so it shows nothing until the first update.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Home.Gacha.Model;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha.UI;

/// <summary>The strip of holdings a lottery's costs are paid from.</summary>
public sealed class GachaHeader : MonoBehaviour
{
    internal GameObject root = null!;
    internal Transform elementParent = null!;

    /// <summary>
    /// Evaluated anew on each enumeration; destroyed children and children without the element
    /// component are left out.
    /// </summary>
    public IEnumerable<GachaHeaderElement> Elements =>
        Enumerable.Range(0, elementParent.ChildCount).Select(i => elementParent.GetChild(i).GameObject)
            .Where(g => !g.IsDestroyed).Select(g => g.GetComponent<GachaHeaderElement>()).OfType<GachaHeaderElement>();

    public void SetActive(bool active) => root.SetActive(active);

    public void UpdateHeader(LocalUser user, NormalGachaModel gacha)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        Fill(user, gacha.Details.Select(d => d.NeedResource), gacha.UsableGachaTicketItemId);
    }

    public void UpdateHeader(LocalUser user, StepupGachaModel gacha)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        // Step-up lotteries pass no ticket, so their strip never ends with one.
        Fill(user, gacha.Details.Select(d => d.NeedResource), null);
    }

    /// <summary>The distinct cost types in option order: gold one element, crystals paid then free; a ticket last.</summary>
    public static IReadOnlyList<(ResourceType Type, bool Paid)> Kinds(IEnumerable<ResourcePair> costs, int? ticketItemId)
    {
        // Costs of gold, crystal and gold again with a ticket id give gold, paid crystal, free
        // crystal, ticket. Cost types other than gold and crystal add nothing; a ticket element
        // comes only from ticketItemId.
        var kinds = new List<(ResourceType, bool)>();
        foreach (var type in costs.Select(c => c.resource_type).Distinct())
        {
            if (type == ResourceType.Gold)
            {
                kinds.Add((ResourceType.Gold, false));
            }
            else if (type == ResourceType.Crystal)
            {
                kinds.Add((ResourceType.Crystal, true));
                kinds.Add((ResourceType.Crystal, false));
            }
        }
        if (ticketItemId is not null) kinds.Add((ResourceType.Item, false));
        return kinds;
    }

    private void Fill(LocalUser user, IEnumerable<ResourcePair> costs, int? ticketItemId)
    {
        // Runs backwards because detaching shortens the child list. Each child is detached before
        // it is destroyed, so it leaves the row at once and does not stand beside the new
        // elements.
        for (var i = elementParent.ChildCount - 1; i >= 0; i--)
        {
            var child = elementParent.GetChild(i).GameObject;
            child.Transform.SetParent(null);
            Destroy(child);
        }
        foreach (var (type, paid) in Kinds(costs, ticketItemId))
        {
            var element = GachaHeaderElement.Create(elementParent);
            // The last branch is reached only for the item kind, which Kinds adds only when
            // ticketItemId has a value, so the null-forgiving access holds.
            if (type == ResourceType.Gold) element.SetGold(user);
            else if (type == ResourceType.Crystal) element.SetCrystal(user, paid);
            else element.SetTicket(user, ticketItemId!.Value);
        }
    }

    /// <summary>The strip of holdings at the top right of the lottery pages, its elements in a row from the right.</summary>
    internal static GachaHeader Build(Transform parent)
    {
        var header = new GameObject("Header", parent, rectTransform: true);
        var hr = header.RectTransform!;
        // Anchors and pivot all sit in the parent's top right corner, so the offset puts the
        // strip's right edge 60 in and its top 16 down, and its width grows to the left.
        hr.AnchorMin = hr.AnchorMax = hr.Pivot = new Vector2(1, 1);
        hr.SizeDelta = new Vector2(840, 48);
        hr.AnchoredPosition = new Vector2(-60, -16);
        var view = header.AddComponent<GachaHeader>();
        view.root = header;
        var elements = GachaViewParts.Stretched(header.Transform, "Elements");
        var row = elements.AddComponent<Zarne.Engine.UI.Layout.HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.ChildAlignment = Zarne.Engine.Text.TextAnchor.MiddleRight;
        // Without forced expansion the elements are not stretched across the 840 width but stay
        // packed at the right, 8 apart.
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        view.elementParent = elements.Transform;
        return view;
    }
}
