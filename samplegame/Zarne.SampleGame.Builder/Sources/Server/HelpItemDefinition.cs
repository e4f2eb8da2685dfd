/*
 * Holds one help entry, read from "items" in "server/help.json".
 */
namespace Zarne.SampleGame.Builder.Sources.Server;

public sealed record HelpItemDefinition(int Id, int Category, int Order, string Title, string Contents);
