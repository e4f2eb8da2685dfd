/*
 * Builds a dispatch model from one player record and checks how long it runs. The pass named by
 * `SubscriptionFlag` divides the master time by `value_2 / 100` in whole numbers, and the end time
 * is the start plus that result.
 */
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Expedition;

public sealed class DispatchDurationTests
{
    [Theory]
    [InlineData(0, 3600)]      // no pass
    [InlineData(1, 1800)]      // value_2 200 halves it
    [InlineData(2, 3600)]      // value_2 150 divides by 1
    [InlineData(3, 3600)]      // value_2 50 would divide by 0: the normal duration
    [InlineData(9, 3600)]      // a pass without a row
    public void A_pass_divides_the_duration_by_its_whole_hundreds(int subscription, int seconds)
    {
        using var fixture = new PlayerFixture(t =>
        {
            PlayerFixture.Install(t, Zarne.Master.Zoq.Table, new Zarne.Master.Zoq { zoq_id = 1, time = 3600 });
            PlayerFixture.Install(t, Subscription.Table,
                new Subscription { subscription_id = 1, value_2 = 200 },
                new Subscription { subscription_id = 2, value_2 = 150 },
                new Subscription { subscription_id = 3, value_2 = 50 });
        });

        // The model looks up time and pass in the master tables, so it is built after they are
        // installed. With pass 1, 3600 / 2 gives 1800 and an end time of 2800.
        var offer = new UserZoqModel(new TUserZoq { UserZoqId = 7, ZoqId = 1, State = 1, StartTime = 1000, SubscriptionFlag = subscription });

        Assert.Equal(seconds, offer.Time);
        Assert.Equal(1000 + seconds, offer.EndTime);
    }
}
