/*
 * Holds one notice tab, read from "tabs" in "server/information.json".
 */
namespace Zarne.SampleGame.Builder.Sources.Server;

public sealed record NoticeTabDefinition(int TabId, string Name, int Order);
