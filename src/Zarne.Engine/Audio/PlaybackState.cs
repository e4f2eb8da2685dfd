namespace Zarne.Engine.Audio;

/// <summary>The player's record of one playback; the handle points at it.</summary>
internal sealed class PlaybackState
{
    public PlaybackState(uint id, PlaybackSource source, CueAudio audio, bool loop, double delay)
    {
        Id = id;
        Source = source;
        Audio = audio;
        Loop = loop;
        DelayRemaining = delay;
        Length = audio.DurationSeconds;
    }

    public uint Id { get; }
    public PlaybackSource Source { get; }
    public CueAudio Audio { get; }
    public bool Loop { get; }
    public double Length { get; }
    public double DelayRemaining { get; set; }
    public double Position { get; set; }
    public PlaybackStatus Status { get; set; } = PlaybackStatus.Preparing;
    public bool Paused { get; set; }
    public IBackendVoice? Voice { get; set; }

    /// <summary>Whether the backend voice is held at the moment (own, source or app pause).</summary>
    public bool VoiceHeld { get; set; }

    public bool IsActive => Status is PlaybackStatus.Preparing or PlaybackStatus.Playing;
}
