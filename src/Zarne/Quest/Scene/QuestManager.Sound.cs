using Zarne.Engine.Audio;

namespace Zarne.Quest;

public sealed partial class QuestManager
{
    private readonly List<Playback> playingSE = new();

    public IReadOnlyList<Playback> PlayingSE => playingSE;

    /// <summary>Plays a sound effect of the battle and keeps its handle, so the pause menu can hold it.</summary>
    public Playback PlaySE(string cueName)
    {
        var playback = scene?.Sound.PlaySE(cueName) ?? default;
        // Handles of effects that have ended or were stopped hold nothing to pause: a long battle would pile them up.
        playingSE.RemoveAll(p => p.Status is PlaybackStatus.Ended or PlaybackStatus.Removed);
        if (playback.IsValid) playingSE.Add(playback);
        return playback;
    }

    /// <summary>Pauses (true) or resumes (false) every sound effect played through the manager.</summary>
    public void PausePlayingSE(bool sw)
    {
        foreach (var playback in playingSE)
        {
            if (sw) playback.Pause();
            else playback.Resume();
        }
    }
}
