using Zarne.Home.Top;
using Zarne.Tests.UI.Views;
using Zoq.Mypage;

namespace Zarne.Tests.Home.Top;

/// <summary>The lottery adverts over the top page: their order, their styles, the wait before the button and the end.</summary>
public sealed class GachaAdvertisingTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static ResponseIndex.Types.MAd Ad(int gachaId, int pattern) => new() { TargetId = gachaId, ParticlePattern = pattern };

    [Fact]
    public void Adverts_show_by_lottery_id_each_button_after_the_wait_and_the_last_tap_finishes_once()
    {
        var overlay = GachaAdvertising.Create(TestScene.Shell());
        var finished = 0;
        overlay.SetData([Ad(30, 7), Ad(10, 1), Ad(20, 2)], () => finished++);
        var shown = new List<(int, int)>();

        for (var i = 0; i < 3; i++)
        {
            overlay.Next();
            shown.Add((overlay.ShownGachaId, GachaAdvertising.StyleOf(overlay.ShownPattern)));
            _bed.Host.RunFrames(60 * 3);
            Assert.False(overlay.IsButtonShown);
            _bed.Host.RunUntil(() => overlay.IsButtonShown, 60, "the button after 3.5 s");
        }
        overlay.Next();
        _bed.Host.RunFrame();

        // Pattern 7 is none of the three: the cool pictures show it.
        Assert.Equal([(10, 1), (20, 2), (30, 0)], shown);
        Assert.Equal(1, finished);
        Assert.True(overlay.IsDestroyed);
    }
}
