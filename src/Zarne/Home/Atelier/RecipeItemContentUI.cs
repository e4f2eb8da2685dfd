/*
 * Shows an item product in a row that serves both the recipe list and the crafting result. SetView
 * and SetResultView share SetProduct, which rewrites the texts and rebuilds the icon, and differ
 * in the block beside it: the list hides the amount made, the result shows it and hides the gold.
 * A row can be filled repeatedly.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Atelier;

/// <summary>An item recipe's row: the product with the amount the player holds, its name and description; in the result, the amount made.</summary>
public sealed class RecipeItemContentUI : RecipeRowBase
{
    public const string TemplatePath = "Prefabs/UI/Content/RecipeItemContent";

    internal Transform iconParent = null!;
    internal Text txtDescription = null!, txtAmount = null!;
    internal GameObject goAmount = null!;
    /// <summary>
    /// Null until a product is set, and again after a null item.
    /// </summary>
    private ItemIcon? icon;

    public ItemIcon? Icon => icon;
    public Text TextDescription => txtDescription;
    public GameObject AmountBlock => goAmount;
    public string Amount => txtAmount.Value;

    public static RecipeItemContentUI Create(Transform parent) => UICreator.Create<RecipeItemContentUI>(TemplatePath, parent, Vector3.One);

    /// <param name="held">the amount of the product the player holds</param>
    public void SetView(int recipeId, Zarne.Master.Item? item, int held)
    {
        RecipeID = recipeId;
        goAmount.SetActive(false);
        SetProduct(item, held);
    }

    /// <summary>The crafting result: the product and the number made, no gold.</summary>
    public void SetResultView(Zarne.Master.Item? item, int amount, int held)
    {
        // Two counts appear together: after making 3 with 12 now held, the icon carries 12 and the
        // amount text 3.
        SetProduct(item, held);
        goCoin.SetActive(false);
        goAmount.SetActive(true);
        txtAmount.Value = Number(amount);
    }

    private void SetProduct(Zarne.Master.Item? item, int held)
    {
        // Copied to a list first, because destroying children can change the collection being
        // walked. Without the removal a reused row would pile up icons.
        foreach (var child in iconParent.Children.ToList()) Destroy(child.GameObject);
        // Cleared before the early return, so Icon does not hand out a destroyed icon when the
        // item is null.
        icon = null;
        txtItemName.Value = item?.item_name ?? string.Empty;
        txtDescription.Value = item?.item_description ?? string.Empty;
        if (item is null) return;
        icon = ItemIcon.Create(iconParent);
        // The row's own button carries the tap, so the icon's is turned off.
        icon.SetButtonEnable(false);
        icon.SetDataWithAmount(item.item_id, held);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = BuildFrame<RecipeItemContentUI>(context, "RecipeItemContent", -42);
        var row = go.GetComponent<RecipeItemContentUI>()!;
        var holder = new GameObject("Icon", go.Transform, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(120, 120);
        holder.RectTransform.AnchoredPosition = new Vector2(-380, 0);
        row.iconParent = holder.Transform;
        row.txtItemName = AtelierLayout.Label(go.Transform, "Name", 28, new Vector2(560, 40), new Vector2(-20, 36));
        row.txtDescription = AtelierLayout.Label(go.Transform, "Description", 20, new Vector2(560, 32), new Vector2(-20, -4));
        row.goAmount = new GameObject("Amount", go.Transform, rectTransform: true);
        row.goAmount.RectTransform!.SizeDelta = new Vector2(260, 36);
        // Centred at 300 with a width of 260, the block covers x 170 to 430. Inside it the label
        // spans -130 to 10 and the number 30 to 130, so they do not overlap.
        row.goAmount.RectTransform.AnchoredPosition = new Vector2(300, -42);
        AtelierLayout.Label(row.goAmount.Transform, "Label", 22, new Vector2(140, 36), new Vector2(-60, 0)).Value = WordManager.GetWord("atelier_made_amount");
        row.txtAmount = AtelierLayout.Label(row.goAmount.Transform, "Text", 26, new Vector2(100, 36), new Vector2(80, 0),
            Zarne.Engine.Text.TextAnchor.MiddleRight);
        // Hidden in the template, since only SetResultView needs it.
        row.goAmount.SetActive(false);
        return go;
    }
}
