namespace Zarne.Features;

/// <summary>
/// What one feature folder adds to the game: its home pages, view templates, services and the
/// destinations it opens for the others. Listed once in <see cref="GameFeatures.All"/>.
/// </summary>
public interface IFeatureRegistration
{
    void Register(FeatureBuilder feature);
}
