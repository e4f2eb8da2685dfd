using Zarne.Engine.Audio;
using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// Plays voices on the voice source and measures their loudness for the mouth movement of
/// characters on screen, who read <see cref="GetRms"/> once a frame after all updates.
/// </summary>
public sealed class AdvUnitVoicePlayer : MonoBehaviour
{
    private OutputAnalyzer? analyzer;
    private bool isLipSync = true;
    internal PlaybackSource? source;

    public PlaybackSource VoiceSource => source
        ?? throw new InvalidOperationException($"{Name}: the voice player has no playback source; it is set by the {SoundManager.TemplatePath} template");

    public bool IsPlaying => VoiceSource.Status == PlaybackStatus.Playing;

    /// <summary>Seconds into the latest voice.</summary>
    public float CurrentTime => VoiceSource.TimeMilliseconds * 0.001f;

    protected override void Start()
    {
        analyzer = new OutputAnalyzer();
        analyzer.AttachTo(VoiceSource);
    }

    protected override void OnDestroy()
    {
        if (analyzer == null) return;
        analyzer.Detach();
        analyzer.Dispose();
        analyzer = null;
    }

    /// <summary>Each play replaces the lip-sync choice; a voice without it leaves mouths closed.</summary>
    public Playback Play(string cueName, bool lipsync)
    {
        isLipSync = lipsync;
        return VoiceSource.Play(cueName);
    }

    /// <summary>The RMS level of channel 0 while a lip-synced voice plays; otherwise 0.</summary>
    public float GetRms()
    {
        if (analyzer == null || !isLipSync || !IsPlaying) return 0f;
        return analyzer.GetRms(0);
    }
}
