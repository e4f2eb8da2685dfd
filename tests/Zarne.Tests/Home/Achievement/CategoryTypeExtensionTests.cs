/*
 * Pins what each mission category shows: name, icon, colour and the bulk-receive text, which is
 * the name followed by a fixed phrase. Names of the five stored categories come from the master
 * table, so those tests need a PlayerFixture; icon and colour depend on the value alone.
 */
using Zarne.Engine;
using Zarne.Home.Achievement;
using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.Home.Achievement;

public sealed class CategoryTypeExtensionTests
{
    public static TheoryData<CategoryType, string, string, float, float, float> Categories => new()
    {
        { CategoryType.Main, "メイン", "icon_achieve_main", 1f, 0.329f, 0.5f },
        { CategoryType.Sub, "サブ", "icon_achieve_sub", 0f, 0.678f, 0.525f },
        { CategoryType.Daily, "デイリー", "icon_achieve_daily", 1f, 0.647f, 0.278f },
        { CategoryType.Weekly, "ウィークリー", "icon_achieve_weekly", 0f, 0.839f, 0.823f },
        { CategoryType.Limited, "期間限定", "icon_achieve_limit", 0.596f, 0.313f, 0.823f },
        { CategoryType.All, "すべて", "icon_achieve_all", 1f, 0f, 0f },
    };

    /// <summary>
    /// Has no row for All, whose name must come out right without one.
    /// </summary>
    private static PlayerFixture WithCategories() => new(t => PlayerFixture.Install(t, AchievementCategory.Table,
        new AchievementCategory { category = 1, name = "メイン" }, new AchievementCategory { category = 2, name = "サブ" },
        new AchievementCategory { category = 3, name = "デイリー" }, new AchievementCategory { category = 4, name = "ウィークリー" },
        new AchievementCategory { category = 5, name = "期間限定" }));

    [Theory]
    [MemberData(nameof(Categories))]
    public void Each_category_has_its_name_icon_and_colour(CategoryType type, string name, string icon, float r, float g, float b)
    {
        using var fixture = WithCategories();

        Assert.Equal(name, type.GetGategoryName());
        Assert.Equal(icon, type.GetIcon());
        Assert.Equal(new Color(r, g, b, 1f), type.GetColor());
        Assert.Equal(name + "ミッションの報酬をまとめて受け取る", new BulkReceiveModel(type).Description);
        Assert.Equal(type, new BulkReceiveModel(type).Category);
    }

    [Fact]
    public void A_value_outside_the_table_has_no_colour_or_icon()
    {
        // A value with no entry throws instead of falling back to some default look, so a new
        // category needs its icon and colour added.
        Assert.Throws<UnknownContentValueException>(() => ((CategoryType)7).GetColor());
        Assert.Throws<UnknownContentValueException>(() => ((CategoryType)7).GetIcon());
    }

    [Fact]
    public void A_category_without_a_master_row_is_named_by_nothing()
    {
        // The fixture installs no category rows. A missing name gives an empty text, where a
        // missing icon or colour throws.
        using var fixture = new PlayerFixture();

        Assert.Equal(string.Empty, CategoryType.Sub.GetGategoryName());
    }
}
