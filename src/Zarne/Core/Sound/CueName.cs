/*
 * Builds cue names from a fixed prefix, an id and sometimes a suffix, while CueSheetName builds
 * the names of the sheets. Nothing is looked up or checked here, so an unknown id still yields a
 * name. Numbers other than the title's go through Num.
 */
using System.Globalization;

namespace Zarne;

/// <summary>
/// The names of cues inside their sheets. The three battle names are stems: the battle actors
/// append their own suffixes before they play them.
/// </summary>
public static class CueName
{
    /// <summary>
    /// Renaming an enum member changes the cue asked for; DontChange is not filtered out and gives
    /// "DontChange".
    /// </summary>
    public static string GetBGM(BGMType type) => type.ToString();

    /// <summary>At least three digits, zero-filled.</summary>
    public static string GetTitle(int number) => "Title_" + number.ToString("D3", CultureInfo.InvariantCulture);

    /// <summary>
    /// Character 12 gives "LvUp_12_2" when the level rose, otherwise "LvUp_12_1".
    /// </summary>
    public static string GetLvUp(int characterId, bool levelRose) => "LvUp_" + Num(characterId) + (levelRose ? "_2" : "_1");

    public static string GetEvolve(int characterId) => "Evolve_" + Num(characterId);

    public static string GetBoard(int characterId) => "Board_" + Num(characterId);

    public static string GetShopCommon(int number) => "Shop_" + Num(number);

    /// <summary>
    /// Equal numbers give the same text as GetShopCommon; only the sheet tells the two cues apart.
    /// </summary>
    public static string GetShop(int characterId) => "Shop_" + Num(characterId);

    public static string GetAtelier(int number) => "Atelier_" + Num(number);

    /// <summary>
    /// Unit 7 gives "Home_7_01", for the sheet "Home/Home_7" from CueSheetName.GetGachaVoice.
    /// </summary>
    public static string GetGahcaVoice(int unitId) => "Home_" + Num(unitId) + "_01";

    public static string GetExpeditionStart(int characterId) => "Expedition_" + Num(characterId) + "_1";

    public static string GetExpeditionSuccess(int characterId) => "Expedition_" + Num(characterId) + "_2";

    public static string GetExpeditionGreatSuccess(int characterId) => "Expedition_" + Num(characterId) + "_3";

    public static string GetMissionStart(int characterId) => "MissionStart_" + Num(characterId);

    public static string GetTeam(int characterId) => "Team_" + Num(characterId);

    public static string GetBattleCharacter(int characterId) => "Battle_c_" + Num(characterId);

    public static string GetBattleZarneBurst(int unitId) => "Battle_zb_" + Num(unitId);

    public static string GetBattleEnemy(string enemyCueSheetId) => "Battle_e_" + enemyCueSheetId;

    public static string GetQuestSelect(int questCategory, int id) => "QuestSelect_" + Num(questCategory) + "_" + Num(id);

    /// <summary>
    /// No zero-filling: 7 stays "7", where GetTitle gives "007".
    /// </summary>
    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
