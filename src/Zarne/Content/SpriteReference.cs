/*
 * Finds UI sprites by building a sprite name and asking the current content context for it in one
 * of the atlases held here. Every lookup reads its atlas through a public property, which runs
 * EnsureLoaded first, so the first lookup of any kind pays for loading the whole set. The loaded
 * flag and the atlases sit in Ambient slots behind private properties. Shutdown clears them all,
 * and the next access loads again. Loading and lookup both go through ContentContext.Current, so a
 * content context has to be installed before anything here is used.
 */
using System.Globalization;
using Zarne;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.UI;

/// <summary>
/// Sprites of the eleven built-in atlases by name or numbered pattern. The atlases are loaded
/// together on first use and kept; a property set by a caller replaces its atlas for later lookups.
/// A name the atlas lacks gives no sprite.
/// </summary>
public static class SpriteReference
{
    /// <summary>
    /// The number goes in without padding, so style 3 becomes "style_3". The same name is looked up
    /// in two atlases, by GetStyleIcon and by GetGachaStyleIcon.
    /// </summary>
    public const string StyleIconFormat = "style_{0}";
    public const string RarityFrameFormat = "rarity_frame_{0}";
    public const string RarityItemFrameFormat = "rarity_item_frame_{0}";
    /// <summary>
    /// Backgrounds share the frame's prefix and differ only by "bg_": rarity 4 has the frame
    /// "rarity_frame_4" and the background "rarity_frame_bg_4".
    /// </summary>
    public const string RarityBGFormat = "rarity_frame_bg_{0}";
    public const string RarityIconFormat = "rarity_icon_{0}";
    public const string BoardSquareFormat = "board_square_{0}";
    /// <summary>
    /// The sprite names say "scout" where the code says expedition: icon type 2 becomes
    /// "icon_scout_2". The text has to match the names inside the atlas, or the lookup gives no
    /// sprite.
    /// </summary>
    public const string ExpeditionFormat = "icon_scout_{0}";
    public const string WeaponTypeFormat = "weapontype_{0}";
    public const string CampaignFormat = "campaign_icon_{0}";

