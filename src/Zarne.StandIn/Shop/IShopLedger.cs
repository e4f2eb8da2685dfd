using Zarne.StandIn.Gacha;

namespace Zarne.StandIn.Shop;

/// <summary>The player's holdings and shop purchases inside one purchase's transaction.</summary>
public interface IShopLedger : IGachaLedger
{
    /// <summary>How many of the good the player has bought so far.</summary>
    int Bought(int shopId, int itemIndex);

    void SetBought(int shopId, int itemIndex, int count);
}
