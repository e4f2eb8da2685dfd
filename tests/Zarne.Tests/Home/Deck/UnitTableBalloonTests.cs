using System.Numerics;
using Zarne.Home.Deck.UI;
using Zarne.Tests.UI.Widgets;

namespace Zarne.Tests.Home.Deck;

/// <summary>An empty place's balloon bobs from the first showing of the deck on, and a later showing never restarts it.</summary>
public sealed class UnitTableBalloonTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void The_balloon_starts_once_and_keeps_its_motion_through_later_showings_and_hides()
    {
        var table = _bed.Build(() => UnitTable.Build(_bed.Root, 0, Vector2.Zero));
        var plus = table.BalloonTween!.Transform;
        var rest = plus.LocalPosition;
        _bed.Host.RunFrames(20);
        Assert.Equal(rest, plus.LocalPosition);

        table.PlayBalloonOnce();
        var first = table.BalloonTween.CurrentTween;
        _bed.Host.RunFrames(18); // half of the 0.6 s rise
        var risen = plus.LocalPosition.Y - rest.Y;
        Assert.InRange(risen, 1f, 7f);

        table.Balloon.SetActive(false);
        table.Balloon.SetActive(true);
        table.PlayBalloonOnce();
        Assert.Same(first, table.BalloonTween.CurrentTween);
        _bed.Host.RunFrame();
        Assert.NotEqual(rest.Y, plus.LocalPosition.Y);
    }
}
