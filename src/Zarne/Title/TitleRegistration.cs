/*
 * Hands the all-download popup's builder to the feature builder under the popup's own template
 * path.
 */
using Zarne.Features;
using Zarne.Title.Download;

namespace Zarne.Title;

/// <summary>The title scene's download question.</summary>
public sealed class TitleRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Template(AllDownloadPopup.TemplatePath, AllDownloadPopup.BuildTemplate);
    }
}
