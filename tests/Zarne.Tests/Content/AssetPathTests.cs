/*
 * Checks how asset paths are built and how sprites are looked up in the built-in atlases. The path
 * tests call pure string builders and need no setup. The sprite tests take a ContentFixture, which
 * writes small atlases to disk and installs the content context that the lookups read from, and
 * dispose it after each test.
 */
using Zarne.Content;

namespace Zarne.Tests.Content;

public sealed class AssetPathTests
{
    /// <summary>
    /// Each row pairs a built path with its literal form. An id of -1 is written out as it is,
    /// without a range check, and a material shares the path of the item icon with the same id.
    /// </summary>
    public static TheoryData<string, string> Paths => new()
    {
        { AssetPath.ToItemIcon(-1), "TextureItem/-1" },
        { AssetPath.ToEventQuestMapBg(5, 2), "TextureEventQuestMap/5_2" },
        { AssetPath.ToGachaSteupupUnitImage(7), "TextureGachaStepupUnitImage/7" },
        { AssetPath.ToGachaCharacterName(1001), "TextureGachaCharaName/1001" },
        { AssetPath.ToEventBanner("ev_01"), "TextureEventBanner/ev_01" },
        { AssetPath.ToEventMapEffect(3), "EventQuestMapEffect/3" },
        { AssetPath.ToMaterial(4), AssetPath.ToItemIcon(4) },
        { AssetPath.CommonIconsAtlasPath, "Atlases/CommonIcons" },
        { AssetPath.RankingPartsAtlasPath, "Atlases/Ranking" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Builders_form_the_catalogue_paths(string actual, string expected) => Assert.Equal(expected, actual);

    /// <summary>
    /// The bundle name ends at the first dot here and is in lower case, while the asset name keeps
    /// the whole "bg.v2". Names differing only after the dot would therefore point to one bundle.
    /// </summary>
    [Fact]
    public void A_dot_in_a_name_cuts_the_bundle_name_there()
    {
        var path = AssetPath.ToBackground("bg.v2");
        Assert.Equal("texturebg/bg", AssetBundleManagerEx.GetAssetBundleName(path));
        Assert.Equal("bg.v2", AssetBundleManagerEx.GetAssetName(path));
    }
}

public sealed class SpriteReferenceTests : IDisposable
{
    private readonly ContentFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Style_icons_come_from_two_atlases_by_the_same_name()
    {
        var common = SpriteReference.GetStyleIcon(3);
        var gacha = SpriteReference.GetGachaStyleIcon(3);
        Assert.Equal("style_3", common!.Name);
        Assert.Equal("style_3", gacha!.Name);
        // The texture widths tell the atlases apart, as the sprite names are equal: the common
        // atlas is 32 wide, the gacha one 8.
        Assert.Equal(16, common.Texture.Width / 2);
        Assert.Equal(8, gacha.Texture.Width);
        // A repeated lookup must return the same sprite object, not an equal copy.
        Assert.Same(common, SpriteReference.GetStyleIcon(3));
    }

    [Fact]
    public void Regions_count_from_the_top_in_the_atlas_and_from_the_bottom_in_the_sprite()
    {
        var icon = SpriteReference.GetRarityIcon(2)!;
        // The atlas entry starts at y 4 and is 12 high in a 16 high image, so its bottom edge
        // gives 16 - 4 - 12 = 0.
        Assert.Equal(new Zarne.Engine.Rect(16, 0, 16, 12), icon.TextureRect); // y 4 from the top of 16 rows
        // The fixture's atlas has no entry for rarity 0, and a missing entry gives null instead of
        // an exception.
        Assert.Null(SpriteReference.GetRarityIcon(0));
        Assert.Null(SpriteReference.boardAtlas); // not shipped: lookups give no sprite
        Assert.Null(SpriteReference.GetBoardSquareIcon(1));
        Assert.Equal("frame", ResourceLoader.GetSpriteIncludedCommonAtlas("frame")!.Name);
    }
}
