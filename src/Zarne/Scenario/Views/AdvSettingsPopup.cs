/*
 * Create instantiates the popup on the overlay canvas and has Build fill it with three volume rows
 * and one auto-advance row; OpenPopup then shows it on the given popup layer. Each row starts from
 * the stored user settings and writes back through its callback, so a change is applied and saved
 * at once, with no confirm step. A close event closes the latest popup of that layer.
 */
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Player.Settings;
using Zarne.UI;

namespace Zarne.Scenario.Views;

/// <summary>The reader's settings during a scene: music, effect and voice volumes and the auto-advance speed.</summary>
public sealed partial class AdvSettingsPopup : PopupBase
{
    public const string TemplatePath = "Adv/Prefabs/AdvSettingsPopup";
    public const string RowTemplatePath = "Adv/Prefabs/AdvSettingsSliderRow";

    internal Transform? sliderParent;
    private AdvSettingsSliderRow? bgmSlider, seSlider, voiceSlider, advMsgSpeedSlider;
    private bool built;
    private IPopups popups = null!;

    public AdvSettingsSliderRow BgmSlider => bgmSlider!;
    public AdvSettingsSliderRow SeSlider => seSlider!;
    public AdvSettingsSliderRow VoiceSlider => voiceSlider!;
    public AdvSettingsSliderRow AdvMsgSpeedSlider => advMsgSpeedSlider!;

    /// <param name="popups">the popup layer it opens on and its close closes</param>
    public static AdvSettingsPopup Create(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        // Checked before anything is instantiated, so a scene without a canvas manager leaves no
        // half-made popup behind.
        var parent = CanvasManager.Instance?.OverlayCanvas.Transform
            ?? throw new InvalidOperationException("The scene has no canvas manager for the scenario settings popup");
        var popup = UICreator.Create<AdvSettingsPopup>(TemplatePath, parent);
        popup.popups = popups;
        popup.Build();
        return popup;
    }

    public void OpenPopup() => popups.Open(this);

    public void Dispose()
    {
        if (!IsDestroyed) Destroy(GameObject);
    }

    private void Build()
    {
        // A second run would add the four rows and the close subscription again.
        if (built) return;
        built = true;
        SetTitle(WordManager.GetWord("option_title_settings"));
        var settings = AdvServices.UserSettings();
        bgmSlider = VolumeRow("settings_name_bgm_volume", settings.VolumeBGM, settings);
        seSlider = VolumeRow("settings_name_se_volume", settings.VolumeSE, settings);
        voiceSlider = VolumeRow("settings_name_voice_volume", settings.VolumeVoice, settings);
        var item = new AdvSettingItem(settings);
        item.Update();
        advMsgSpeedSlider = NewRow();
        // FirstChoice is null when the stored value lies on no level, such as 0.25; the slider
        // then starts at 0. The stored value itself is not changed by item.Update().
        advMsgSpeedSlider.SetView(WordManager.GetWord(AdvSettingItem.LabelWord), item.FirstChoice?.Number ?? 0, level => item.Update(level));
        OnRaiseCloseEvent.Subscribe(_ => popups.CloseLatest()).AddTo(this);
    }

    private AdvSettingsSliderRow VolumeRow(string word, ReactiveProperty<float> volume, UserSettings settings)
    {
        var row = NewRow();
        // Volumes are stored as fractions and shown in tenths: 0.7 gives level 7, and 0.64 is
        // rounded to 6.
        row.SetView(WordManager.GetWord(word), (int)MathF.Round(volume.Value * 10f), level =>
        {
            // The new value must be in the settings before they are saved and before the sound
            // service is told to take its volumes from them.
            volume.Value = level / 10f;
            settings.SaveToPlayerPrefs();
            AdvServices.Sound.VolumeToUserSettings();
        });
        return row;
    }

    private AdvSettingsSliderRow NewRow() =>
        Context.Templates.Instantiate<AdvSettingsSliderRow>(RowTemplatePath, sliderParent ?? Transform);
}
