/*
 * Checks how emblem icons and banners load their layer textures, stack them, replace them and
 * react to clicks. Emblem rows name the layers by id, the bundles hold a texture for each id used,
 * and the width of a loaded texture tells which one arrived. Loading finishes over later frames,
 * so a test calls SetData, waits through Loaded, and then compares widths. Where a layer must stay
 * empty, extra frames are run first to give a wrong load time to show up.
 */
using Zarne.Engine.Content;
using Zarne.Engine.UI;
using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.UI.Views;

// Layer textures come from bundle downloads finished on the loop: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class EmblemTests : IDisposable
{
    // Each layer texture is as wide as its id, so a drawn layer tells which asset it is.
    private static void Layers(AssetBundleSetWriter set)
    {
        foreach (var (folder, id) in new[] { ("Frame", 1), ("Icon", 2), ("Ornament", 3), ("Frame", 11), ("Icon", 12), ("Body", 14) })
            ViewsBed.Texture(set, $"TextureEmblem{folder}/{id}", id);
    }

    /// <summary>
    /// Emblem 5 has no body and emblem 6 no ornament; id 0 means the layer is absent. The two share
    /// no layer id, so a mix of both would show in the widths.
    /// </summary>
    private readonly ViewsBed _bed = new(Layers, tables => PlayerFixture.Install(tables, Emblem.Table,
        new Emblem { emblem_id = 5, frame_id = 1, icon_id = 2, ornament_id = 3, body_id = 0 },
        new Emblem { emblem_id = 6, frame_id = 11, icon_id = 12, ornament_id = 0, body_id = 14 }));

    public void Dispose() => _bed.Dispose();

    // Under a drawn canvas, side by side, so each view is drawn and takes its own taps.
    private Zarne.Engine.Core.Transform Parent(float x)
    {
        // Parents are 330 wide and the tests place them 350 apart, which leaves a gap of 20 so
        // that neighbours do not overlap.
        var go = new Zarne.Engine.Core.GameObject("Parent" + x, _bed.Canvas.DefaultCanvas.Transform, rectTransform: true);
        go.RectTransform!.SizeDelta = new System.Numerics.Vector2(330, 140);
        go.RectTransform.AnchoredPosition = new System.Numerics.Vector2(x, 0);
        return go.Transform;
    }

    /// <summary>
    /// Gives null for a layer without a texture and also for one that is fully transparent, so
    /// "empty" means nothing visible. Emblem 6 on an icon gives 11, 12, null.
    /// </summary>
    private static int?[] Widths(params RawImage[] layers) =>
        layers.Select(l => l.Texture is { } t && l.Color.A > 0 ? t.Width : (int?)null).ToArray();

    /// <summary>
    /// Pass the layers that are expected to fill; one with id 0 gets no texture and the wait could
    /// not succeed.
    /// </summary>
    private void Loaded(params RawImage[] layers) =>
        _bed.Until(() => layers.All(l => l.Texture is not null), "the emblem's layers");

    [Fact]
    public void An_icon_stacks_frame_icon_and_ornament_and_a_banner_body_frame_and_icon_skipping_id_0()
    {
        var icon = EmblemIcon.Create(Parent(-350));
        var banner = EmblemBanner.Create(Parent(0));
        icon.SetData(5);
        banner.SetData(6);
        Loaded(icon.imgFrame, icon.imgIcon, icon.imgOrnament, banner.imgBody, banner.imgFrame, banner.imgIcon);
        _bed.Frame();

        Assert.Equal([1, 2, 3], Widths(icon.imgFrame, icon.imgIcon, icon.imgOrnament));
        Assert.Equal([14, 11, 12], Widths(banner.imgBody, banner.imgFrame, banner.imgIcon));
        // Draw order is stacking order, so the names must come out from back to front. The filter
        // keeps direct children of the icon that have a real texture.
        var drawn = _bed.Host.DrawList.Where(r => r.Source?.Transform.Parent == icon.Transform && r.Texture.Width > 0)
            .Select(r => r.Source!.Name).ToList();
        Assert.Equal(["Frame", "Icon", "Ornament"], drawn);

        var emblem6 = EmblemIcon.Create(Parent(350));
        emblem6.SetData(6);
        Loaded(emblem6.imgFrame, emblem6.imgIcon);
        _bed.Frames(10);
        Assert.Equal([11, 12, null], Widths(emblem6.imgFrame, emblem6.imgIcon, emblem6.imgOrnament));
        // A request for id 0 would end in "/0" before its query string, so this shows that absent
        // layers are not even asked for.
        Assert.DoesNotContain(_bed.Content.Server.Requests, r => r.Contains("/0?", StringComparison.Ordinal));
    }

    [Fact]
    public void The_latest_emblem_wins_over_the_layers_of_one_still_loading()
    {
        var icon = EmblemIcon.Create(Parent(-350));
        _bed.Content.Server.HoldDownloads = true;
        icon.SetData(5);
        // Gives the loads of emblem 5 time to start and get stuck on the held server before emblem
        // 6 replaces them.
        _bed.Frames(3);
        icon.SetData(6);
        _bed.Content.Server.HoldDownloads = false;
        Loaded(icon.imgFrame, icon.imgIcon);
        // Leaves time for late layers of emblem 5 to land. The ornament is the telling one: emblem
        // 6 has none, so a stale texture of width 3 would stay visible there.
        _bed.Frames(30);

        Assert.Equal([11, 12, null], Widths(icon.imgFrame, icon.imgIcon, icon.imgOrnament));
    }

    [Fact]
    public void Showing_the_same_emblem_again_loads_its_layers_again_and_an_unknown_one_clears_them()
    {
        var icon = EmblemIcon.Create(Parent(-350));
        icon.SetData(5);
        Loaded(icon.imgFrame, icon.imgIcon, icon.imgOrnament);

        // Without clearing a layer by hand, Loaded would return at once on the old textures and
        // the second SetData would prove nothing.
        icon.imgOrnament.Texture = null;
        icon.SetData(5);
        Loaded(icon.imgFrame, icon.imgIcon, icon.imgOrnament);
        Assert.Equal([1, 2, 3], Widths(icon.imgFrame, icon.imgIcon, icon.imgOrnament));

        // No row has id 99. The layers must empty quietly, without an error dialog on the stack.
        icon.SetData(99);
        _bed.Frames(10);
        Assert.Equal([null, null, null], Widths(icon.imgFrame, icon.imgIcon, icon.imgOrnament));
        Assert.Empty(_bed.Content.Dialogs.Stack);
    }

    [Fact]
    public void A_disabled_button_keeps_the_picture_and_stops_the_clicks()
    {
        var icon = EmblemIcon.Create(Parent(-350));
        var clicks = 0;
        using var _ = icon.OnClick.Subscribe(_ => clicks++);
        icon.SetData(5);
        Loaded(icon.imgFrame, icon.imgIcon, icon.imgOrnament);
        _bed.Frame();
        _bed.Host.Click(icon.GameObject);
        Assert.Equal(1, clicks);

        icon.SetButtonEnable(false);
        // Long enough for a colour change on the disabled button to show, so the alpha checks
        // below look at a settled picture.
        _bed.Frames(40);
        _bed.Host.Click(icon.GameObject);
        _bed.Frame();

        Assert.Equal(1, clicks);
        Assert.Equal([1, 2, 3], Widths(icon.imgFrame, icon.imgIcon, icon.imgOrnament));
        Assert.All(new[] { icon.imgFrame, icon.imgIcon, icon.imgOrnament }, l => Assert.Equal(1f, l.Color.A));
        Assert.Equal(3, _bed.Host.DrawList.Count(r => r.Source?.Transform.Parent == icon.Transform && r.Texture.Width > 0 && r.Color.A > 0));
    }
}
