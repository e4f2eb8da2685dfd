namespace Zarne.Player.Settings;

public sealed partial class UserSettings
{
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

    public void LoadFromPlayerPrefs()
    {
        VolumeSE.Value = GetFloat(KeyVolumeSE, InitVolumeValue);
        VolumeVoice.Value = GetFloat(KeyVolumeVoice, InitVolumeValue);
        VolumeBGM.Value = GetFloat(KeyVolumeBGM, InitVolumeValue);
        EnableServerPush.Value = GetBool(KeyEnableServerPush, true);
        EnableStaminaPush.Value = GetBool(KeyEnableStaminaPush, true);
        EnableZoqPush.Value = GetBool(KeyEnableZoqPush, true);
        AdvAutoWaitTime.Value = GetFloat(KeyAdvAutoWaitTime, InitAdvAutoWaitTime);
        ScreenOrientation.Value = (ScreenOrientationChoice)GetInt(KeyScreenOrientation, 0);
        SkillPerformance.Value = (SkillPerformanceChoice)GetInt(KeySkillPerformance, 0);
        AutoActiveSkill.Value = GetBool(KeyAutoActiveSkill, true);
        AutoZarneBurst.Value = GetBool(KeyAutoZarneBurst, true);
        SleepTimer.Value = (SleepTimerChoice)GetInt(KeySleepTimer, 0);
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

    public void ResetSound()
    {
        Delete(KeyVolumeSE, KeyVolumeVoice, KeyVolumeBGM);
        VolumeSE.Value = InitVolumeValue;
        VolumeVoice.Value = InitVolumeValue;
        VolumeBGM.Value = InitVolumeValue;
    }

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

    private float GetFloat(string name, float defaultValue) => _prefs.GetFloat(Key(name), defaultValue);
    private int GetInt(string name, int defaultValue) => _prefs.GetInt(Key(name), defaultValue);
    private bool GetBool(string name, bool defaultValue) => _prefs.GetInt(Key(name), defaultValue ? 1 : 0) == 1;
    private void SetFloat(string name, float value) => _prefs.SetFloat(Key(name), value);
    private void SetInt(string name, int value) => _prefs.SetInt(Key(name), value);
    private void SetBool(string name, bool value) => _prefs.SetInt(Key(name), value ? 1 : 0);

    private void Delete(params string[] names)
    {
        foreach (var name in names) _prefs.DeleteKey(Key(name));
    }
}
