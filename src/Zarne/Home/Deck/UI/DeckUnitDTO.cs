namespace Zarne.Home.Deck.UI;

/// <summary>What one place of a deck view shows; a place without a unit keeps zeros and no avatar.</summary>
public sealed class DeckUnitDTO
{
    public int unitId;
    public int lv;
    public int style;
    public int weaponType;
    public bool isZoqing;
    public string avatarName = string.Empty;
    public int eventPointBoostRate;

    public void Set(int unitId, int lv, int style, int weaponType, bool isZoqing, string avatarName, int eventPointBoostRate)
    {
        this.unitId = unitId;
        this.lv = lv;
        this.style = style;
        this.weaponType = weaponType;
        this.isZoqing = isZoqing;
        this.avatarName = avatarName;
        this.eventPointBoostRate = eventPointBoostRate;
    }
}
