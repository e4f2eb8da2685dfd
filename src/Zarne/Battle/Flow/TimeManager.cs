namespace Zarne.Battle.Flow;

/// <summary>
/// Owns the engine's global time scale during a quest: normal or rapid speed, the pause and back. The stored
/// speed survives a pause.
/// </summary>
public sealed class TimeManager
{
    public const float DEFAULT_GAME_SPEED = 1.0f;
    public const float RAPID_GAME_SPEED = 2.0f;

    private static readonly Zarne.Engine.Core.Ambient<TimeManager?> InstanceSlot = new();
    private static TimeManager? _instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private readonly Action<float> _setEngineScale;
    private float timeScale = DEFAULT_GAME_SPEED;

    /// <param name="setEngineScale">Writes the engine's global time scale.</param>
    public TimeManager(Action<float> setEngineScale) => _setEngineScale = setEngineScale;

    /// <summary>The process's manager; the host sets one bound to its clock, else it only keeps the value.</summary>
    public static TimeManager Instance
    {
        get => _instance ??= new TimeManager(_ => { });
        set => _instance = value;
    }

    public float TimeScale
    {
        get => timeScale;
        set
        {
            timeScale = value;
            _setEngineScale(value);
        }
    }

    public void Pause() => _setEngineScale(0f);
    public void Restart() => _setEngineScale(timeScale);

    public void Reset()
    {
        timeScale = DEFAULT_GAME_SPEED;
        _setEngineScale(DEFAULT_GAME_SPEED);
    }
}
