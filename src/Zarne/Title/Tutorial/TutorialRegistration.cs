using Zarne.Features;

namespace Zarne.Title.Tutorial;

/// <summary>The terms-of-service popups.</summary>
public sealed class TutorialRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Template(TermsOfServiceChoicePopup.TemplatePath, TermsOfServiceChoicePopup.BuildTemplate);
        feature.Template(TermsOfServicePopup.TemplatePath, TermsOfServicePopup.BuildTemplate);
    }
}
