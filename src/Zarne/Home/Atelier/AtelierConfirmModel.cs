namespace Zarne.Home.Atelier;

/// <summary>The crafting confirmation's recipe, cost and materials; the boost item chosen is one for the whole process.</summary>
public sealed class AtelierConfirmModel
{
    /// <summary>The boost item chosen for the next craft, 0 for none.</summary>
    public static int BoostItemID { get; private set; }

    public static void UpdateBoostItemID(int id) => BoostItemID = id;
}
