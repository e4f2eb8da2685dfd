/*
 * Checks how the chosen quest items and the stored boost are held against a test player's stock.
 * Own writes the stock, QuestItemManager is asked which ids it still covers, and the raw getters
 * show what stays stored. The manager's state is static, so it is cleared before and after each
 * test.
 */
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Quest;

public sealed class QuestItemManagerTests : IDisposable
{
    private const int A = 501, B = 502, C = 503, Boost = 504;
    private readonly PlayerFixture _fixture = new();

    public QuestItemManagerTests()
    {
        QuestItemManager.ClearBoostItem();
        QuestItemManager.ClearItemList();
    }

    public void Dispose()
    {
        QuestItemManager.ClearBoostItem();
        QuestItemManager.ClearItemList();
        _fixture.Dispose();
    }

    /// <summary>
    /// Amounts are set per item id, so a later call with amount 0 brings an item owned before down
    /// to none; the boost test relies on this.
    /// </summary>
    private void Own(params (int Id, int Amount)[] items) =>
        _fixture.User.Update(items.Select(i => new TUserItem { ItemId = i.Id, Amount = i.Amount }));

    public static TheoryData<int, int[], (int, int)[], int[]> Cases => new()
    {
        // The second A has no copy left; C lies beyond the first three.
        { 3, [A, A, B, C], [(A, 1), (B, 5), (C, 1)], [A, B] },
        { 5, [A, A, A], [(A, 2)], [A, A] },
        // An id never owned is dropped every time and keeps nothing for later copies.
        { 4, [C, A, C], [(A, 1)], [A] },
        // A row at amount 0 counts as not owned.
        { 2, [A, B], [(A, 0), (B, 1)], [B] },
        { 0, [A], [(A, 3)], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_stock_covers_only_the_first_ids_and_their_copies(int max, int[] chosen, (int, int)[] owned, int[] expected)
    {
        Own(owned);
        Assert.Equal(expected, QuestItemManager.GetItemIdList(max, chosen, _fixture.User));
    }

    [Fact]
    public void A_list_the_stock_no_longer_covers_becomes_none()
    {
        // Own is not called here, so the stock covers neither id. The stored list then reads null
        // rather than empty, while a null choice still gives an empty list.
        QuestItemManager.SetItemList([A, B]);
        QuestItemManager.UpdateItemList(3, _fixture.User);
        Assert.Null(QuestItemManager.GetRawItemIdList);
        Assert.Empty(QuestItemManager.GetItemIdList(3, null, _fixture.User));
    }

    [Fact]
    public void A_boost_no_longer_owned_is_offered_no_more_but_stays_stored()
    {
        QuestItemManager.SetBoostItem(Boost);
        Own((Boost, 1));
        Assert.Equal(Boost, QuestItemManager.GetBoostItemId(_fixture.User));
        Own((Boost, 0));
        Assert.Null(QuestItemManager.GetBoostItemId(_fixture.User));
        Assert.Equal(Boost, QuestItemManager.GetRawBoostItemId);
    }
}
