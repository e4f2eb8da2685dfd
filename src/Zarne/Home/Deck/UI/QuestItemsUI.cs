/*
 * Lays out a row of item places and one boost place under a single box, then shows the ids it is
 * given. Build creates the hierarchy and fills the fields, so it has to run before SetItem or
 * SetBoost. The lists of pictures and blockers grow in step inside one loop, and index i in both
 * means the same place. SetItem relies on that pairing, while SetBoost touches only the separate
 * boost picture.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Deck.UI;

/// <summary>The battle items and the boost item chosen for the quest, with the buttons that open their choice.</summary>
public sealed class QuestItemsUI : MonoBehaviour
{
    public const int Places = 3;
    internal readonly List<ItemImage> items = new();
    internal readonly List<GameObject> blockers = new();
    internal ItemImage boost = null!;
    internal ButtonEx btnItems = null!, btnBoost = null!;

    public IReadOnlyList<ItemImage> Items => items;
    public IReadOnlyList<GameObject> Blockers => blockers;
    public ItemImage Boost => boost;
    public ButtonEx BtnItems => btnItems;
    public ButtonEx BtnBoost => btnBoost;

    /// <summary>Place i shows the i-th id or nothing; places from the quest's limit on are blocked; no limit turns the button off.</summary>
    public void SetItem(IReadOnlyList<int>? ids, int maxCount)
    {
        for (int i = 0; i < items.Count; i++)
        {
            // With maxCount 2, places 0 and 1 are open and place 2 is blocked. With 0, all three
            // are blocked and the button below is hidden.
            blockers[i].SetActive(i >= maxCount);
            // A null list, a list shorter than the row and a stored 0 all end as 0, which the next
            // line turns into null. Ids beyond the row are ignored, and a blocked place still
            // receives its id.
            int id = ids is not null && i < ids.Count ? ids[i] : 0;
            items[i].itemID.Value = id == 0 ? null : id;
        }
        btnItems.GameObject.SetActive(maxCount > 0);
    }

    /// <summary>
    /// The id is passed on unchanged: unlike in SetItem, 0 is not turned into null here, so pass
    /// null for no boost.
    /// </summary>
    public void SetBoost(int? id) => boost.itemID.Value = id;

    internal static QuestItemsUI Build(Transform parent)
    {
        var go = ViewFactory.Box(parent, "QuestItemsUI", new Vector2(340, 170), new Vector2(390, -65), new Color(0.1f, 0.12f, 0.2f, 0.95f), raycast: false);
        var ui = go.AddComponent<QuestItemsUI>();
        for (int i = 0; i < Places; i++)
        {
            // The centres are 84 apart, at x -120, -36 and 48, which leaves 8 between boxes 76
            // wide.
            var place = ViewFactory.Box(go.Transform, "ItemPlace" + i, new Vector2(76, 76), new Vector2(-120 + i * 84, 30), new Color(0.2f, 0.24f, 0.34f, 1f),
                raycast: false);
            ui.items.Add(Picture(place.Transform));
            var blocker = ViewFactory.Box(place.Transform, "Blocker", new Vector2(76, 76), Vector2.Zero, new Color(0f, 0f, 0f, 0.7f), raycast: false);
            ViewFactory.Label(blocker.Transform, "Text", 28, new Color(0.6f, 0.6f, 0.6f, 1f)).Value = "×";
            ui.blockers.Add(blocker);
        }
        var boostPlace = ViewFactory.Box(go.Transform, "BoostPlace", new Vector2(76, 76), new Vector2(126, 30), new Color(0.34f, 0.26f, 0.14f, 1f),
            raycast: false);
        ui.boost = Picture(boostPlace.Transform);
        ui.btnItems = DetailLayout.Button(go.Transform, "ItemsButton", new Vector2(200, 48), new Vector2(-60, -50), new Color(0.22f, 0.36f, 0.58f, 1f),
            WordManager.GetWord("deck_btn_item_setting"), out _);
        ui.btnBoost = DetailLayout.Button(go.Transform, "BoostButton", new Vector2(110, 48), new Vector2(110, -50), new Color(0.55f, 0.4f, 0.16f, 1f),
            WordManager.GetWord("deck_btn_boost"), out _);
        return ui;
    }

    private static ItemImage Picture(Transform parent)
    {
        var go = new GameObject("ItemImage", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(70, 70);
        go.AddComponent<RawImage>().RaycastTarget = false;
        return go.AddComponent<ItemImage>();
    }
}