    /// <summary>
    /// One flag covers the whole set. It is kept apart from the atlases because a load may yield
    /// null: testing an atlas for null instead would repeat such a load on every access.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<bool> LoadedSlot = new();
    private static bool _loaded { get => LoadedSlot.Value; set => LoadedSlot.Value = value; }
    /// <summary>
    /// Each slot is wrapped in a private property that reads and writes without loading.
    /// EnsureLoaded and Shutdown depend on that: the public setters call EnsureLoaded, which would
    /// recurse without end while the flag is still false.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<SpriteAtlasData?> AtlasSlot = new();
    private static SpriteAtlasData? _atlas { get => AtlasSlot.Value; set => AtlasSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<SpriteAtlasData?> BoardAtlasSlot = new();
    private static SpriteAtlasData? _boardAtlas { get => BoardAtlasSlot.Value; set => BoardAtlasSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<SpriteAtlasData?> CampaignAtlasSlot = new();
    private static SpriteAtlasData? _campaignAtlas { get => CampaignAtlasSlot.Value; set => CampaignAtlasSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<SpriteAtlasData?> ExpeditionAtlasSlot = new();
    private static SpriteAtlasData? _expeditionAtlas { get => ExpeditionAtlasSlot.Value; set => ExpeditionAtlasSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<SpriteAtlasData?> DeckAtlasSlot = new();
    private static SpriteAtlasData? _deckAtlas { get => DeckAtlasSlot.Value; set => DeckAtlasSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<SpriteAtlasData?> CommonIconsAtlasSlot = new();
    private static SpriteAtlasData? _commonIconsAtlas { get => CommonIconsAtlasSlot.Value; set => CommonIconsAtlasSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<SpriteAtlasData?> QuestSelectAtlasSlot = new();
    private static SpriteAtlasData? _questSelectAtlas { get => QuestSelectAtlasSlot.Value; set => QuestSelectAtlasSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<SpriteAtlasData?> AchievementAtlasSlot = new();
    private static SpriteAtlasData? _achievementAtlas { get => AchievementAtlasSlot.Value; set => AchievementAtlasSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<SpriteAtlasData?> EventAtlasSlot = new();
    private static SpriteAtlasData? _eventAtlas { get => EventAtlasSlot.Value; set => EventAtlasSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<SpriteAtlasData?> GachaResultEffectPartsAtlasSlot = new();
    private static SpriteAtlasData? _gachaResultEffectPartsAtlas
    {
        get => GachaResultEffectPartsAtlasSlot.Value;
        set => GachaResultEffectPartsAtlasSlot.Value = value;
    }
    private static readonly Zarne.Engine.Core.Ambient<SpriteAtlasData?> RankingPartsAtlasSlot = new();
    private static SpriteAtlasData? _rankingPartsAtlas { get => RankingPartsAtlasSlot.Value; set => RankingPartsAtlasSlot.Value = value; }

    /// <summary>
    /// The setter loads first as well. Otherwise a replacement set before the first lookup would be
    /// overwritten when that lookup loaded the set. The other atlas properties follow the same
    /// rule.
    /// </summary>
    public static SpriteAtlasData? atlas { get { EnsureLoaded(); return _atlas; } set { EnsureLoaded(); _atlas = value; } }
    public static SpriteAtlasData? boardAtlas { get { EnsureLoaded(); return _boardAtlas; } set { EnsureLoaded(); _boardAtlas = value; } }
    public static SpriteAtlasData? campaignAtlas { get { EnsureLoaded(); return _campaignAtlas; } set { EnsureLoaded(); _campaignAtlas = value; } }
    public static SpriteAtlasData? expeditionAtlas { get { EnsureLoaded(); return _expeditionAtlas; } set { EnsureLoaded(); _expeditionAtlas = value; } }
    public static SpriteAtlasData? deckAtlas { get { EnsureLoaded(); return _deckAtlas; } set { EnsureLoaded(); _deckAtlas = value; } }
    public static SpriteAtlasData? commonIconsAtlas { get { EnsureLoaded(); return _commonIconsAtlas; } set { EnsureLoaded(); _commonIconsAtlas = value; } }
    public static SpriteAtlasData? questSelectAtlas { get { EnsureLoaded(); return _questSelectAtlas; } set { EnsureLoaded(); _questSelectAtlas = value; } }
    public static SpriteAtlasData? achievementAtlas { get { EnsureLoaded(); return _achievementAtlas; } set { EnsureLoaded(); _achievementAtlas = value; } }
    public static SpriteAtlasData? eventAtlas { get { EnsureLoaded(); return _eventAtlas; } set { EnsureLoaded(); _eventAtlas = value; } }
    public static SpriteAtlasData? gachaResultEffectPartsAtlas
    {
        get { EnsureLoaded(); return _gachaResultEffectPartsAtlas; }
        set { EnsureLoaded(); _gachaResultEffectPartsAtlas = value; }
    }
    public static SpriteAtlasData? rankingPartsAtlas { get { EnsureLoaded(); return _rankingPartsAtlas; } set { EnsureLoaded(); _rankingPartsAtlas = value; } }

    /// <summary>
    /// Fills all slots in one pass, then returns at once on later calls until Shutdown. A new atlas
    /// needs a slot, a line here and a line in Shutdown.
    /// </summary>
    private static void EnsureLoaded()
    {
        if (_loaded) return;
        var resources = ContentContext.Current.Resources;
        _atlas = resources.Load<SpriteAtlasData>(AssetPath.CommonAtlasPath);
        _boardAtlas = resources.Load<SpriteAtlasData>(AssetPath.BoardAtlasPath);
        _campaignAtlas = resources.Load<SpriteAtlasData>(AssetPath.CampaignAtlasPath);
        _expeditionAtlas = resources.Load<SpriteAtlasData>(AssetPath.ExpeditionAtlasPath);
        _deckAtlas = resources.Load<SpriteAtlasData>(AssetPath.DeckAtlasPath);
        _commonIconsAtlas = resources.Load<SpriteAtlasData>(AssetPath.CommonIconsAtlasPath);
        _questSelectAtlas = resources.Load<SpriteAtlasData>(AssetPath.QuestSelectAtlasPath);
        _achievementAtlas = resources.Load<SpriteAtlasData>(AssetPath.AchievementAtlasPath);
        _eventAtlas = resources.Load<SpriteAtlasData>(AssetPath.EventAtlasPath);
        _gachaResultEffectPartsAtlas = resources.Load<SpriteAtlasData>(AssetPath.GachaResultEffectPartsAtlasPath);
        _rankingPartsAtlas = resources.Load<SpriteAtlasData>(AssetPath.RankingPartsAtlasPath);
        // Raised last, so a load that throws leaves the flag down and the next access runs all the
        // loads again. A load that returns null does not stop the pass and is not retried.
        _loaded = true;
    }

    /// <summary>
    /// Drops the references, including any atlas a caller has set, without disposing the atlases.
    /// The private properties are used because a public setter would load everything again once the
    /// flag is down.
    /// </summary>
    internal static void Shutdown()
    {
        _loaded = false;
        _atlas = null;
        _boardAtlas = null;
        _campaignAtlas = null;
        _expeditionAtlas = null;
        _deckAtlas = null;
        _commonIconsAtlas = null;
        _questSelectAtlas = null;
        _achievementAtlas = null;
        _eventAtlas = null;
        _gachaResultEffectPartsAtlas = null;
        _rankingPartsAtlas = null;
    }

    /// <summary>
    /// Callers pass the atlas through its public property, and arguments are evaluated before the
    /// call, so loading is over by the time the sprite store is asked.
    /// </summary>
    private static Sprite? Find(SpriteAtlasData? atlas, string name) => ContentContext.Current.Sprites.Get(atlas, name);

    /// <summary>
    /// The invariant culture keeps the device's locale out of the name, for example its minus sign.
    /// The number is not range-checked: one without a matching sprite simply finds none.
    /// </summary>
    private static string Format(string format, int value) => string.Format(CultureInfo.InvariantCulture, format, value);

    public static Sprite? GetImage(string name) => Find(atlas, name);
    /// <summary>
    /// For style 3 the property loads the atlases if needed, Format gives "style_3", and Find looks
    /// that up among the common icons.
    /// </summary>
    public static Sprite? GetStyleIcon(int style) => Find(commonIconsAtlas, Format(StyleIconFormat, style));
    /// <summary>
    /// Builds the same name as GetStyleIcon but searches the gacha result atlas, so one style
    /// number can give a different picture here.
    /// </summary>
    public static Sprite? GetGachaStyleIcon(int style) => Find(gachaResultEffectPartsAtlas, Format(StyleIconFormat, style));
    public static Sprite? GetRarityBG(int rarity) => Find(commonIconsAtlas, Format(RarityBGFormat, rarity));
    public static Sprite? GetRarityFrame(int rarity) => Find(commonIconsAtlas, Format(RarityFrameFormat, rarity));
    public static Sprite? GetRarityIcon(int rarity) => Find(commonIconsAtlas, Format(RarityIconFormat, rarity));
    public static Sprite? GetBoardSquareIcon(int boardSquareType) => Find(boardAtlas, Format(BoardSquareFormat, boardSquareType));
    public static Sprite? GetWeaponType(int weaponType) => Find(commonIconsAtlas, Format(WeaponTypeFormat, weaponType));
    public static Sprite? GetExpeditionIcon(int iconType) => Find(expeditionAtlas, Format(ExpeditionFormat, iconType));
    public static Sprite? GetCampaignIcon(int iconType) => Find(campaignAtlas, Format(CampaignFormat, iconType));
    /// <summary>
    /// Searches the same atlas as GetBoardSquareIcon, but takes the full sprite name instead of a
    /// number.
    /// </summary>
    public static Sprite? GetBoarAtlasImageByName(string name) => Find(boardAtlas, name);
    public static Sprite? GetQuestSelectAtlasImageByName(string name) => Find(questSelectAtlas, name);
    public static Sprite? GetAchievementAtlasImageByName(string name) => Find(achievementAtlas, name);
    public static Sprite? GetEventAtlasImageByName(string name) => Find(eventAtlas, name);
    public static Sprite? GetRankingParts(string name) => Find(rankingPartsAtlas, name);
}
