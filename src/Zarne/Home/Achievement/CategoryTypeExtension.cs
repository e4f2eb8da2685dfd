/*
 * Maps a mission category to what the screen shows for it. Names come from the words or the master
 * data, while colours and icon names are fixed in code. A new category needs an arm in both
 * GetColor and GetIcon, which throw on a value they do not know, whereas GetGategoryName logs it
 * and returns an empty string.
 */
using Zarne.Engine;

namespace Zarne.Home.Achievement;

/// <summary>Name, colour and atlas icon of each mission category.</summary>
public static class CategoryTypeExtension
{
    public static readonly Color ColorMain = new(1f, 0.329f, 0.5f, 1f);
    public static readonly Color ColorSub = new(0f, 0.678f, 0.525f, 1f);
    public static readonly Color ColorDaily = new(1f, 0.647f, 0.278f, 1f);
    public static readonly Color ColorWeekly = new(0f, 0.839f, 0.823f, 1f);
    public static readonly Color ColorLimited = new(0.596f, 0.313f, 0.823f, 1f);
    public static readonly Color ColorAll = new(1f, 0f, 0f, 1f);

    /// <summary>The master category's name; a category without a row is logged and named by nothing.</summary>
    public static string GetGategoryName(this CategoryType type)
    {
        // All is a tab and not a mission category, so it is named from the words before the master
        // table is asked.
        if (type == CategoryType.All) return WordManager.GetWord("achieve_all");
        if (Zarne.Master.AchievementCategory.Get((int)type) is { } row) return row.name;
        Log.Error("mAchievementCategoryに存在しないcategory " + (int)type);
        return string.Empty;
    }

    /// <summary>
    /// The values Main to Limited and All are covered; any other number cast to the enum throws.
    /// </summary>
    public static Color GetColor(this CategoryType type) => type switch
    {
        CategoryType.Main => ColorMain,
        CategoryType.Sub => ColorSub,
        CategoryType.Daily => ColorDaily,
        CategoryType.Weekly => ColorWeekly,
        CategoryType.Limited => ColorLimited,
        CategoryType.All => ColorAll,
        _ => throw UnknownContentValueException.OfKind(type),
    };

    /// <summary>
    /// Gives the icon's name, not the image; note that Limited maps to a name ending in "limit".
    /// </summary>
    public static string GetIcon(this CategoryType type) => type switch
    {
        CategoryType.Main => "icon_achieve_main",
        CategoryType.Sub => "icon_achieve_sub",
        CategoryType.Daily => "icon_achieve_daily",
        CategoryType.Weekly => "icon_achieve_weekly",
        CategoryType.Limited => "icon_achieve_limit",
        CategoryType.All => "icon_achieve_all",
        _ => throw UnknownContentValueException.OfKind(type),
    };
}
