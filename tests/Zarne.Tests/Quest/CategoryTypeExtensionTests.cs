/*
 * Checks the word and colour that extension methods give each pause menu tab, one theory row per
 * tab, and the error for a value outside them.
 */
using Zarne.Engine;
using Zarne.Quest;

namespace Zarne.Tests.Quest;

public sealed class CategoryTypeExtensionTests
{
    /// <summary>
    /// A new tab needs a row here with its word key and exact colour.
    /// </summary>
    public static TheoryData<PauseCategoryType, string, Color> Tabs => new()
    {
        { PauseCategoryType.Members, "possession_list_category_1", new Color(1f, 0.329f, 0.5f, 1f) },
        { PauseCategoryType.Enemies, "possession_list_category_2", new Color(0f, 0.678f, 0.525f, 1f) },
        { PauseCategoryType.Retire, "possession_list_category_3", new Color(1f, 0.647f, 0.278f, 1f) },
        { PauseCategoryType.Settings, "possession_list_category_4", new Color(0f, 0.839f, 0.823f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void Each_pause_tab_has_its_word_and_colour(PauseCategoryType tab, string key, Color colour)
    {
        Assert.Equal(WordManager.GetWord(key), tab.GetGategoryName());
        Assert.Equal(colour, tab.GetColor());
    }

    [Fact]
    public void A_tab_outside_the_menu_is_named_in_the_error()
    {
        // The cast makes a value that matches no tab, and the exception's message must be just its
        // number, 9.
        var e = Assert.Throws<System.Diagnostics.UnreachableException>(() => ((PauseCategoryType)9).GetColor());
        Assert.Equal("9", e.Message);
    }
}
