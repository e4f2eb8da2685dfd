/*
 * Checks how the pool of floating popups hands out, takes back and reuses its objects on a
 * headless host. One test lets a popup fade out and go back without calling Return; the other
 * returns one by hand and then destroys it while idle.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;

namespace Zarne.Tests.Quest.Hud;

public sealed class QuestObjectPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_faded_popup_goes_back_to_its_pool_and_the_next_rent_reuses_it_from_its_start()
    {
        var pool = FloatingPopup.CreatePool(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform);
        var first = pool.Rent().Show(new Vector2(10, 20), "123", Color.White, 30);
        _host.RunUntil(() => !first.GameObject.ActiveSelf, 120, "the popup fades out");
        Assert.Equal(1, pool.IdleCount);

        var again = pool.Rent().Show(new Vector2(-40, 5), "MISS", Color.Red, 38);

        Assert.Same(first, again);
        Assert.Equal(1, pool.CreatedCount);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Equal(0f, again.Time);
        Assert.Equal("MISS", again.Value);
        Assert.Equal(new Vector2(-40, 5), again.GameObject.RectTransform!.AnchoredPosition);
        _host.RunFrame();
        Assert.True(again.Time > 0f);
    }

    [Fact]
    public void Popups_in_flight_at_once_each_get_their_own_object_and_a_destroyed_idle_one_is_passed_over()
    {
        var pool = FloatingPopup.CreatePool(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform);
        var a = pool.Rent();
        var b = pool.Rent();
        Assert.NotSame(a, b);

        // Returned twice on purpose: if both calls counted, two later renters could be handed the
        // same object.
        pool.Return(a);
        pool.Return(a);
        Assert.Equal(1, pool.IdleCount);
        Zarne.Engine.Core.GameObject.Destroy(a.GameObject);
        _host.RunFrame();

        var c = pool.Rent();
        Assert.NotSame(a, c);
        // a and b were the first two creations. The destroyed a is the sole idle entry, so c has
        // to be the third.
        Assert.Equal(3, pool.CreatedCount);
    }
}
