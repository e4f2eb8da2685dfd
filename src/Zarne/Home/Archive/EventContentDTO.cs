/*
 * Immutable value tying a chapter's order to its read flag.
 */
namespace Zarne.ScenarioArchive;

public sealed record EventContentDTO(int chapterId, int order, bool readFlag);
