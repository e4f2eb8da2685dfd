/*
 * Tests who frees a skeleton's page textures. The tests load an asset from JSON and a page-reading
 * callback, and compare the texture store's live count before and after a disposal or a failed
 * load. One test also keeps a figure on a canvas to see that it stops drawing pages that are gone.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.Skeletal;
using Zarne.Engine.Skeletal.Components;
using Zarne.Engine.Tests.Support;

namespace Zarne.Engine.Tests.Skeletal.Components;

/// <summary>A figure's data owns its page textures: they go with it, and a broken file leaves none behind.</summary>
public sealed class SkeletonDataAssetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives the same 64 × 64 white PNG for every name, matching the page size stated in the JSON.
    /// </summary>
    private static byte[] Page(string name) => PngEncoder.Encode(TextureFactory.SolidImage(64, 64, Color.White));

    [Fact]
    public void Disposing_the_data_releases_its_pages_and_a_figure_still_showing_it_draws_nothing()
    {
        var textures = _host.Context.Textures;
        var canvas = UiFixture.Canvas(_host);
        int before = textures.LiveCount;
        var asset = SkeletonDataAsset.Load(textures, FigureFixture.Json(twoPages: true), "box.json", Page);
        Assert.Equal(before + 2, textures.LiveCount);
        var figure = new GameObject("Figure", canvas.Transform).AddComponent<SkeletonGraphic>();
        figure.SkeletonDataAsset = asset;
        _host.RunFrame();
        // The handles are collected while the textures are live, so later draws can still be
        // compared with them.
        var pages = asset.PageTextures.Select(t => t.Handle).ToHashSet();
        // Looks at off-screen draws too: a figure with two pages draws its pages into a texture of
        // its own, and the screen shows that texture instead.
        bool DrawsPages() => _host.DrawList.Concat(_host.Recorder.TargetRecords).Any(d => pages.Contains(d.Texture));
        Assert.True(DrawsPages());

        int drawing = textures.LiveCount; // the pages, and whatever the figure draws them through
        asset.Dispose();
        // A second call must change nothing; the live count below has to fall by 2 in all.
        asset.Dispose();
        Assert.True(asset.IsDisposed);
        Assert.All(asset.PageTextures, t => Assert.True(t.IsDisposed));
        Assert.Equal(drawing - 2, textures.LiveCount);
        _host.RunFrame();
        Assert.False(DrawsPages());
    }

    [Fact]
    public void A_missing_second_page_fails_the_load_and_releases_the_first()
    {
        var textures = _host.Context.Textures;
        int before = textures.LiveCount;
        // By the time "b.png" fails, "a.png" has been read. The callback's exception comes out as
        // a SkeletonDataException naming the page, and the live count has to be back where it
        // began.
        var e = Assert.Throws<SkeletonDataException>(() => SkeletonDataAsset.Load(textures, FigureFixture.Json(twoPages: true), "box.json",
            image => image == "a.png" ? Page(image) : throw new FileNotFoundException(image)));
        Assert.Contains("b.png", e.Message);
        Assert.Equal(before, textures.LiveCount);
    }
}
