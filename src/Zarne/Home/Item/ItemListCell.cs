using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Home.Item;

/// <summary>One grid cell of an item list: a holder around its item icon.</summary>
public sealed class ItemListCell : MonoBehaviour
{
    internal ItemIcon icon = null!;

    public ItemIcon Icon => icon;

    internal static GameObject BuildCell(Transform parent)
    {
        var go = new GameObject(nameof(ItemListCell), parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(128, 128);
        var cell = go.AddComponent<ItemListCell>();
        cell.icon = ItemIcon.Create(go.Transform);
        return go;
    }
}
