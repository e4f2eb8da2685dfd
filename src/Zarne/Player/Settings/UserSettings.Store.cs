/*
 * Moves the options between their reactive values and the preferences store, and returns groups of
 * them to their defaults. Loading assigns into the existing properties and checks volumes, wait
 * time and choices before use. Values are written only by SaveToPlayerPrefs, whereas a reset
 * deletes the stored keys at once and then sets the defaults. Store keys are built through Key, so
 * reading, writing and deleting an option must use the same name constant.
 */
using Zarne.Engine;

namespace Zarne.Player.Settings;

public sealed partial class UserSettings
{
    /// <summary>
    /// These names are part of the stored keys: changing one leaves the saved value behind, and the
    /// option starts from its default.
    /// </summary>
    private const string KeyVolumeSE = "VolumeSE";
    private const string KeyVolumeVoice = "VolumeVoice";
    private const string KeyVolumeBGM = "VolumeBGM";
    private const string KeyEnableServerPush = "EnableServerPush";
    private const string KeyEnableStaminaPush = "EnableStaminaPush";
    private const string KeyEnableZoqPush = "EnableZoqPush";
    private const string KeyAdvAutoWaitTime = "AdvAutoWaitTime";
    private const string KeyScreenOrientation = "ScreenOrientation";
    private const string KeySkillPerformance = "SkillPerformance";
    private const string KeyAutoActiveSkill = "AutoActiveSkill";
    private const string KeyAutoZarneBurst = "AutoZarneBurst";
    private const string KeySleepTimer = "SleepTimer";

    /// <summary>
    /// Replaces changes that were not saved. A missing key yields the default passed with it; a
    /// rejected value is replaced in memory only and stays in the store until the next save or
    /// reset.
    /// </summary>
    public void LoadFromPlayerPrefs()
    {
        VolumeSE.Value = GetVolume(KeyVolumeSE);
        VolumeVoice.Value = GetVolume(KeyVolumeVoice);
        VolumeBGM.Value = GetVolume(KeyVolumeBGM);
        EnableServerPush.Value = GetBool(KeyEnableServerPush, true);
        EnableStaminaPush.Value = GetBool(KeyEnableStaminaPush, true);
        EnableZoqPush.Value = GetBool(KeyEnableZoqPush, true);
        // Zero is allowed and there is no upper limit; NaN, infinity and negative numbers fall
        // back to 0.3.
        AdvAutoWaitTime.Value = GetChecked(KeyAdvAutoWaitTime, GetFloat(KeyAdvAutoWaitTime, InitAdvAutoWaitTime), InitAdvAutoWaitTime,
            v => float.IsFinite(v) && v >= 0f);
        ScreenOrientation.Value = GetChoice(KeyScreenOrientation, ScreenOrientationChoice.Auto);
        SkillPerformance.Value = GetChoice(KeySkillPerformance, SkillPerformanceChoice.On);
        AutoActiveSkill.Value = GetBool(KeyAutoActiveSkill, true);
        AutoZarneBurst.Value = GetBool(KeyAutoZarneBurst, true);
        SleepTimer.Value = GetChoice(KeySleepTimer, SleepTimerChoice.NeverSleep);
    }

    /// <summary>Writes all twelve options and flushes the store to disk.</summary>
    public void SaveToPlayerPrefs()
    {
        SetFloat(KeyVolumeSE, VolumeSE.Value);
        SetFloat(KeyVolumeVoice, VolumeVoice.Value);
        SetFloat(KeyVolumeBGM, VolumeBGM.Value);
        SetFloat(KeyAdvAutoWaitTime, AdvAutoWaitTime.Value);
        SetBool(KeyEnableServerPush, EnableServerPush.Value);
        SetBool(KeyEnableStaminaPush, EnableStaminaPush.Value);
        SetBool(KeyEnableZoqPush, EnableZoqPush.Value);
        SetInt(KeyScreenOrientation, (int)ScreenOrientation.Value);
        SetInt(KeySkillPerformance, (int)SkillPerformance.Value);
        SetBool(KeyAutoActiveSkill, AutoActiveSkill.Value);
        SetBool(KeyAutoZarneBurst, AutoZarneBurst.Value);
        SetInt(KeySleepTimer, (int)SleepTimer.Value);
        _prefs.Save();
    }

