/*
 * Gathers the top page's header elements so that callers reach them through one object. It does no
 * work of its own: the internal fields start as null and must be wired before the read-only
 * properties are used, and each element is then updated through its own methods.
 */
namespace Zarne.Home.Header;

/// <summary>The larger header of the top page: the player card, resources, emblem, presents and notices.</summary>
public sealed class HeaderGroupForTopPage : HeaderElement
{
    internal HeaderUserIcon userIcon = null!;
    internal HeaderUserLv userLv = null!;
    internal HeaderStamina stamina = null!;
    internal HeaderGold gold = null!;
    internal HeaderCrystal crystal = null!;
    internal HeaderEmblem emblem = null!;
    internal HeaderPresent present = null!;
    internal HeaderInfo info = null!;
    internal Zarne.Home.Top.HeaderBanners banners = null!;

    public HeaderUserIcon UserIcon => userIcon;
    public HeaderUserLv UserLv => userLv;
    public HeaderStamina Stamina => stamina;
    public HeaderGold Gold => gold;
    public HeaderCrystal Crystal => crystal;
    public HeaderEmblem Emblem => emblem;
    public HeaderPresent Present => present;
    public HeaderInfo Info => info;
    public Zarne.Home.Top.HeaderBanners Banners => banners;
}
