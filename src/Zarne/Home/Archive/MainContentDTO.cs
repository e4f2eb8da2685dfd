/*
 * Immutable value joining a chapter's name, order and read flag.
 */
namespace Zarne.ScenarioArchive;

public sealed record MainContentDTO(int chapterId, int order, bool readFlag, string chapterName);
