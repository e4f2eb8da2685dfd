namespace Zarne.Engine.Particles;

/// <summary>Where emitters draw their randomness, so that tests and replays can fix it.</summary>
public interface IRandomSource
{
    /// <summary>A value in [0, 1).</summary>
    float NextFloat();
}
