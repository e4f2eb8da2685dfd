/*
 * Builds the lottery rows and list answers that tests feed to GachaModelProvider, with defaults
 * for the fields a test does not care about. Normal wraps options into a complete answer using
 * Lottery; the other rows are added to an answer by the tests themselves.
 */
using Zoq.Common;
using Zoq.Gacha;
using W = Zoq.Gacha.ResponseList.Types;

namespace Zarne.Tests.Home.Gacha;

/// <summary>Small list answers for the lottery tests.</summary>
internal static class GachaRows
{
    public static W.MGacha Lottery(int id, int type = 1, string start = "", string end = "", int tutorialHours = 0) => new()
    {
        GachaId = id, GachaType = type, Name = $"lottery {id}", Order = id, StartAt = start, EndAt = end,
        EndOfTutorialFrom = tutorialHours, DispTermFlag = 1,
    };

    public static W.MGachaNormalDetail Option(int gacha, int detail, int drawCount = 1, int type = 6, int id = 3, int amount = 30,
        int oneDay = 0, int limit = 0) => new()
        {
            GachaId = gacha, DetailId = detail, DrawCount = drawCount, ResourceType = type, ResourceId = id, Amount = amount,
            OneDayFlag = oneDay, ExecutionLimit = limit,
        };

    /// <summary>
    /// The price grows with the step, 50 for step 1 and 100 for step 2, so steps differ in cost
    /// without extra arguments.
    /// </summary>
    public static W.MGachaStepupDetail Step(int gacha, int step, int drawCount = 1, int nextStepCount = 1) => new()
    {
        GachaId = gacha, Step = step, DrawCount = drawCount, ResourceType = 6, ResourceId = 3, Amount = 50 * step,
        NextStepCount = nextStepCount,
    };

    public static TUserGachaNormalDetail Record(int gacha, int detail, string updatedAt, int count = 1) => new()
    {
        GachaId = gacha, GachaDetailId = detail, UpdatedAt = updatedAt, ExecutionCount = count,
    };

    /// <summary>
    /// The single lottery takes its id from the first option, so pass options of one lottery only.
    /// With no options the answer holds lottery 1 and an empty option list.
    /// </summary>
    public static ResponseList Normal(params W.MGachaNormalDetail[] options)
    {
        var reply = new ResponseList();
        reply.MGachaList.Add(Lottery(options.Length == 0 ? 1 : options[0].GachaId));
        reply.MGachaNormalDetailList.Add(options);
        return reply;
    }
}
