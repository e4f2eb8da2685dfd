/*
 * Connects the present box to the feature builder: its page type to PresentBoxPage, and its two
 * template paths to the methods that build them.
 */
using Zarne.Features;

namespace Zarne.Home.PresentBox;

/// <summary>The present box page.</summary>
public sealed class PresentBoxRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<PresentBoxPage>(PageType.PresentBox);
        feature.Template(PresentBoxView.TemplatePath, PresentBoxView.BuildTemplate);
        feature.Template(PresentBoxContent.TemplatePath, PresentBoxContent.BuildTemplate);
    }
}
