/*
 * Registers the terms popups' templates with the current engine context on demand; a caller passes
 * a path through Ensure and gets the same path back.
 */
using Zarne.Engine.Core;

namespace Zarne.Title.Tutorial;

/// <summary>The tutorial's popup templates, registered under their paths on first use.</summary>
public static class TutorialTemplates
{
    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] all =
    [
        (TermsOfServiceChoicePopup.TemplatePath, TermsOfServiceChoicePopup.BuildTemplate),
        (TermsOfServicePopup.TemplatePath, TermsOfServicePopup.BuildTemplate),
    ];

    public static string Ensure(string path)
    {
        var templates = EngineRoot.Context.Templates;
        // One missing path registers each table entry still missing; the inner check skips those
        // already there.
        if (!templates.Contains(path))
            foreach (var (p, build) in all)
                if (!templates.Contains(p)) templates.Register(p, build);
        return path;
    }
}
