/*
 * Registers the screen and row templates with the root context, each only if its path is absent,
 * and returns the given path so a caller can use it directly.
 */
using Zarne.Engine.Core;

namespace Zarne.Home.PresentBox;

/// <summary>The present box's own templates, registered on first use.</summary>
internal static class PresentBoxTemplates
{
    public static string Ensure(string path)
    {
        var templates = EngineRoot.Context.Templates;
        if (!templates.Contains(PresentBoxView.TemplatePath)) templates.Register(PresentBoxView.TemplatePath, PresentBoxView.BuildTemplate);
        if (!templates.Contains(PresentBoxContent.TemplatePath)) templates.Register(PresentBoxContent.TemplatePath, PresentBoxContent.BuildTemplate);
        return path;
    }
}
