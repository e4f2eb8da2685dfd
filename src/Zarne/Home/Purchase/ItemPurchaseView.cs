/*
 * Builds the purchase screen from two objects under different canvas parents: the holder goes
 * under the overlay page parent and the item list under the popup parent. Create makes both and
 * returns the holder with the list switched off. The list is not a child of the holder, so
 * OnDestroy has to destroy it as well.
 */
using Zarne.Engine.Core;

namespace Zarne.Home.Purchase;

/// <summary>The purchase screen's holder on the overlay layer; its product list is a popup of the popup stack.</summary>
public sealed class ItemPurchaseView : MonoBehaviour
{
    public const string TemplatePath = ItemPurchaseManager.PrefabPath + nameof(ItemPurchaseView);

    internal ItemPurchaseItemList itemList = null!;

    public ItemPurchaseItemList ItemList => itemList;

    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public static ItemPurchaseView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var canvas = shell.Canvas!;
        var view = UICreator.Create<ItemPurchaseView>(TemplatePath, canvas.OverlayPageParent);
        view.GameObject.RectTransform!.AnchoredPosition = System.Numerics.Vector2.Zero;
        view.itemList = ItemPurchaseItemList.Create(canvas.PopupParent);
        view.itemList.GameObject.SetActive(false);
        return view;
    }

    protected override void OnDestroy()
    {
        // The list can be gone before the holder, or null when the component was added without
        // Create; neither case reaches Destroy.
        if (itemList is { IsDestroyed: false }) Destroy(itemList.GameObject);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(ItemPurchaseView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        go.AddComponent<ItemPurchaseView>();
        return go;
    }
}
