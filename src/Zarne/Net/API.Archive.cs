/*
 * Builds the two archive calls, which both carry just a quest id and differ in path and reply
 * type, so a path must stay paired with its own parser.
 */
namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<Zoq.Archive.ResponseRead> ReadArchive(int questId) =>
        Call("archive/read", new Zoq.Archive.RequestRead { QuestId = questId }, Zoq.Archive.ResponseRead.Parser);

    public static RequestObject<Zoq.Archive.ResponseRelease> ReleaseArchive(int questId) =>
        Call("archive/release", new Zoq.Archive.RequestRelease { QuestId = questId }, Zoq.Archive.ResponseRelease.Parser);
}
