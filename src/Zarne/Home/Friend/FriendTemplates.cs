/*
 * Registers the friend view builders when a requested path is still unknown, then returns that
 * path so the call can stand where the path is needed.
 */
using Zarne.Engine.Core;

namespace Zarne.Home.Friend;

/// <summary>The friend pages' view templates, registered under their paths on first use.</summary>
public static class FriendTemplates
{
    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] all =
    [
        (FriendListView.TemplatePath, FriendListView.BuildTemplate),
        (FriendSelectView.TemplatePath, FriendSelectView.BuildTemplate),
    ];

    public static string Ensure(string path)
    {
        var templates = EngineRoot.Context.Templates;
        // One missing path registers both templates, skipping those already present.
        if (!templates.Contains(path))
            foreach (var (p, build) in all)
                if (!templates.Contains(p)) templates.Register(p, build);
        return path;
    }
}
