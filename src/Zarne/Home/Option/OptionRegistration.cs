/*
 * Ties PageType.Option and PageType.Setting to their page classes, so that requests for these
 * types have a page.
 */
using Zarne.Features;

namespace Zarne.Home.Option;

/// <summary>The options and settings pages.</summary>
public sealed class OptionRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<OptionTopPage>(PageType.Option);
        feature.Page<SettingsPage>(PageType.Setting);
    }
}
