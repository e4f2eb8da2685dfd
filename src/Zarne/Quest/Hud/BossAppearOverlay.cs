using Zarne.Engine.Audio;
using Zarne.Engine.Core;

namespace Zarne.Quest.Hud;

/// <summary>
/// A boss's entrance over the battle: shown from its start to its sound for <see cref="TimeSec"/> of the battle's
/// scaled time (a paused battle holds it), then hidden; playing again cancels the one still showing.
/// </summary>
public abstract class BossAppearOverlay : MonoBehaviour
{
    private Action? onComplete, onCancel;
    private Playback sound;
    private float time;

    public float TimeSec { get; set; }

    /// <summary>The scene's sounds the entrance plays through, given when it is made.</summary>
    protected internal QuestSounds Sounds { get; set; } = null!;
    public bool IsPlaying { get; private set; }

    protected abstract CutInSE Sound { get; }

    /// <summary>Lays the overlay out at <paramref name="t"/>, 0 to 1 of its time.</summary>
    protected abstract void Step(float t);

    public void Play(Action? complete = null, Action? cancel = null)
    {
        if (IsPlaying) Cancel();
        onComplete = complete;
        onCancel = cancel;
        time = 0f;
        IsPlaying = true;
        GameObject.SetActive(true);
        sound.Stop();
        sound = Sounds.PlaySE(EnumsExtension.GetCueName(Sound));
        Step(0f);
    }

    public void Cancel()
    {
        bool was = IsPlaying;
        IsPlaying = false;
        sound.Stop();
        GameObject.SetActive(false);
        if (was) onCancel?.Invoke();
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        time = MathF.Min(time + Context.Time.DeltaTime, TimeSec);
        Step(TimeSec > 0f ? time / TimeSec : 1f);
        if (time < TimeSec) return;
        IsPlaying = false;
        onComplete?.Invoke();
        GameObject.SetActive(false);
    }
}
