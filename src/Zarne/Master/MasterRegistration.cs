/*
 * Registers the templates of the version-select popup and its element, pairing each template path
 * with the method that builds it.
 */
using Zarne.Features;
using Zarne.Master.VersionSelect;

namespace Zarne.Master;

/// <summary>The master-data version choice.</summary>
public sealed class MasterRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Template(MasterVersionSelectPopup.TemplatePath, MasterVersionSelectPopup.BuildTemplate);
        feature.Template(MasterVersionSelectElement.TemplatePath, MasterVersionSelectElement.BuildTemplate);
    }
}
