namespace Zarne.StandIn.Rules;

/// <summary>The player's holdings and shop purchases inside one purchase's transaction.</summary>
public interface IShopLedger : IGachaLedger
{
    /// <summary>How many of the good the player has bought so far.</summary>
    int Bought(int shopId, int itemIndex);

    void SetBought(int shopId, int itemIndex, int count);

    /// <summary>The player's event points held for an event (0 without any).</summary>
    int EventPoint(int eventId);

    /// <summary>Sets the points held; the points earned in all, which the ranking counts, stay.</summary>
    void SetEventPoint(int eventId, int point);
}
