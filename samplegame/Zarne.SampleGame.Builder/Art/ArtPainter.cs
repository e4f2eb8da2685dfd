/*
 * Turns a picture set and a name into PNG bytes. Png makes the canvas and PaintPicture picks a
 * painter by folder, first by exact name and then, in the default branch, by prefix, with a titled
 * banner as the last resort. The leading number of the name serves as the id, and the folder
 * decides whether it means a unit, a character, an item or something else. The small lookups at
 * the end scan the master tables and mostly answer a missing row with a default, so that a picture
 * can still be painted.
 */
using System.Globalization;
using Zarne.Engine;
using Zarne.Master;
using Zarne.SampleGame.Builder.Drawing;
using Zarne.SampleGame.Builder.Figures;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Art;

/// <summary>
/// Paints every picture of the sample game by what its folder holds: scenes for backgrounds,
/// portraits cut from the units' figures, icons with a shape of their own inside a rarity frame, and
/// banners, logos and notices with their titles written in. Same sources, same pixels.
/// </summary>
public sealed partial class ArtPainter(SampleGameSource source, FigureSet figures, TextPainter text)
{
    public byte[] Png(PictureSet set, string name)
    {
        // Stage pictures are encoded by their own class from the full path, so they skip the
        // canvas and the folder switch.
        if (set.Folder == Output.StagePicture.Folder) return Output.StagePicture.Png(set.Folder + "/" + name, set.Width, set.Height);
        var canvas = new Canvas(set.Width, set.Height);
        PaintPicture(canvas, set.Folder, name, set.TitleOf(name));
        return canvas.ToPng();
    }

