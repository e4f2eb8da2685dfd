using Zarne.Engine.Tweening;

namespace Zarne.Engine.Tests.Tweening;

/// <summary>A manager stepped by hand at a fixed frame, and a plain box of values to animate.</summary>
internal sealed class TweenTestBed
{
    public TweenManager Manager { get; } = new(new Random(7));
    public List<string> Log { get; } = new();

    public void Step(float dt, int frames = 1)
    {
        for (int i = 0; i < frames; i++) Manager.Update(dt, dt);
    }

    /// <summary>One frame with separate game and real deltas.</summary>
    public void Step(float scaled, float unscaled) => Manager.Update(scaled, unscaled);

    public Action Note(string what) => () => Log.Add(what);
}
