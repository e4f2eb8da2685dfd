/*
 * Pairs template paths with their builders and registers the missing ones with the current engine
 * context when a caller asks for a path.
 */
using Zarne.Engine.Core;
using Zarne.Title.Account;
using Zarne.Title.Download;

namespace Zarne.Title;

/// <summary>The title scene's popup templates, registered under their paths on first use.</summary>
public static class TitleTemplates
{
    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] all =
    [
        (AccountTransferPopup.TemplatePath, AccountTransferPopup.BuildTemplate),
        (AccountRelationPopup.TemplatePath, AccountRelationPopup.BuildTemplate),
        (AllDownloadPopup.TemplatePath, AllDownloadPopup.BuildTemplate),
        (AccountTransferSettingView.TemplatePath, AccountTransferSettingView.BuildTemplate),
        (AccountRelationSettingView.TemplatePath, AccountRelationSettingView.BuildTemplate),
    ];

    public static string Ensure(string path)
    {
        var templates = EngineRoot.Context.Templates;
        // One missing path brings in the whole table, while entries already registered keep their
        // builder. A path outside the table is returned without being registered.
        if (!templates.Contains(path))
            foreach (var (p, build) in all)
                if (!templates.Contains(p)) templates.Register(p, build);
        return path;
    }
}
