/*
 * Holds one help category, read from "categories" in "server/help.json" by NoticeData.
 */
namespace Zarne.SampleGame.Builder.Sources.Server;

public sealed record HelpCategoryDefinition(int Category, int Order, string Name);
