using Zarne.Features;

namespace Zarne.Home.CharacterList;

/// <summary>The shared character list's popup.</summary>
public sealed class CharacterListRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature) =>
        feature.Template(DivisionFilterPopup.TemplatePath, DivisionFilterPopup.BuildTemplate);
}
