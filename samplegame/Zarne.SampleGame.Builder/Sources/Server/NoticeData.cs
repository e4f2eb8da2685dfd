/*
 * Joins two server files into one record, using private records that mirror each file's top level.
 */
namespace Zarne.SampleGame.Builder.Sources.Server;

/// <summary>The operator's notices ("server/information.json") and the game's help ("server/help.json").</summary>
public sealed record NoticeData(
    IReadOnlyList<NoticeTabDefinition> Tabs,
    IReadOnlyList<NoticeDefinition> Notices,
    IReadOnlyList<HelpCategoryDefinition> HelpCategories,
    IReadOnlyList<HelpItemDefinition> HelpItems)
{
    /// <summary>
    /// SourceJson refuses unknown members, so these names must match the file's "tabs" and
    /// "notices".
    /// </summary>
    private sealed record InformationFile(List<NoticeTabDefinition> Tabs, List<NoticeDefinition> Notices);

    /// <summary>
    /// The file says "categories" and "items"; Read passes them on as HelpCategories and HelpItems.
    /// </summary>
    private sealed record HelpFile(List<HelpCategoryDefinition> Categories, List<HelpItemDefinition> Items);

    public static NoticeData Read(string sourceFolder)
    {
        var folder = Path.Combine(sourceFolder, ServerData.FolderName);
        var information = SourceJson.Read<InformationFile>(Path.Combine(folder, "information.json"));
        var help = SourceJson.Read<HelpFile>(Path.Combine(folder, "help.json"));
        return new NoticeData(information.Tabs, information.Notices, help.Categories, help.Items);
    }
}
