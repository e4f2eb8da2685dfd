using Zarne.Engine;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.UI.Views;

// The tip's picture comes from a bundle download finished on the loop: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class LoadingTipPictureTests : IDisposable
{
    private static Action<MasterTables> OneTip(string image) => tables =>
        PlayerFixture.Install(tables, Zarne.Master.Tips.Table, new Zarne.Master.Tips { tips_id = 4, image = image, title = "装備のヒント", weight = 10 });

    private ViewsBed _bed = null!;

    private void Start(string image)
    {
        _bed = new ViewsBed(set => ViewsBed.Texture(set, "TextureTips/tip_gear", 64, 32), OneTip(image));
        GameClock.NowDateTime = () => TimeEx.NowDateTime;
    }

    public void Dispose() => _bed.Dispose();

    private static LoadingTips Tip => Loading.Of(new SeededRandom(1)).Tips;

    // The overlay as a scene reaches it, with the scene's random source.
    private static Loading Overlay => Zarne.TestSupport.TestScene.Shell().Loading;

    private bool PictureDrawn() => _bed.Host.DrawList.Any(r => r.Source?.Name == "TipsImage" && r.Color.A > 0);

    [Fact]
    public void A_picture_whose_bundle_is_still_loading_is_set_on_the_open_overlay_when_it_arrives()
    {
        Start("tip_gear");
        _bed.Content.Server.HoldDownloads = true;

        Overlay.Show(LoadingType.Tips);
        _bed.Frames(20);
        Assert.Equal("tip_gear", Tip.ImageName);
        Assert.Null(Tip.Picture);
        Assert.False(Tip.Frame.ActiveSelf);
        Assert.False(PictureDrawn());

        _bed.Content.Server.HoldDownloads = false;
        _bed.Until(() => Tip.Picture is not null, "the tip's picture");
        _bed.Frame();

        Assert.Equal((64, 32), (Tip.Picture!.Width, Tip.Picture.Height));
        Assert.True(Tip.Frame.ActiveSelf);
        Assert.True(PictureDrawn());
        Assert.Contains("装備のヒント", _bed.Host.DrawList.Select(r => r.Text));
    }

    [Fact]
    public void A_picture_arriving_after_the_overlay_closed_does_not_open_its_frame_and_the_next_showing_has_it_at_once()
    {
        Start("tip_gear");
        _bed.Content.Server.HoldDownloads = true;
        Overlay.Show(LoadingType.Tips);
        _bed.Frames(5);
        Loading.Of(new SeededRandom(1)).Hide();

        _bed.Content.Server.HoldDownloads = false;
        _bed.Frames(60);
        Assert.False(Tip.Frame.ActiveSelf);

        Overlay.Show(LoadingType.Tips);
        _bed.Until(() => Tip.Frame.ActiveSelf, "the frame of the loaded picture", 10);
        Assert.NotNull(Tip.Picture);
    }

    [Fact]
    public void A_tip_whose_picture_is_not_in_the_content_shows_its_overlay_without_one_and_no_dialog()
    {
        Start("tip_missing");
        using var log = new LogCapture();

        Overlay.Show(LoadingType.Tips);
        _bed.Frames(30);

        Assert.True(Loading.IsShown);
        Assert.Null(Tip.Picture);
        Assert.False(Tip.Frame.ActiveSelf);
        Assert.Empty(_bed.Content.Dialogs.Stack);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("tip_missing"));
    }
}
