using Zarne.Engine.Audio;

namespace Zarne.Quest;

/// <summary>The run's music and sounds through the sound service; silent while there is none.</summary>
public sealed class EngineQuestSound : IQuestSound
{
    public void PlayBGM(string cueName) => SoundManager.Instance?.PlayBGM(cueName);
    public void StopBGMAll() => SoundManager.Instance?.StopBGMAll();
    public string? GetCurrentBGMCueName() => SoundManager.Instance?.GetCurrentBGMCueName();
    public Playback PlaySE(string cueName) => SoundManager.Instance?.PlaySE(cueName) ?? default;
    public void PlaySE(SE se) => SoundManager.Instance?.PlaySE(se);
    public void StopSEAll() => SoundManager.Instance?.StopSEAll();
}
