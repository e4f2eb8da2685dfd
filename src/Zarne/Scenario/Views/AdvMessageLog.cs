/*
 * Displays one log entry in either of two panels, one for a character's line and one for
 * narration. SetCharLog and SetSystemLog switch both panels each time, because the log window
 * binds the same row to different entries as it scrolls. The voice button replays the line last
 * given to SetCharLog.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.UI;

namespace Zarne.Scenario.Views;

/// <summary>One row of the log: a character's line with its icon and voice button, or a narration line.</summary>
public sealed class AdvMessageLog : MonoBehaviour
{
    internal Text? speakerText, messageText, txtSystemLog;
    internal ButtonEx? voiceButton;
    internal RawImage? speakerCharIcon, charIconBackground;
    internal GameObject? charMsg, systamMsg;
    private string voiceId = "";

    public string VoiceId => voiceId;
    public ButtonEx VoiceButton => voiceButton!;
    public Text MessageText => messageText!;
    public Text SpeakerText => speakerText!;
    public Text SystemText => txtSystemLog!;
    public bool IsCharLog => charMsg?.ActiveSelf ?? false;

    /// <summary>
    /// The button has to be assigned before Awake runs; without one nothing is subscribed.
    /// </summary>
    protected override void Awake() => voiceButton?.OnClickAsObservable().Subscribe(_ => OnVoiceButton()).AddTo(this);

    public void SetCharLog(string speaker, Texture? speakerIcon, Texture? charIconBg, string message, string voice)
    {
        charMsg!.SetActive(true);
        systamMsg!.SetActive(false);
        // A missing icon must be passed on too, or a reused row would keep the picture of its
        // former entry.
        Show(speakerCharIcon!, speakerIcon);
        Show(charIconBackground!, charIconBg);
        voiceId = voice;
        voiceButton!.GameObject.SetActive(!string.IsNullOrEmpty(voice));
        speakerText!.Value = speaker;
        // Custom tags are stripped only for display; the log entry keeps the message as it was
        // given.
        messageText!.Value = AdvStringTag.RemoveCustomTag(message);
    }

    public void SetSystemLog(string text)
    {
        charMsg!.SetActive(false);
        systamMsg!.SetActive(true);
        txtSystemLog!.Value = text;
    }

    public void OnVoiceButton()
    {
        // Stops the voices first so that the replay does not overlap one still playing; the replay
        // itself runs without lip sync.
        AdvServices.Sound.StopVoiceAll();
        AdvServices.Sound.PlayVoice(voiceId, false);
    }

    private static void Show(RawImage image, Texture? texture)
    {
        image.Texture = texture;
        image.GameObject.SetActive(texture is not null);
    }
}
