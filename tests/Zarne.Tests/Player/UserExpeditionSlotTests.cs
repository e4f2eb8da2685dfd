/*
 * Checks how UserExpedition.Update turns the server's slots into locked and open ones.
 */
using Zarne.Player.Models;
using Zoq.Common;

namespace Zarne.Tests.Player;

public sealed class UserExpeditionSlotTests
{
    [Fact]
    public void A_free_slot_of_an_index_without_a_lock_rule_counts_as_shut_and_the_others_are_read()
    {
        using var expedition = new UserExpedition();

        // The slots arrive as 1, 987, 2 but are listed by index. 987 has no lock rule and reads as
        // locked although its IsLock isn't set.
        expedition.Update([], [new TUserZoqPlaying { Idx = 1 }, new TUserZoqPlaying { Idx = 987 }, new TUserZoqPlaying { Idx = 2, IsLock = 1 }],
            dropMissing: true);

        Assert.Equal([1, 2, 987], expedition.UserZoqPlayingList.Keys);
        Assert.Equal(ExpeditionZoqState.Lock, expedition.UserZoqPlayingList[987].ZoqState);
        Assert.True(expedition.IsUnlock(1));
        Assert.False(expedition.IsUnlock(2));
    }
}
