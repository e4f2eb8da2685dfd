using Zarne.Home.Option.Items;
using Zarne.Player.Settings;

namespace Zarne.Home.Option;

/// <summary>The eleven items of the settings page and the tab on view.</summary>
public sealed class SettingsModel
{
    private readonly UserSettings settings;

    public SettingsModel(UserSettings settings)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        SettingItems =
        [
            new ScreenOrientation(settings),
            new SleepTimer(settings),
            new BGMVolume(settings),
            new SEVolume(settings),
            new VoiceVolume(settings),
            new SkillPerformance(settings),
            new AutoActiveSkill(settings),
            new AutoZarneBurst(settings),
            new PushServer(settings),
            new PushStaminaRecover(settings),
            new PushZoq(settings),
        ];
    }

    public SettingItemBase[] SettingItems { get; }

    public SettingCategory CurrentDispCategory { get; set; } = SettingCategory.System;

    /// <summary>Every item rebuilds its choices, so values changed on another screen show.</summary>
    public void Update()
    {
        foreach (var item in SettingItems) item.Update();
    }

    /// <summary>Back to the defaults of the tab on view only; the other tabs keep their values.</summary>
    public void ResetSettings()
    {
        switch (CurrentDispCategory)
        {
            case SettingCategory.System: settings.ResetSystem(); break;
            case SettingCategory.Sound: settings.ResetSound(); break;
            case SettingCategory.ZoqMission: settings.ResetMission(); break;
            case SettingCategory.Notification: settings.ResetNotification(); break;
            default: throw new System.Diagnostics.UnreachableException(SettingsEx.Unexpected);
        }
        Update();
        settings.SaveToPlayerPrefs();
    }
}
