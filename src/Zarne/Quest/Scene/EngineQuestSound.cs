using Zarne.Engine.Audio;

namespace Zarne.Quest;

/// <summary>The run's music and sounds through the sound service; silent while there is none.</summary>
public sealed class EngineQuestSound(QuestServices services) : IQuestSound
{
    private readonly ShellServices shell = (services ?? throw new ArgumentNullException(nameof(services))).Shell;

    public void PlayBGM(string cueName) => shell.Sound?.PlayBGM(cueName);
    public void StopBGMAll() => shell.Sound?.StopBGMAll();
    public string? GetCurrentBGMCueName() => shell.Sound?.GetCurrentBGMCueName();
    public Playback PlaySE(string cueName) => shell.Sound?.PlaySE(cueName) ?? default;
    public void PlaySE(SE se) => shell.Sound?.PlaySE(se);
    public void StopSEAll() => shell.Sound?.StopSEAll();
}
