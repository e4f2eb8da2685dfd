/*
 * Holds shared values in two forms that behave differently at run time. The const members are
 * compiled into their users, so reading one does not start the type initializer. Reading a static
 * readonly member does, and that runs the word lookups below in one go. WordManager must therefore
 * be able to answer before the first such read.
 */
using Zarne.Engine;

namespace Zarne;

/// <summary>Game-wide numbers, quest ids, button words and preference key patterns.</summary>
public static class Constants
{
    // Button words are looked up together on first use; the explicit type initializer keeps it there.
    static Constants() { }

    /// <summary>
    /// The word returned at that first read is kept for the life of the process, so a later change
    /// of words does not reach these fields. If one lookup throws, the type initializer fails and
    /// later reads of the static fields fail with it.
    /// </summary>
    public static readonly string BUTTON_YES = WordManager.GetWord("btn_yes");
    public static readonly string BUTTON_NO = WordManager.GetWord("btn_no");
    public static readonly string BUTTON_OK = WordManager.GetWord("btn_ok");
    public static readonly string BUTTON_CANCEL = WordManager.GetWord("btn_cancel");
    public static readonly string BUTTON_OPEN = WordManager.GetWord("btn_open");
    public static readonly string BUTTON_OPENED = WordManager.GetWord("btn_opened");
    public static readonly string BUTTON_SELL = WordManager.GetWord("btn_sell");
    public static readonly string BUTTON_TO_SHOP = WordManager.GetWord("btn_to_shop");
    public static readonly string BUTTON_TO_SELL_WEAPON = WordManager.GetWord("btn_to_sell_weapon");
    public static readonly string BUTTON_LOCK = WordManager.GetWord("btn_lock");
    public static readonly string BUTTON_UNLOCK = WordManager.GetWord("btn_unlock");
    public static readonly string BUTTON_CONFIRM = WordManager.GetWord("btn_confirm");
    /// <summary>
    /// A literal, not a WordManager lookup, so it does not follow the word table; BUTTON_REGIST is
    /// the same.
    /// </summary>
    public static readonly string BUTTON_DECIDE = "決定";
    public static readonly string BUTTON_ALL_REMOVE = WordManager.GetWord("btn_all_remove");
    public static readonly string BUTTON_REGIST = "登録";

    public const int UNIT_MAX_LEVEL = 100;
    public const int UNIT_DEFAULT_SP = 300;
    public const int UNIT_DEFAULT_CRITICAL_PER = 5;
    public const int UNIT_DEFAULT_STYLE_VALUE = 100;
    public const int TEAM_MAX_MEMBER_COUNT = 3;
    public const float SUB_UNIT_CORRECTION_FACTOR = 0.05f;
    public const int NONE_SETTING_ID = 0;
    /// <summary>
    /// 180 seconds is one step every three minutes, or 20 an hour.
    /// </summary>
    public const int STAMINA_RECOVER_INTERVAL_SEC = 180;
    /// <summary>
    /// DayOfWeek counts from Sunday = 0, so Monday is 1 and Sunday closes the week rather than
    /// opening it.
    /// </summary>
    public const DayOfWeek WEEKLY_ACHIEVEMENT_START_DAY_OF_WEEK = DayOfWeek.Monday;
    public const int ALL_STYLE_MATCH_NUMBER = 99;
    public const string EVOLVE_AVATAR_SUFFIX = "_e";
    public const int FRIENDSHIP_DEFAULT_LEVEL = 1;
    public const int MAX_USER_NAME_LENGTH = 12;
    public const int MAX_PROFILE_COMMENT_LENGTH = 100;
    public const int SCENARIO_FRIENDLY_CHAPTER_ID = 1;
    public const int SCENARIO_OTHER_CHAPTER_ID = 2;
    public const float IPAD_SPINE_SCALE_FACTOR = 1.2f;
    public const float EXCHANGE_CRYSTAL_RATE = 0.01f;
    public const int ATELIER_SPINE_UNIT_INDEX = 311005003;
    public const int LOCK_EXPEDITION_QUEST_ID = 10100012;
    public const int LOCK_EXPEDITION_COUNT_QUEST_ID = 10100075;
    public const int LOCK_UNIT_LVUP_QUEST_ID = 10100002;
    public const int LOCK_UNIT_BOARD_QUEST_ID = 10100006;
    public const int LOCK_EVENT_QUEST_ID = 10100018;
    public const int ANNOUNCE_END_QUEST_ID = 10100003;
    /// <summary>
    /// Fits an int with room to spare: even two full amounts add up to 1,999,999,998, below the
    /// limit of 2,147,483,647.
    /// </summary>
    public const int MAX_GOLD_POSSESSION = 999999999;
    public static readonly Color MAX_GOLD_TEXT_COLOR = new(1, 0, 0, 1);
    public static readonly int MAX_BOARD_NUM = 2;
    /// <summary>
    /// The placeholders are for string.Format, and their number differs: the filter key takes three
    /// arguments, the last three keys none. Values saved under a key are not found again once its
    /// pattern changes.
    /// </summary>
    public const string PREFS_KEY_QUEST_ACCESSED = "Zarne_QuestAccessed_{0}";
    public const string PREFS_KEY_READ_UNIT_DETAIL_ID = "Zarne_UnitDetail_{0}";
    public const string PREFS_KEY_USERSETTING = "Zarne_UserSetting_{0}";
    public const string PREFS_KEY_FILTER = "Zarne_Filter_{0}_{1}_{2}";
    public const string PREFS_KEY_SORT = "Zarne_Sort_{0}";
    public const string PREFS_KEY_SORT_ORDER = "Zarne_SortOrder_{0}";
    public const string PREFS_KEY_TIPS_READ_FLAG = "Zarne_TipsReadFlag";
    public const string PREFS_KEY_CURRENT_TEAM_ID = "Zarne_CurrentTeamID";
    public const string PREFS_KEY_SHOW_BAN_WARNING_MESSAGE_DATE = "Zarne_BanMessage";
}
