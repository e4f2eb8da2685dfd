namespace Zarne.Battle.Flow;

/// <summary>
/// Owns the engine's global time scale during a quest: normal or rapid speed, the pause and back. The stored
/// speed survives a pause.
/// </summary>
public sealed class TimeManager
{
    public const float DEFAULT_GAME_SPEED = 1.0f;
    public const float RAPID_GAME_SPEED = 2.0f;

    private readonly Action<float> _setEngineScale;
    private float timeScale = DEFAULT_GAME_SPEED;

    /// <param name="setEngineScale">Writes the engine's global time scale.</param>
    public TimeManager(Action<float> setEngineScale) => _setEngineScale = setEngineScale;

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