    private void PaintPicture(Canvas c, string folder, string name, string? title)
    {
        // The id is the number before the first underscore: "12_3" gives 12, and a name that
        // starts with a word, such as "background", gives 0.
        var id = int.TryParse(name.Split('_')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        switch (folder)
        {
            case AtelierScenes.Folder:
                AtelierScenes.Paint(c, name);
                break;
            case "TextureBG" or "TextureAdvBG":
                Scenes.Paint(c, name);
                break;
            case "TextureEventQuestMap":
                // The text after the first underscore is the piece, so "5_3" is piece 3 of map 5.
                // EventMapArt throws unless it lies from 1 to 4, and text that is no number throws
                // here.
                EventMapArt.Paint(c, id, int.Parse(name[(name.IndexOf('_') + 1)..], CultureInfo.InvariantCulture), PlacesOfMap(id));
                break;
            case "TextureBGIcon":
                Scenes.Paint(c, name);
                Frame(c, 1);
                break;
            case "TextureUnitCard":
                // The detail pages show a window as wide as 400 of the card's 560 pixels of height. Every page that shows
                // the card writes the unit's name beside it, so the card carries none of its own.
                UnitCard(c, id, false, MathF.Min(1f, c.Height * 400f / 560f / c.Width));
                break;
            case "TextureUnitCardMini" or "TextureGachaFeatureUnit":
                // The folder test is the withName argument: the mini card carries the name, the
                // gacha feature picture does not.
                UnitCard(c, id, folder != "TextureGachaFeatureUnit");
                break;
            case "TextureUnitFace":
                Face(c, id, RarityOfUnit(id), null);
                break;
            case "TextureCharacterStanding":
                Standing(c, UnitOf(id), Paint.Hex("#283850"));
                break;
            case "TextureCharacterBustup":
                Bust(c, UnitOf(id));
                break;
            case "TextureCharacterFace" or "TextureSdCharacterTimeline":
                // These folders are keyed by character, so the id goes through UnitOf first. The
                // null face type selects the standing figure, and rarity 0 keeps the star off the
                // backdrop.
                Face(c, UnitOf(id), 0, null, round: folder == "TextureSdCharacterTimeline");
                break;
            // FaceType yields a number even for a name without a suffix, so Face uses the small
            // figure here.
            case "TextureSdCharacterFace":
                // A cut-in picture is named after its unit, the small faces after their character.
                Face(c, UnitRow(id) is null ? UnitOf(id) : id, 0, FaceType(name), round: true);
                break;
            case "TextureAdv":
                c.VerticalGradient(0, 0, c.Width, c.Height, Paint.Lighter(Outfit(UnitOf(id)), 0.3f), Outfit(UnitOf(id)));
                break;
            case "TextureEnemyIcon" or "TextureSdSpecialBoss":
                EnemyFace(c, id);
                break;
            case "TextureEnemyStanding":
                EnemyStanding(c, id);
                break;
            case "TextureGachaAdvertising":
                Advert(c, id);
                break;
            case "TextureGachaStepupUnitImage":
                StepupUnit(c, id);
                break;
            case "TextureTutorialGachaUnitImage":
                TutorialUnit(c, id, title ?? "");
                break;
            case "TextureGachaCharaName":
                NamePlate(c, id);
                break;
            case "TextureItem":
                Icons.Item(c, ItemCategory(id), Rarity(id));
                break;
            case "TextureItemFrame":
                Frame(c, id);
                break;
            case "TextureWeapon" or "Quest/ActorWeapon":
                // An unknown weapon is drawn as category 3 with rarity 1, so the picture is made
                // even without a master row.
                Icons.Weapon(c, WeaponOf(id)?.category ?? 3, WeaponOf(id)?.rarity ?? 1, folder == "TextureWeapon");
                break;
            case "TextureSkill":
                Icons.Skill(c, id);
                break;
            case "TextureGimmickIcon":
                Icons.Gimmick(c);
                break;
            case "TextureEmblemFrame" or "TextureEmblemBody":
                Icons.EmblemPlate(c, id);
                break;
            case "TextureEmblemIcon" or "TextureEmblemOrnament" or "TextureDivisionLarge" or "TextureDivisionSmall":
                Icons.Crest(c, id, folder == "TextureEmblemOrnament");
                break;
            case "TextureEventPlace" or "TextureEventPointImage" or "TextureEventPointIcon":
                Icons.Medal(c, id, folder == "TextureEventPlace");
                break;
            case "TextureShopPackIcon":
                Icons.Package(c, id);
                break;
            default:
                // The checks below run from the specific to the general, and each one that paints
                // leaves the switch, since the banner at the end would otherwise cover its
                // picture.
                if (folder.StartsWith(AuraPainter.FolderPrefix, StringComparison.Ordinal))
                {
                    AuraPainter.Draw(c, id);
                    break;
                }
                if (folder.StartsWith(GachaEffects.Folder, StringComparison.Ordinal))
                {
                    GachaEffects.Paint(c, folder, name);
                    break;
                }
                // The call paints as a side effect of the condition. It returns false for "object"
                // and "background", which then reach the two checks below.
                if (folder.StartsWith("TextureLoginBonus", StringComparison.Ordinal) && LoginBonusCellPart(c, folder, name))
                    break;
                if (folder.StartsWith("TextureLoginBonus", StringComparison.Ordinal) && name == "object")
                {
                    Icons.Package(c, 1);
                    break;
                }
                if (folder.StartsWith("TextureLoginBonus", StringComparison.Ordinal) && name == "background")
                {
                    Scenes.Paint(c, "login_" + folder);
                    break;
                }
                // Only a null title falls back. It becomes the picture's name, or empty text for
                // folders in NamedBeside; a title that is empty already stays empty.
                Banner(c, folder, name, title ?? (NamedBeside.Contains(folder) ? "" : name));
                break;
        }
    }

    /// <summary>The places of the events drawn on map <paramref name="mapId"/>, each with where the route to it starts.</summary>
    private List<EventMapArt.Place> PlacesOfMap(int mapId)
    {
        // Several events can share one map, so their ids are gathered first and the places of them
        // all are drawn together.
        var events = source.Master.Of(EventMap.Table).Cast<EventMap>().Where(m => m.map_id == mapId).Select(m => m.event_id).ToHashSet();
        var places = source.Master.Of(EventMapPlace.Table).Cast<EventMapPlace>().Where(p => events.Contains(p.event_id)).ToList();
        System.Numerics.Vector2 At(EventMapPlace p) => new(p.position_x, p.position_y);
        // A route starts at the place named by release_place_id within the same event. When no
        // such place is found the start is null, and EventMapArt draws the island without a route.
        return places.Select(p => new EventMapArt.Place(At(p),
            places.FirstOrDefault(o => o.event_id == p.event_id && o.place_id == p.release_place_id) is { } from ? At(from) : null)).ToList();
    }

    /// <summary>
    /// Reads the number after the last underscore: "101_3" gives 3. No underscore, one at the very
    /// start, or a suffix that is no number gives 0.
    /// </summary>
    private static int FaceType(string name) =>
        name.LastIndexOf('_') is > 0 and var i && int.TryParse(name[(i + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) ? f : 0;

    /// <summary>
    /// Maps a character to its default unit. An unknown character gives 0, which the callers pass
    /// on like any other unit id.
    /// </summary>
    private int UnitOf(int characterId) =>
        source.Master.Of(Character.Table).Cast<Character>().FirstOrDefault(x => x.character_id == characterId)?.default_unit_id ?? 0;

    private Unit? UnitRow(int unitId) => source.Master.Of(Unit.Table).Cast<Unit>().FirstOrDefault(u => u.unit_id == unitId);

    /// <summary>
    /// Falls back to 1, the lowest value the frame code in Face allows.
    /// </summary>
    private int RarityOfUnit(int unitId) => UnitRow(unitId)?.rarity ?? 1;

    private Weapon? WeaponOf(int id) => source.Master.Of(Weapon.Table).Cast<Weapon>().FirstOrDefault(w => w.weapon_id == id);

    private Item? ItemOf(int id) => source.Master.Of(Item.Table).Cast<Item>().FirstOrDefault(i => i.item_id == id);

    private int ItemCategory(int id) => ItemOf(id)?.item_category ?? 0;

    private int Rarity(int itemId) => ItemOf(itemId)?.rarity ?? 1;

    /// <summary>
    /// The colour comes from the look in source.Figures, not from the figure set the portraits are
    /// drawn from, so it is available even when no figure is; without a look a muted blue stands
    /// in.
    /// </summary>
    private Color Outfit(int unitId) => source.Figures.Unit(unitId) is { } look ? Paint.Hex(look.Outfit) : Paint.Hex("#405070");
}
