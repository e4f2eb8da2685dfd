/*
 * Pure string building: constants name fixed resources, and each method joins a fixed folder to an
 * id or a name. Nothing here looks at the disk, the server or a list, so a path can come back for
 * a picture that does not exist, and the failure shows only on loading. The folder texts are the
 * contract with the stored content; changing one redirects every picture of that kind. Numbers are
 * formatted with the invariant culture, so a path is the same on every device.
 */
using System.Globalization;

namespace Zarne;

/// <summary>
/// Where every downloadable picture and a few built-in resources live. A path is folder + "/" + name;
/// resource loading makes the bundle and the asset of it, so each picture is a bundle of its own.
/// Arguments are not checked: a "." in a name cuts the bundle name there.
/// </summary>
public static class AssetPath
{
    /// <summary>
    /// These fields are static readonly rather than const, so other assemblies read the value at
    /// run time instead of compiling it in.
    /// </summary>
    public static readonly string StandingUnitPrefabPath = "Adv/Prefabs/Unit";
    public static readonly string AdvPrefabPath = "Adv/Prefabs/AdvView";
    public static readonly string CommonAtlasPath = "Atlases/Common";
    public static readonly string CommonIconsAtlasPath = "Atlases/CommonIcons";
    public static readonly string BoardAtlasPath = "Atlases/Board";
    public static readonly string CampaignAtlasPath = "Atlases/Campaign";
    public static readonly string ExpeditionAtlasPath = "Atlases/Expedition";
    public static readonly string DeckAtlasPath = "Atlases/Deck";
    public static readonly string QuestSelectAtlasPath = "Atlases/QuestSelect";
    public static readonly string AchievementAtlasPath = "Atlases/Achievement";
    public static readonly string EventAtlasPath = "Atlases/Event";
    public static readonly string GachaResultEffectPartsAtlasPath = "Atlases/GachaResultEffectParts";
    public static readonly string RankingPartsAtlasPath = "Atlases/Ranking";

    /// <summary>
    /// The name is appended as it stands; null or empty gives just "TextureBG/" and no exception.
    /// </summary>
    public static string ToBackground(string name) => "TextureBG/" + name;
    /// <summary>
    /// The same name serves the background and its icon, because only the folder differs.
    /// </summary>
    public static string ToBackgroundIcon(string name) => "TextureBGIcon/" + name;
    /// <summary>
    /// Ids are neither padded nor range-checked: 7 gives "TextureUnitCard/7", and 0 gives
    /// "TextureUnitCard/0" rather than meaning no picture. The culture could only affect the minus
    /// sign of a negative id.
    /// </summary>
    public static string ToUnitCard(int id) => "TextureUnitCard/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToUnitCardMini(int id) => "TextureUnitCardMini/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToUnitFace(int id) => "TextureUnitFace/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToGachaCharacterName(int id) => "TextureGachaCharaName/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToGachaFeatureUnit(int id) => "TextureGachaFeatureUnit/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToSkillIcon(int id) => "TextureSkill/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToItemIcon(int id) => "TextureItem/" + id.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Shares the folder of ToItemIcon, so item 5 and material 5 are the same picture, and changing
    /// one method alone would split them.
    /// </summary>
    public static string ToMaterial(int id) => "TextureItem/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToWeapon(int id) => "TextureWeapon/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToItemFrame(int id) => "TextureItemFrame/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToRarityIcon(int id) => "TextureRarityIcon/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToStyleIcon(int id) => "TextureStyleIcon/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToGimmickIcon(int id) => "TextureGimmickIcon/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToEnemyIcon(int id) => "TextureEnemyIcon/" + id.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Standing image, bust-up and face of a character have a folder each, so one id can address
    /// all three.
    /// </summary>
    public static string ToCharacterStandingImage(int id) => "TextureCharacterStanding/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToCharacterBustup(int id) => "TextureCharacterBustup/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToCharacterFace(int id) => "TextureCharacterFace/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToDivisionLargeImage(int id) => "TextureDivisionLarge/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToDivisionSmallImage(int id) => "TextureDivisionSmall/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToQuestCategoryImage(int id) => "TextureQuestCategory/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToMainQuestChapterImage(int id) => "TextureMainQuestChapter/" + id.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Story pictures go by name, not number, so the caller must supply the exact stored spelling,
    /// case included.
    /// </summary>
    public static string ToSubStoryImage(string name) => "TextureSubStory/" + name;
    public static string ToSubStoryArchiveImage(string name) => "TextureSubStoryArchive/" + name;
    public static string ToEventBanner(string name) => "TextureEventBanner/" + name;
    public static string ToEventTitle(int id) => "TextureEventTitle/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToEventLogo(int id) => "TextureEventLogo/" + id.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// This folder lacks the "Texture" prefix that the neighbouring event folders have; the
    /// difference is part of the path.
    /// </summary>
    public static string ToEventMapEffect(int id) => "EventQuestMapEffect/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToEventPointImage(int id) => "TextureEventPointImage/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToEventPointIcon(int id) => "TextureEventPointIcon/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToEventPlaceImage(int id) => "TextureEventPlace/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToGachaLogo(int id) => "TextureGachaLogo/" + id.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Method and folder are spelled differently; only the folder text reaches the loader, so
    /// renaming the method leaves the path unchanged.
    /// </summary>
    public static string ToGachaSteupupUnitImage(int id) => "TextureGachaStepupUnitImage/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToTutorialGachaUnitImage(int id) => "TextureTutorialGachaUnitImage/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToGachaStepupDetail(int id) => "TextureGachaStepupDetail/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToGachaAdvertising(int id) => "TextureGachaAdvertising/" + id.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Another folder without the "Texture" prefix, and one addressed by name, unlike most of the
    /// gacha pictures above.
    /// </summary>
    public static string ToGachaSprite(string name) => "GachaEffect/" + name;
    public static string ToTipsImage(string name) => "TextureTips/" + name;
    public static string ToHelpImage(string name) => "TextureHelp/" + name;
    public static string ToAtelierMakeAnimBG(int id) => "TextureAtelierMakeAnimBG/" + id.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Body, frame, icon and ornament of an emblem are separate folders, so their ids are
    /// independent: frame 3 and body 3 do not collide.
    /// </summary>
    public static string ToEmblemBody(int id) => "TextureEmblemBody/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToEmblemFrame(int id) => "TextureEmblemFrame/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToEmblemIcon(int id) => "TextureEmblemIcon/" + id.ToString(CultureInfo.InvariantCulture);
    public static string ToEmblemOrnament(int id) => "TextureEmblemOrnament/" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Event 12, piece 3 gives "TextureEventQuestMap/12_3". The underscore keeps pairs distinct:
    /// without it, event 1 with piece 23 would also end in "123". The culture is passed to
    /// string.Create because plain interpolation would format both numbers with the current one.
    /// </summary>
    public static string ToEventQuestMapBg(int eventId, int piece) =>
        string.Create(CultureInfo.InvariantCulture, $"TextureEventQuestMap/{eventId}_{piece}");
}
