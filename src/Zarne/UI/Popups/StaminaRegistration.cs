using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.UI;

/// <summary>The stamina recovery flow, opened over the scene's popup layer.</summary>
public sealed class StaminaRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature) =>
        feature.Opens(Destinations.StaminaRecovery, request => StaminaRecoverHandler.OpenOnCanvas(request.NeedStamina));
}
