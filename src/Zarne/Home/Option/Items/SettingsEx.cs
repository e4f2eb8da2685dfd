/*
 * Turns the enumeration values of setting items and their choices into display text, booleans,
 * volume fractions and sleep timeouts. The item texts feed SettingItemBase.Name and Description,
 * and the choice overloads of GetName are handed to Build as label functions, picked by the choice
 * type. Nothing is cached here, so a word is looked up at each call. The methods throw
 * UnreachableException for a value they have no case for, so a new enumeration member needs a case
 * in each method that takes its type.
 */
using Zarne.Player.Settings;

namespace Zarne.Home.Option.Items;

/// <summary>Names, labels and conversions of the setting items; a value outside its enumeration is "想定外".</summary>
/// <remarks>Stored choices are checked against their enumeration when the settings load, so only code can pass another.</remarks>
public static class SettingsEx
{
    /// <summary>
    /// Carried as the message of the thrown exceptions; it is not returned as a label.
    /// </summary>
    public const string Unexpected = "想定外";
    /// <summary>
    /// The sleep timer's name and description are fixed strings, unlike the other item texts, which
    /// go through WordManager.
    /// </summary>
    public const string SleepTimerName = "スリープ設定";
    public const string SleepTimerDescription = "非操作時にスリープに入らない機能を設定できます。";

    /// <summary>
    /// The message speed key, settings_adv_msg_speed, lacks the "name" part the other keys have, so
    /// the keys cannot be derived from a common pattern.
    /// </summary>
    public static string GetName(SettingItemType type) => type switch
    {
        SettingItemType.ScreenOrientation => WordManager.GetWord("settings_name_screen_orientation"),
        SettingItemType.BGMVolume => WordManager.GetWord("settings_name_bgm_volume"),
        SettingItemType.SEVolume => WordManager.GetWord("settings_name_se_volume"),
        SettingItemType.VoiceVolume => WordManager.GetWord("settings_name_voice_volume"),
        SettingItemType.SkillPerformance => WordManager.GetWord("settings_name_skill_perform"),
        SettingItemType.AutoActiveSkill => WordManager.GetWord("settings_name_auto_active_skill"),
        SettingItemType.AutoZarneAction => WordManager.GetWord("settings_name_auto_zarne_action"),
        SettingItemType.AutoZarneBurst => WordManager.GetWord("settings_name_auto_zarne_burst"),
        SettingItemType.PushServer => WordManager.GetWord("settings_name_push_server"),
        SettingItemType.PushStaminaRecover => WordManager.GetWord("settings_name_push_stamina"),
        SettingItemType.PushZoq => WordManager.GetWord("settings_name_push_zoq"),
        SettingItemType.AdvMsgSpeed => WordManager.GetWord("settings_adv_msg_speed"),
        SettingItemType.SleepTimer => SleepTimerName,
        _ => throw new System.Diagnostics.UnreachableException(Unexpected),
    };

    /// <summary>
    /// The three volumes share a case that returns an empty string: having no description is valid,
    /// and only an unlisted value throws.
    /// </summary>
    public static string GetDescription(SettingItemType type) => type switch
    {
        SettingItemType.ScreenOrientation => WordManager.GetWord("settings_desc_screen_orientation"),
        SettingItemType.BGMVolume or SettingItemType.SEVolume or SettingItemType.VoiceVolume => "",
        SettingItemType.SkillPerformance => WordManager.GetWord("settings_desc_skill_perform"),
        SettingItemType.AutoActiveSkill => WordManager.GetWord("settings_desc_auto_active_skill"),
        SettingItemType.AutoZarneAction => WordManager.GetWord("settings_desc_auto_zarne_action"),
        SettingItemType.AutoZarneBurst => WordManager.GetWord("settings_desc_auto_zarne_burst"),
        SettingItemType.PushServer => WordManager.GetWord("settings_desc_push_server"),
        SettingItemType.PushStaminaRecover => WordManager.GetWord("settings_desc_push_stamina"),
        SettingItemType.PushZoq => WordManager.GetWord("settings_desc_push_zoq"),
        SettingItemType.AdvMsgSpeed => WordManager.GetWord("settings_desc_adv_msg_speed"),
        SettingItemType.SleepTimer => SleepTimerDescription,
        _ => throw new System.Diagnostics.UnreachableException(Unexpected),
    };

