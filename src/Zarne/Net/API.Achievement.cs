/*
 * Builds the achievement calls (list, claim one, claim several) and hands each to Call, which
 * encodes the body at once and keeps the parser for the reply.
 */
using Zoq.Achievement;

namespace Zarne.Net;

public static partial class API
{
    public static RequestObject<ResponseGetList> AchievementGetList(string lastUpdatedAt) =>
        Call("achievement/get_list", new RequestGetList { LastUpdatedAt = lastUpdatedAt }, ResponseGetList.Parser);

    public static RequestObject<ResponseReceive> AchievementReceive(int achievementId) =>
        Call("achievement/receive", new RequestReceive { AchievementId = achievementId }, ResponseReceive.Parser);

    public static RequestObject<ResponseReceiveAll> AchievementReceiveAll(IEnumerable<int> achievementIdList)
    {
        ArgumentNullException.ThrowIfNull(achievementIdList);
        var request = new RequestReceiveAll();
        // Copies the ids in order, duplicates included; "receive_all" goes by this list, so an
        // empty sequence names no achievement.
        request.AchievementIdList.Add(achievementIdList);
        return Call("achievement/receive_all", request, ResponseReceiveAll.Parser);
    }
}