    /// <summary>
    /// Deletes the keys as well as setting the values, so a later load finds no old volume and
    /// gives the same defaults.
    /// </summary>
    public void ResetSound()
    {
        Delete(KeyVolumeSE, KeyVolumeVoice, KeyVolumeBGM);
        VolumeSE.Value = InitVolumeValue;
        VolumeVoice.Value = InitVolumeValue;
        VolumeBGM.Value = InitVolumeValue;
    }

    /// <summary>
    /// Assigning the values also applies them to the screen, through the subscriptions the
    /// constructor made.
    /// </summary>
    public void ResetSystem()
    {
        Delete(KeyScreenOrientation, KeySleepTimer);
        ScreenOrientation.Value = ScreenOrientationChoice.Auto;
        SleepTimer.Value = SleepTimerChoice.NeverSleep;
    }

    public void ResetMission()
    {
        ResetSkillPerformance();
        ResetAutoSkills();
    }

    public void ResetSkillPerformance()
    {
        Delete(KeySkillPerformance);
        SkillPerformance.Value = SkillPerformanceChoice.On;
    }

    public void ResetAutoSkills()
    {
        Delete(KeyAutoActiveSkill, KeyAutoZarneBurst);
        AutoActiveSkill.Value = true;
        AutoZarneBurst.Value = true;
    }

    public void ResetNotification()
    {
        Delete(KeyEnableServerPush, KeyEnableStaminaPush, KeyEnableZoqPush);
        EnableServerPush.Value = true;
        EnableStaminaPush.Value = true;
        EnableZoqPush.Value = true;
    }

    /// <summary>
    /// NaN fails the range test, so it is rejected like 1.5 or -0.1 and reads as 0.7.
    /// </summary>
    private float GetVolume(string name) =>
        GetChecked(name, GetFloat(name, InitVolumeValue), InitVolumeValue, v => v is >= 0f and <= 1f);

    // A stored value another build or a damaged file left must not stop the start: it reads as its default.
    private T GetChoice<T>(string name, T defaultValue) where T : struct, Enum =>
        GetChecked(name, (T)Enum.ToObject(typeof(T), GetInt(name, Convert.ToInt32(defaultValue))), defaultValue, Enum.IsDefined);

    /// <summary>
    /// The default is returned without being checked itself, so it must be valid by the same rule.
    /// </summary>
    private T GetChecked<T>(string name, T stored, T defaultValue, Func<T, bool> valid)
    {
        if (valid(stored)) return stored;
        Log.Warning($"UserSetting {name}: stored value {stored} is out of range, {defaultValue} is used");
        return defaultValue;
    }

    private float GetFloat(string name, float defaultValue) => _prefs.GetFloat(Key(name), defaultValue);
    private int GetInt(string name, int defaultValue) => _prefs.GetInt(Key(name), defaultValue);
    /// <summary>
    /// Only a stored 1 reads as true; any other number is false, without the warning that
    /// GetChecked gives.
    /// </summary>
    private bool GetBool(string name, bool defaultValue) => _prefs.GetInt(Key(name), defaultValue ? 1 : 0) == 1;
    private void SetFloat(string name, float value) => _prefs.SetFloat(Key(name), value);
    private void SetInt(string name, int value) => _prefs.SetInt(Key(name), value);
    private void SetBool(string name, bool value) => _prefs.SetInt(Key(name), value ? 1 : 0);

    /// <summary>
    /// Touches the store only; the reset methods set the properties themselves.
    /// </summary>
    private void Delete(params string[] names)
    {
        foreach (var name in names) _prefs.DeleteKey(Key(name));
    }
}
