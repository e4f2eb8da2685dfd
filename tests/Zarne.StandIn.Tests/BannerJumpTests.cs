using Zarne.Home;
using Zarne.StandIn.Api.Endpoints;

namespace Zarne.StandIn.Tests;

public sealed class BannerJumpTests
{
    [Fact]
    public void Every_served_banner_jumps_to_a_kind_a_banner_can_open()
    {
        Assert.NotEmpty(MypageIndexEndpoint.Banners);
        Assert.All(MypageIndexEndpoint.Banners, b =>
        {
            var kind = (TransitionType)b.TransitionId;
            Assert.True(Enum.IsDefined(kind), $"{b.BannerImg}: no jump kind {b.TransitionId}");
            // Quest jumps are refused on banners; such a banner would do nothing.
            Assert.NotEqual(TransitionType.ZoqMission, kind);
        });
    }
}
