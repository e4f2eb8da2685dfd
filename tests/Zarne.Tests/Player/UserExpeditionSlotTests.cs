using Zarne.Player.Models;
using Zoq.Common;

namespace Zarne.Tests.Player;

public sealed class UserExpeditionSlotTests
{
    [Fact]
    public void A_slot_index_an_answer_holds_without_a_place_is_left_out_and_the_others_are_kept()
    {
        using var expedition = new UserExpedition();

        expedition.Update([], [new TUserZoqPlaying { Idx = 1 }, new TUserZoqPlaying { Idx = 987 }, new TUserZoqPlaying { Idx = 2, IsLock = 1 }], dropMissing: true);

        Assert.Equal([1, 2], expedition.UserZoqPlayingList.Keys);
        Assert.True(expedition.IsUnlock(1));
        Assert.False(expedition.IsUnlock(2));
    }
}
