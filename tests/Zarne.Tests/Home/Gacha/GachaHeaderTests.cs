/*
 * Fills one GachaHeader twice with the same lottery and compares the world X of its elements after
 * each fill. The wait after each call gives layout time to run before positions are read, and
 * equal sizes on both fills make sure the layout cannot depend on a size change.
 */
using Zarne.Home.Gacha.Model;
using Zarne.Home.Gacha.UI;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Home.Gacha;

/// <summary>The strip of holdings, filled again for the next lottery, lays its new elements out side by side.</summary>
public sealed class GachaHeaderTests : IDisposable
{
    private readonly ViewsBed _bed = new(rows: DrawChecksTests.Tables);

    public void Dispose() => _bed.Dispose();

    private static NormalGachaModel Crystals() =>
        new(Zarne.Player.LocalUser.Instance, GachaRows.Lottery(1), [], [GachaRows.Option(1, 1, id: 1, amount: 30)], [], null, []);

    [Fact]
    public void Elements_that_replace_ones_of_the_same_size_stand_apart_as_the_first_ones_did()
    {
        var header = GachaHeader.Build(_bed.Parent());
        header.UpdateHeader(Zarne.Player.LocalUser.Instance, Crystals());
        _bed.Wait(0.1f);
        var first = header.Elements.Select(e => e.GameObject.RectTransform!.WorldRect.X).ToList();

        header.UpdateHeader(Zarne.Player.LocalUser.Instance, Crystals());
        _bed.Wait(0.1f);
        var again = header.Elements.Select(e => e.GameObject.RectTransform!.WorldRect.X).ToList();

        // Without this, two elements stacked at one X in both fills would still compare equal
        // below.
        Assert.Equal(2, first.Distinct().Count());
        Assert.Equal(first, again);
    }
}
