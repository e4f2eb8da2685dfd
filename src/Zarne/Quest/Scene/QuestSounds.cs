using Zarne.Engine.Audio;

namespace Zarne.Quest;

/// <summary>
/// How the quest scene's views play their sounds: effects through the scene's manager, which holds them for the pause
/// menu; voices and music through the shell's sound. The scene's builder makes one and gives it to each view.
/// </summary>
public sealed class QuestSounds
{
    private readonly Func<string, Playback> playSE;
    private readonly Action<string> playVoice;
    private readonly Action<string> playBGM;

    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public QuestSounds(Func<string, Playback> playSE, Action<string> playVoice, Action<string> playBGM)
    {
        ArgumentNullException.ThrowIfNull(playSE);
        ArgumentNullException.ThrowIfNull(playVoice);
        ArgumentNullException.ThrowIfNull(playBGM);
        this.playSE = playSE;
        this.playVoice = playVoice;
        this.playBGM = playBGM;
    }

    public Playback PlaySE(string cueName) => playSE(cueName);

    public void PlayVoice(string cueName) => playVoice(cueName);

    public void PlayBGM(string cueName) => playBGM(cueName);
}
