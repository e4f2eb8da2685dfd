using Zarne.Master;

namespace Zarne.Home.Shop;

/// <summary>The clerk's greeting: the house clerk draws one of its four lines, any other clerk speaks its character's line.</summary>
public static class ShopClerkVoice
{
    public const int DefaultCueCount = 4;

    /// <summary>The cue sheet to fetch and the cue to play; a unit without a master row names the sheet by its own id.</summary>
    public static (string CueSheet, string Cue) For(int unitId, IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (unitId == ShopTopPage.DEFAULT_UNIT_ID) return (CueSheetName.GetShopCommon(), CueName.GetShopCommon(random.Range(1, DefaultCueCount + 1)));
        var character = Unit.Get(unitId)?.character_id ?? unitId;
        return (CueSheetName.GetShop(character), CueName.GetShop(character));
    }
}
