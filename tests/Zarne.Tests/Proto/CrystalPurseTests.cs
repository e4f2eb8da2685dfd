/*
 * Checks the crystal rules of CrystalPurse, where id 1 stands for paid crystals, 2 for free ones
 * and 3 for both together.
 */
using Zarne.Player.Models;

namespace Zarne.Tests.Proto;

public sealed class CrystalPurseTests
{
    // (resource id, free, paid, amount) → (spent, free after, paid after); a refusal leaves both as they were.
    public static TheoryData<int, int, int, int, bool, int, int> Spends => new()
    {
        { 1, 10, 5, 5, true, 10, 0 },
        { 1, 10, 5, 6, false, 10, 5 },
        { 2, 10, 5, 10, true, 0, 5 },
        { 2, 10, 5, 11, false, 10, 5 },
        // either kind: the free ones first, then the paid
        { 3, 10, 5, 12, true, 0, 3 },
        { 3, 10, 5, 4, true, 6, 5 },
        { 3, 10, 5, 16, false, 10, 5 },
        { 0, 10, 5, 1, false, 10, 5 },
        { 4, 10, 5, 1, false, 10, 5 },
        { 3, 10, 5, -1, false, 10, 5 },
    };

    /// <summary>
    /// Both balances are passed by ref and compared after the call, so a refusal that had already
    /// taken something would show. With id 3, a spend of 12 takes all 10 free and 2 of the 5 paid.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spends))]
    public void A_spend_takes_the_kind_its_id_names_or_nothing(int id, int free, int paid, int amount, bool spent, int freeAfter, int paidAfter)
    {
        Assert.Equal(spent, CrystalPurse.TrySpend(id, amount, ref free, ref paid));
        Assert.Equal((freeAfter, paidAfter), (free, paid));
    }

    /// <summary>
    /// An id that is no kind gives null, not 0, so it can't be mistaken for an empty purse.
    /// </summary>
    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(2, 10, true)]
    [InlineData(3, 15, true)]
    [InlineData(0, null, false)]
    [InlineData(4, null, false)]
    public void The_kinds_read_one_way(int id, int? held, bool isKind)
    {
        Assert.Equal(held, CrystalPurse.Held(id, free: 10, paid: 5));
        Assert.Equal(isKind, CrystalPurse.IsKind(id));
        Assert.Equal(id == 1, CrystalPurse.GivesPaid(id));
    }
}
