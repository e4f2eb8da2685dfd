namespace Zarne.Engine.Time;

/// <summary>A clock that moves by a fixed step each time the host asks it to, so runs are repeatable.</summary>
public sealed class FixedStepClock : IClock
{
    private long _steps;

    public FixedStepClock(double step = 1.0 / 60.0)
    {
        if (step <= 0) throw new ArgumentOutOfRangeException(nameof(step), step, "The step must be positive");
        Step = step;
    }

    public double Step { get; }
    public double Now => _steps * Step;

    public void Advance() => _steps++;
}
