using System.Globalization;

namespace Zarne;

/// <summary>
/// The names of cue sheets: relative paths without extension, from which the sound service derives
/// the file names, so that the content server's files and the names screens register agree.
/// </summary>
public static class CueSheetName
{
    /// <summary>The music sheet of a kind; empty for music that ships inside the app (and for <see cref="BGMType.DontChange"/>).</summary>
    /// <exception cref="UnknownContentValueException">a value outside the table</exception>
    public static string GetBGM(BGMType type) => type switch
    {
        BGMType.DontChange or BGMType.MainTheme or BGMType.Briefing or BGMType.Quest1 or BGMType.Clear or BGMType.ADV1 => "",
        BGMType.Home => "BGM/BGM02_Home",
        BGMType.Gacha => "BGM/BGM03_Gacha",
        BGMType.Base => "BGM/BGM04_Base",
        BGMType.Quest2 => "BGM/BGM07_Quest2",
        BGMType.Quest3 => "BGM/BGM08_Quest3",
        BGMType.Boss1 => "BGM/BGM09_Boss1",
        // The sheet files spell the scenario kinds "Adv"; the cues keep "ADV".
        BGMType.ADV2 => "BGM/BGM12_Adv2",
        BGMType.ADV3 => "BGM/BGM13_Adv3",
        BGMType.ADV4 => "BGM/BGM14_Adv4",
        BGMType.ADV5 => "BGM/BGM15_Adv5",
        BGMType.Quest4 => "BGM/BGM16_Quest4",
        BGMType.Boss2 => "BGM/BGM17_Boss2",
        BGMType.ADV6 => "BGM/BGM18_Adv6",
        BGMType.ADV7 => "BGM/BGM19_Adv7",
        BGMType.Boss3 => "BGM/BGM20_Boss3",
        _ => throw UnknownContentValueException.OfKind(type, "対応していないBGMType " + type),
    };

    public static string GetTitle() => "Title/Title";

    public static string GetTitleBuiltin() => "TitleBuiltin";

    public static string GetLvUp(int characterId) => "LvUp/LvUp_" + Num(characterId);

    public static string GetEvolve(int characterId) => "Evolve/Evolve_" + Num(characterId);

    public static string GetBoard(int characterId) => "Board/Board_" + Num(characterId);

    public static string GetShopCommon() => "Shop/Shop";

    public static string GetShop(int characterId) => "Shop/Shop_" + Num(characterId);

    public static string GetAtelier() => "Atelier/Atelier";

    public static string GetExpedition(int characterId) => "Expedition/Expedition_" + Num(characterId);

    public static string GetMissionStart(int characterId) => "MissionStart/MissionStart_" + Num(characterId);

    public static string GetTeam(int characterId) => "Team/Team_" + Num(characterId);

    public static string GetBattleCharacter(int characterId) => "Battle_c/Battle_c_" + Num(characterId);

    public static string GetBattleZarneBurst(int unitId) => "Battle_zb/Battle_zb_" + Num(unitId);

    public static string GetBattleEnemy(string enemyCueSheetId) => "Battle_e/Battle_e_" + enemyCueSheetId;

    public static string GetEnemySE(string id) => "Quest/Enemy_" + id;

    public static string GetBattleWeapon(string id) => "Quest/Weapon_" + id;

    /// <summary>The home top page passes the smaller id first.</summary>
    public static string GetHomeTalkCharacter(int characterId1, int characterId2) =>
        "Home/Home_" + Num(characterId1) + "_" + Num(characterId2);

    public static string GetHomeTalkUnit(int unitId) => "Home/Home_" + Num(unitId);

    /// <summary><paramref name="questCategory"/> is the number of the quest category (1 main story, 3 character story, 4 event).</summary>
    public static string GetQuestSelect(int questCategory, int id) =>
        "QuestSelect/QuestSelect_" + Num(questCategory) + "_" + Num(id);

    public static string GetQuestCommon() => "Quest/Quest_Common";

    public static string GetQuestGimmick() => "Quest/Quest_Gimmick";

    /// <summary>The gacha voice lives in the unit's home sheet.</summary>
    public static string GetGachaVoice(int unitId) => GetHomeTalkUnit(unitId);

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
