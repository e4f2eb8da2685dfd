/*
 * Declares HelpPage as the page class for PageType.Help through the feature builder.
 */
using Zarne.Features;

namespace Zarne.Home.Help;

/// <summary>The help page.</summary>
public sealed class HelpRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<HelpPage>(PageType.Help);
    }
}
