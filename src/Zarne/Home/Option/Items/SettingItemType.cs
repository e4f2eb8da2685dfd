/*
 * Identifies a setting item; SettingsEx maps the value to the item's name and description and
 * throws for one it does not list.
 */
namespace Zarne.Home.Option.Items;

public enum SettingItemType
{
    ScreenOrientation = 0,
    BGMVolume = 1,
    SEVolume = 2,
    VoiceVolume = 3,
    SkillPerformance = 4,
    AutoActiveSkill = 5,
    AutoZarneAction = 6,
    AutoZarneBurst = 7,
    PushServer = 8,
    PushStaminaRecover = 9,
    PushZoq = 10,
    AdvMsgSpeed = 11,
    SleepTimer = 12,
}
