using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Title.Tutorial;

/// <summary>The tutorial: its driver answers the tutorial destination; the terms popups, the skip button and the how-to-play presenter.</summary>
public sealed class TutorialRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Template(TermsOfServiceChoicePopup.TemplatePath, TermsOfServiceChoicePopup.BuildTemplate);
        feature.Template(TermsOfServicePopup.TemplatePath, TermsOfServicePopup.BuildTemplate);
        feature.Template(TutorialSkipButton.TemplatePath, TutorialSkipButton.BuildTemplate);
        // The parts are read when the tutorial opens: the game's container has them by then.
        feature.Opens(Destinations.Tutorial, owner => status => TutorialManager.Of(TutorialServices.From(owner.Services)).StartByStatus(status));
    }
}
