/*
 * Ties the template paths of the core views, the sound object and the debug host and web views to
 * the methods that build them, for the feature system to use.
 */
using Zarne.Features;

namespace Zarne.Core;

/// <summary>The core overlays (loading, touch guards, fades) and the sound service object.</summary>
public sealed class CoreRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        // The build method itself is passed, not a built object; path and builder come from the
        // same class, so they stay paired.
        feature.Template(Loading.TemplatePath, Loading.BuildTemplate);
        feature.Template(TouchGuard.TemplatePath, TouchGuard.BuildTemplate);
        feature.Template(TouchGuardUnderPopup.TemplatePath, TouchGuardUnderPopup.BuildTemplate);
        feature.Template(ScreenFade.TemplatePath, ScreenFade.BuildTemplate);
        feature.Template(PageTransitionOverlay.TemplatePath, PageTransitionOverlay.BuildTemplate);
        feature.Template(SoundManager.TemplatePath, SoundManager.BuildTemplate);
        feature.Template(HostSelectPopup.TemplatePath, HostSelectPopup.BuildTemplate);
        feature.Template(HostSelectElement.TemplatePath, HostSelectElement.BuildTemplate);
        feature.Template(DebugPageWebView.TemplatePath, DebugPageWebView.BuildTemplate);
    }
}
