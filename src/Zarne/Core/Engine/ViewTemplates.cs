/*
 * Fills a template registry with path and builder pairs for the overlays and the shared, title and
 * master version popups. A view created by its path depends on a matching entry, so a new template
 * needs a line here or in a feature registration.
 */
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.UI;

namespace Zarne;

/// <summary>Registers the core's and the UI framework's view templates under their paths.</summary>
public static class ViewTemplates
{
    public static void RegisterAll(TemplateRegistry templates)
    {
        templates.Register(Loading.TemplatePath, Loading.BuildTemplate);
        templates.Register(TouchGuard.TemplatePath, TouchGuard.BuildTemplate);
        templates.Register(TouchGuardUnderPopup.TemplatePath, TouchGuardUnderPopup.BuildTemplate);
        templates.Register(ScreenFade.TemplatePath, ScreenFade.BuildTemplate);
        templates.Register(PageTransitionOverlay.TemplatePath, PageTransitionOverlay.BuildTemplate);
        templates.Register(CommonPopup.TemplatePath, CommonPopup.BuildTemplate);
        // The same popup class has a second path and builder, so the caller picks the variant
        // without a close button by path alone.
        templates.Register(CommonPopup.NoCloseButtonTemplatePath, CommonPopup.BuildNoCloseButtonTemplate);
        templates.Register(ErrorPopup.TemplatePath, ErrorPopup.BuildTemplate);
        templates.Register(StoreReviewRequestPopup.TemplatePath, StoreReviewRequestPopup.BuildTemplate);
        templates.Register(TitleMaintenancePopup.TemplatePath, TitleMaintenancePopup.BuildTemplate);
        templates.Register(TitleCloseMaintenancePopup.TemplatePath, TitleCloseMaintenancePopup.BuildTemplate);
        templates.Register(ForceUpdatePopup.TemplatePath, ForceUpdatePopup.BuildTemplate);
        templates.Register(MasterVersionSelectPopup.TemplatePath, MasterVersionSelectPopup.BuildTemplate);
        // The list row is a template of its own, separate from the popup that shows such rows.
        templates.Register(MasterVersionSelectElement.TemplatePath, MasterVersionSelectElement.BuildTemplate);
    }
}
