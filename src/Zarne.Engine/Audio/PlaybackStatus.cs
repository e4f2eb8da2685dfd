namespace Zarne.Engine.Audio;

/// <summary>Where a playback stands. Pausing does not change it; see <see cref="Playback.IsPaused"/>.</summary>
public enum PlaybackStatus
{
    /// <summary>Waiting for its delay (or its audio) before it sounds.</summary>
    Preparing,
    Playing,
    /// <summary>Reached the end of a cue that does not loop.</summary>
    Ended,
    /// <summary>Stopped, replaced, or its sheet was unregistered; also a play that found no cue.</summary>
    Removed,
}
