/*
 * Carries a notice tab's id, name and order as immutable values.
 */
namespace Zarne.SampleGame.Builder.Sources.Server;

public sealed record NoticeTabSpec(int TabId, string Name, int Order);
