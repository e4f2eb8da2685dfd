/*
 * Performs one deed through its real call and then reads the mission list to see what was counted.
 * The rows pair a request with the condition it must raise and the mission that this completes.
 * The two crafting rows use the same path with different recipes, so the server has to tell items
 * from weapons by what the recipe makes.
 */
using Google.Protobuf;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Achievement;

namespace Zarne.StandIn.Tests;

/// <summary>The missions whose jumps lead to a feature count the deed done there, through the call that does it.</summary>
public sealed class DeedMissionTests
{
    /// <summary>
    /// Noon in Japan, held still so that the deed and the list fall at the same moment.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2025, 3, 1, 3, 0, 0, TimeSpan.Zero);

    public static TheoryData<string, string, IMessage, int, int> Deeds => new()
    {
        // deed, call, request, condition counted, its mission
        { "a notice read", "information/read", new Zoq.Information.RequestRead { InformationId = 1001 }, MissionStore.InformationReadCondition, 16 },
        { "an item crafted", "recipe/create", new Zoq.Recipe.RequestCreate { RecipeId = SampleGameIds.RecipeFirstAidKit }, MissionStore.ItemCreateCondition,
            12 },
        { "a weapon crafted", "recipe/create", new Zoq.Recipe.RequestCreate { RecipeId = SampleGameIds.RecipeRifle }, MissionStore.WeaponCreateCondition, 11 },
    };

    [Theory]
    [MemberData(nameof(Deeds))]
    public async Task EachDeedCountsItsOwnConditionOnce(string deed, string path, IMessage request, int condition, int mission)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, _) = await fx.RegisterAsync();

        // The rows carry different request types, so the raw answer is taken and just its status
        // is checked.
        var answer = await fx.Client.PostAsync(install, path, request);

        Assert.True(answer.ResStatus == 0, deed);
        var list = await fx.Client.CallAsync<ResponseGetList>(install, "achievement/get_list", new RequestGetList());
        var counted = list.UserConditionCountList.Where(c => c.Count > 0).Select(c => (c.ConditionId, c.ConditionDetailId, c.Count)).ToArray();
        // Compares the whole filtered list, so a second condition raised by the same deed, or a
        // count of 2, fails here.
        Assert.Equal([(condition, 1, 1)], counted);
        Assert.Equal(1, list.TUserAchievementList.Single(a => a.AchievementId == mission).ClearFlag);
    }
}