    public static string GetName(SwitchChoice choice) => choice switch
    {
        SwitchChoice.On => WordManager.GetWord("settings_switch_on"),
        SwitchChoice.Off => WordManager.GetWord("settings_switch_off"),
        _ => throw new System.Diagnostics.UnreachableException(Unexpected),
    };

    /// <summary>
    /// The label is the level number itself, formatted independently of the current culture: Lv0
    /// gives "0" and Lv10 gives "10", while a cast 11 throws.
    /// </summary>
    public static string GetName(SliderChoice choice) =>
        choice is >= SliderChoice.Lv0 and <= SliderChoice.Lv10 ? ((int)choice).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : throw new System.Diagnostics.UnreachableException(Unexpected);

    /// <summary>
    /// The row is about keeping the device awake, so NeverSleep reads as on and SystemSetting,
    /// which leaves sleeping to the device, reads as off.
    /// </summary>
    public static string GetName(SleepTimerChoice choice) => choice switch
    {
        SleepTimerChoice.NeverSleep => WordManager.GetWord("settings_switch_on"),
        SleepTimerChoice.SystemSetting => WordManager.GetWord("settings_switch_off"),
        _ => throw new System.Diagnostics.UnreachableException(Unexpected),
    };

    /// <summary>
    /// On and Off share the words of the plain switch; only OnceDaily has its own.
    /// </summary>
    public static string GetName(SkillPerformanceChoice choice) => choice switch
    {
        SkillPerformanceChoice.On => WordManager.GetWord("settings_switch_on"),
        SkillPerformanceChoice.OnceDaily => WordManager.GetWord("settings_skill_perform_once_daily"),
        SkillPerformanceChoice.Off => WordManager.GetWord("settings_switch_off"),
        _ => throw new System.Diagnostics.UnreachableException(Unexpected),
    };

    /// <summary>The two landscape labels are crossed on purpose: the engine's left is the player's right.</summary>
    public static string GetName(ScreenOrientationChoice choice) => choice switch
    {
        ScreenOrientationChoice.Auto => WordManager.GetWord("settings_screen_orientation_auto"),
        ScreenOrientationChoice.LandscapeLeft => WordManager.GetWord("settings_screen_orientation_right"),
        ScreenOrientationChoice.LandscapeRight => WordManager.GetWord("settings_screen_orientation_left"),
        _ => throw new System.Diagnostics.UnreachableException(Unexpected),
    };

    /// <summary>
    /// A cast would give the wrong answer, because On is 0 and Off is 1. SwitchSettingItemBase
    /// compares this result with CurrentValue to find the current choice.
    /// </summary>
    public static bool GetBool(SwitchChoice choice) => choice switch
    {
        SwitchChoice.On => true,
        SwitchChoice.Off => false,
        _ => throw new System.Diagnostics.UnreachableException(Unexpected),
    };

    /// <summary>
    /// Lv3 gives 3 / 10f = 0.3f. VolumeSettingItem stores this result and later finds the current
    /// level by comparing the stored volume with it exactly, so both directions must keep using
    /// this one formula. A volume that equals none of the eleven results leaves FirstChoice null.
    /// </summary>
    public static float GetNormalizedValue(SliderChoice choice) =>
        choice is >= SliderChoice.Lv0 and <= SliderChoice.Lv10 ? (int)choice / 10f : throw new System.Diagnostics.UnreachableException(Unexpected);

    /// <summary>
    /// The number itself comes from UserSettings; the switch only rejects an undefined choice
    /// before that call.
    /// </summary>
    public static int ConvertToSystemSleepTimeout(SleepTimerChoice choice) => choice switch
    {
        SleepTimerChoice.NeverSleep or SleepTimerChoice.SystemSetting => UserSettings.ConvertToSystemSleepTimeout(choice),
        _ => throw new System.Diagnostics.UnreachableException(Unexpected),
    };
}
