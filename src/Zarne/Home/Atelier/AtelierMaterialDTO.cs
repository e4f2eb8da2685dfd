namespace Zarne.Home.Atelier;

/// <summary>One material of a recipe: the item, the amount needed and the amount held as a recipe material.</summary>
public sealed record AtelierMaterialDTO(int item_id, int item_amount, int possession_amount)
{
    public bool IsEnough => possession_amount >= item_amount;
}
