/*
 * Loads gallery scenes by name on a host without a window and checks what they build: gauges, map
 * and blurred pictures in one, a single opened popup in each of the others. The constructor
 * attaches the engine root, empties the static popup stack and registers the scenes, which has to
 * happen before a test can load one by name. Dispose undoes this in reverse.
 */
using Zarne.Client.GameGallery;
using Zarne.Engine.Hosting;

namespace Zarne.Tests.UI;

// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class GameGalleryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();

    public GameGalleryTests()
    {
        EngineRoot.Attach(_host.Context);
        PopupManager.StackClear();
        UiWidgetsGalleryScene.Register(_host.Context.Scenes);
        PopupGalleryScenes.Register(_host.Context.Scenes);
    }

    public void Dispose()
    {
        // The stack is emptied while the context is still attached, and the host goes last because
        // Detach needs its context.
        PopupManager.StackClear();
        EngineRoot.Detach(_host.Context);
        _host.Dispose();
    }

    [Fact]
    public void The_widget_gallery_builds_headless_with_its_gauges_map_and_softened_pictures()
    {
        _host.Context.Scenes.LoadSceneAsync(UiWidgetsGalleryScene.Name);
        // The load is asynchronous, so frames must run before the page's objects can be looked up.
        _host.RunFrames(5);
        var page = CanvasManager.Instance!.PageParent;
        Assert.Equal(5, page.Find("Blocks")!.GetComponent<BlockGauge>()!.ShownBlockCount);
        var map = page.Find("Map")!.GetComponent<GalleryMap>()!;
        Assert.Equal(5, map.Squares.Count);
        Assert.Equal(5, map.Connectors.Count);
        Assert.True(map.IsConnected(4, 2));
        // Looks in the draw list, not the object tree, so the picture must really be drawn with
        // the blur shader.
        Assert.Contains(_host.DrawList, r => r.Path.EndsWith("/Gauss", StringComparison.Ordinal) && r.Material?.Shader.Name == "Zarne/Gauss");
        Assert.Contains(_host.DrawList, r => r.Path.EndsWith("/Blurred", StringComparison.Ordinal) && r.Material?.GetFloat("_Distance") == 0.08f);
    }

    [Theory]
    [InlineData("popup-input", typeof(InputFieldPopup))]
    [InlineData("popup-name", typeof(ChangeNamePopup))]
    [InlineData("popup-score", typeof(ScorePopup))]
    [InlineData("popup-receive", typeof(ReceivePopup))]
    [InlineData("popup-lvup", typeof(UserLvupPopup))]
    [InlineData("popup-friendly", typeof(FriendlyReleasePopup))]
    [InlineData("popup-age", typeof(Zarne.Home.Purchase.ItemPurchaseAgeVerification))]
    public void Each_popup_scene_opens_its_popup(string scene, Type popup)
    {
        _host.Context.Scenes.LoadSceneAsync(scene);
        // The count is checked first so that Top is not asked for while the stack is still empty.
        _host.RunUntil(() => _popups.StackCount.Value > 0 && _popups.Top().IsOpen, 60, scene + " open");
        // IsType wants exactly this type; a popup of a derived class would fail.
        Assert.IsType(popup, _popups.Top());
    }
}
