using Zarne.Engine.Core;
using Zarne.Player.Models;

namespace Zarne.Home.Shop.UI;

/// <summary>One good of the normal shop: the shared cell with its price in the shop's currency.</summary>
public sealed class ShopItemUI : ShopItemUIBase
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopItemUI";
    public const int PackIconType = ShopItemIcon.PackIconType;

    /// <summary>The normal shop's good.</summary>
    public ShopItemModel? ModelData => Model as ShopItemModel;

    public static ShopItemUI Create(Transform parent) => UICreator.Create<ShopItemUI>(TemplatePath, parent);

    protected override void SetVariant(ShopItemModelBase model) =>
        txtPrice.Value = ResourceName.GetName(model.PriceResourceType, model.PriceResourceId) + " " + Number(model.Price);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = BuildShared<ShopItemUI>(context, nameof(ShopItemUI));
        BuildCover(go, go.GetComponent<ShopItemUI>()!);
        return go;
    }
}
