namespace Zarne.Engine.Audio;

/// <summary>The three playback sources: music, effects and voices.</summary>
public enum AudioSourceKind
{
    Bgm,
    Se,
    Voice,
}
