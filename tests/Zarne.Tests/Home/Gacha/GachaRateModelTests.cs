/*
 * Checks how GachaRateModel turns a rate reply into groups for display: by rarity for a normal
 * lottery, by step and then rarity for a step-up. Just one of Normal and Stepup applies to a
 * reply, and GachaType tells which. CanRead tests beforehand whether the constructor can accept
 * the reply.
 */
using Zarne.Home.Gacha.Model;
using Zarne.Tests.Player;
using Zoq.Gacha;
using W = Zoq.Gacha.ResponseRateList.Types;

namespace Zarne.Tests.Home.Gacha;

public sealed class GachaRateModelTests
{
    /// <summary>
    /// Rates are texts here as in the reply, for the rarity as a whole and for each unit.
    /// </summary>
    private static W.RareRate Rare(int rare, string rate, params (int Unit, string Rate)[] units)
    {
        var row = new W.RareRate { Rare = rare, Rate = rate };
        row.ResourceRateList.Add(units.Select(u => new W.ResourceRate { ResourceType = 3, ResourceId = u.Unit, Amount = 1, Rate = u.Rate }));
        return row;
    }

    [Fact]
    public void A_normal_reply_keeps_the_servers_rate_texts()
    {
        using var player = new PlayerFixture();
        var normal = new W.NormalGacha();
        normal.RareRateList.Add([Rare(4, "3.000", (1, "1.500"), (2, "1.500")), Rare(3, "97.0", (3, "97.0"))]);
        var fixedDraw = new W.FixedDraw { DetailId = 2, FixedDrawCount = 1 };
        fixedDraw.RareRateList.Add(Rare(4, "100", (1, "50"), (2, "50")));
        normal.FixedDrawList.Add(fixedDraw);
        var model = new GachaRateModel(5, new ResponseRateList { NormalGacha = normal });
        Assert.Equal((5, GachaType.Normal), (model.GachaId, model.GachaType));
        Assert.Null(model.Stepup);
        var ssr = model.Normal!.RarityGroups[Rarity.SSRare];
        // The trailing zeros show that the text is passed through; parsing and printing the number
        // could lose them.
        Assert.Equal("3.000", ssr.TotalRate);
        Assert.Equal(["1.500", "1.500"], ssr.Elements.Select(e => e.Rate));
        // The key is the DetailId of the guaranteed draw, 2, not its position in the list, which
        // is 0.
        Assert.Equal(1, model.Normal.FixedGroups[2].FixedDrawCount);
    }

    [Fact]
    public void A_step_up_reply_is_keyed_by_step()
    {
        using var player = new PlayerFixture();
        var reply = new ResponseRateList();
        // Step 2 comes first in the reply, so a lookup by position would find the wrong group.
        // Only the step 2 row gets a rate.
        reply.StepupGachaList.Add([new W.StepupGacha { Step = 2 }, new W.StepupGacha { Step = 1 }]);
        reply.StepupGachaList[0].RareRateList.Add(Rare(2, "80"));
        var model = new GachaRateModel(7, reply);
        Assert.Equal(GachaType.StepUp, model.GachaType);
        Assert.Equal([1, 2], model.Stepup!.StepupGroups.Keys.Order());
        Assert.Equal("80", model.Stepup.StepupGroups[2].RarityGroups[Rarity.Rare].TotalRate);
    }

    [Fact]
    public void Only_a_reply_naming_a_normal_or_a_step_up_lottery_can_be_read()
    {
        // Presence is enough: an empty NormalGacha or a single empty step already counts as
        // readable.
        Assert.True(GachaRateModel.CanRead(new ResponseRateList { NormalGacha = new() }));
        Assert.True(GachaRateModel.CanRead(new ResponseRateList { StepupGachaList = { new ResponseRateList.Types.StepupGacha() } }));
        Assert.False(GachaRateModel.CanRead(new ResponseRateList()));
    }

    [Fact]
    public void A_reply_without_any_lottery_is_refused()
    {
        // The constructor throws where CanRead returns false, and the exception names the reply
        // type as its table.
        var e = Assert.Throws<UnknownContentValueException>(() => new GachaRateModel(1, new ResponseRateList()));
        Assert.Equal("ResponseRateList", e.Table);
    }

    [Fact]
    public void Two_groups_of_one_rarity_cannot_be_keyed()
    {
        using var player = new PlayerFixture();
        var normal = new W.NormalGacha();
        normal.RareRateList.Add([Rare(4, "1"), Rare(4, "2")]);
        // A repeated rarity is neither merged nor overwritten. Assert.Throws accepts only this
        // exact exception type, not a derived one.
        Assert.Throws<ArgumentException>(() => new GachaRateModel(1, new ResponseRateList { NormalGacha = normal }));
    }
}
