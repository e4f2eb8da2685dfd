/*
 * Checks how page backgrounds are named, loaded and shown, using a content build of three small
 * pictures and a player whose master data has two background rows. The constructor attaches the
 * engine, starts the content and builds the canvas, and the tests then go through the shared
 * manager, one manager made by hand, or a view with its own image. With the manager's plain load
 * the picture is fetched first and appears once Reflect is called, so several tests look at the
 * image on both sides of that call. The pictures differ in width (shop 4, lobby 6, harbour 8), and
 * that width tells which one is on screen.
 */
using Zarne.Engine.Content;
using Zarne.Home;
using Zarne.Player;
using Zarne.Tests.Content;
using Zarne.Tests.Player;
using Zoq.Common;
using Background = Zarne.Master.Background;

namespace Zarne.Tests.Home;

/// <summary>Page backgrounds loaded from a content build that holds the shop's and two home pictures.</summary>
// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class BackgroundTests : IDisposable
{
    /// <summary>
    /// Rows 1 and 2 are the background ids with master data; the tests use 9 and 99 as ids without
    /// a row. Each file_path is also the last part of a bundle name in the content set below.
    /// </summary>
    private readonly PlayerFixture _player = new(t => PlayerFixture.Install(t, Background.Table,
        new Background { background_id = 1, file_path = "bg_lobby" },
        new Background { background_id = 2, file_path = "bg_harbor" }));
    private readonly ContentFixture _f = new(set =>
    {
        set.Add(new AssetBundleWriter("texturebg/801").AddTexture("801.png", ContentFixture.Png(80, 4, 4)));
        set.Add(new AssetBundleWriter("texturebg/bg_lobby").AddTexture("bg_lobby.png", ContentFixture.Png(10, 6, 4)));
        set.Add(new AssetBundleWriter("texturebg/bg_harbor").AddTexture("bg_harbor.png", ContentFixture.Png(20, 8, 4)));
    });

    /// <summary>
    /// The engine root takes the host's context before the content starts and the canvas is built,
    /// because the manager reached through its static Instance needs that canvas as its parent. One
    /// frame then runs before the first test step.
    /// </summary>
    public BackgroundTests()
    {
        EngineRoot.Attach(_f.Host.Context);
        _f.Initialize();
        CanvasManager.Build(_f.Host.Context);
        _f.Frame();
    }

    /// <summary>
    /// Detaching reads the host's context, so it has to come before the content fixture that owns
    /// the host is disposed.
    /// </summary>
    public void Dispose()
    {
        EngineRoot.Detach(_f.Host.Context);
        _f.Dispose();
        _player.Dispose();
    }

    /// <summary>
    /// Pairs a kind and a home background id with the expected picture name. For User the name is
    /// the row's file_path: id 2 gives bg_harbor, and id 9, which has no row, gives an empty name.
    /// The other kinds are passed id 1 and do not answer bg_lobby, so the id does not leak into
    /// them. The last row casts 42, a kind outside the named ones listed here, and expects an empty
    /// name instead of an exception.
    /// </summary>
    public static TheoryData<BGType, int, string> Names => new()
    {
        { BGType.Default, 1, "" },
        { BGType.AtelierWeapon, 1, "402" },
        { BGType.AtelierItem, 1, "403" },
        { BGType.Expedition, 1, "404" },
        { BGType.Friendly, 1, "405" },
        { BGType.Shop, 1, "801" },
        { BGType.Archive, 1, "903" },
        { BGType.MissionSelect, 1, "501" },
        { BGType.User, 2, "bg_harbor" },
        { BGType.User, 9, "" },
        { (BGType)42, 1, "" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_background_kind_names_its_picture(BGType type, int homeBgId, string name) =>
        Assert.Equal(name, BackgroundManager.GetBGName(type, homeBgId));

    private static BackgroundManager Manager => BackgroundManager.Instance;

    /// <summary>
    /// Puts a background effect into the same context as the manager and runs a frame before
    /// handing it over. The shop test relies on the object being inactive by then, so that a later
    /// active state can be put down to the load.
    /// </summary>
    private BackgroundEffect MakeEffect()
    {
        var go = new Zarne.Engine.Core.GameObject("effect", _f.Host.Context);
        var effect = go.AddComponent<BackgroundEffect>();
        _f.Frame();
        return effect;
    }

    [Fact]
    public void Without_a_placed_manager_one_is_made_behind_the_pages_once()
    {
        var made = BackgroundManager.Instance;
        Assert.Same(made, BackgroundManager.Instance);
        Assert.Equal(BackgroundManager.ObjectName, made.Name);
        Assert.Equal(0, made.Transform.GetSiblingIndex());
        Assert.Same(CanvasManager.Instance!.DefaultCanvasUIArea, made.Transform.Parent);
        Assert.Equal("cover", made.Cover.Name);
    }

    [Fact]
    public void Going_from_the_shop_to_a_page_without_a_picture_clears_it_without_loading_anything()
    {
        var effect = MakeEffect();
        Assert.False(effect.GameObject.ActiveSelf);
        // The finished load already switches the effect on, while the image stays transparent
        // until Reflect puts the texture in and raises alpha to 1.
        var shop = _f.Run(Manager.LoadBG(BGType.Shop), what: "the shop picture");
        Assert.True(shop.Completed);
        Assert.Single(shop.Items);
        Assert.Equal(0f, Manager.Image.Color.A);
        Assert.True(effect.GameObject.ActiveSelf);
        Manager.Reflect();
        Assert.Equal(4, Manager.Image.Texture!.Width);
        Assert.Equal(1f, Manager.Image.Color.A);

        // The count is taken after the shop picture has arrived, so an equal count later proves
        // that the Default page asked the server for nothing. That load is recorded without
        // running a frame, which means it must complete at once.
        int requests = _f.Server.Requests.Count;
        var none = Recorder.Of(Manager.LoadBG(BGType.Default));
        Assert.True(none.Completed);
        Assert.Equal(requests, _f.Server.Requests.Count);
        Manager.Reflect();
        Assert.Null(Manager.Texture);
        Assert.Equal(0f, Manager.Image.Color.A);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_user_background_follows_the_players_choice()
    {
        var user = new LocalUser();
        // The manager gets a function, not a number, so the player's current choice is read when a
        // load needs it. With a fixed id the second load would bring the lobby again.
        var manager = BackgroundManager.Create(CanvasManager.Instance!.DefaultCanvasUIArea, () => user.HomeBgId.Value);
        user.Update(new TUser { HomeBackgroundId = 1 });
        _f.Run(manager.LoadBG(BGType.User), what: "the lobby");
        manager.Reflect();
        Assert.Equal(6, manager.Image.Texture!.Width);

        user.Update(new TUser { HomeBackgroundId = 2 });
        _f.Run(manager.LoadBG(BGType.User), what: "the harbour");
        // The harbour is loaded here but the lobby's width of 6 must still be showing; the change
        // to 8 comes with Reflect.
        Assert.Equal(6, manager.Image.Texture!.Width);
        manager.Reflect();
        Assert.Equal(8, manager.Image.Texture!.Width);
    }

    [Fact]
    public void A_master_background_loaded_with_reflect_shows_as_soon_as_it_arrives()
    {
        // No Reflect call follows, since this load shows the picture itself; width 8 is the
        // harbour of row 2.
        _f.Run(Manager.LoadBGWithReflect(2), what: "the harbour");
        Assert.Equal(8, Manager.Image.Texture!.Width);
        Assert.Equal(1f, Manager.Image.Color.A);
    }

    [Fact]
    public void The_cover_fades_and_the_zoom_run_on_real_time_and_a_new_zoom_starts_where_the_last_stopped()
    {
        var manager = Manager;
        manager.startFadeSec = 0.2f;
        manager.endAlpha = 0.6f;
        // With the time scale at zero, scaled time stands still, so a fade or zoom driven by it
        // would never leave its start value.
        _f.Host.Context.Time.TimeScale = 0f;
        manager.InCover();
        _f.Frames(20);
        Assert.Equal(0.6f, manager.Cover.Color.A, 3);

        // Five frames leave the zoom partly done, and the range check makes sure it has begun.
        // After ZoomOut and one frame the scale may not exceed that midway value; a zoom
        // restarting from its full size would jump above it. Twenty more frames bring it back to
        // 1.
        manager.ZoomIn();
        _f.Frames(5);
        float midway = manager.Transform.LocalScale.X;
        Assert.InRange(midway, 1.001f, 1.029f);
        manager.ZoomOut();
        _f.Frame();
        Assert.InRange(manager.Transform.LocalScale.X, 1f, midway);
        _f.Frames(20);
        Assert.Equal(1f, manager.Transform.LocalScale.X, 4);
        _f.Host.Context.Time.TimeScale = 1f;
    }

    [Fact]
    public void A_background_id_without_a_master_row_clears_the_picture_at_once_instead_of_waiting_for_ever()
    {
        // A real picture is loaded first so that there is something to clear. Id 99 has no row,
        // and the recorder must see completion without a frame being run, with no new request and
        // a transparent, empty image.
        _f.Run(Manager.LoadBGWithReflect(2), what: "the harbour");
        int requests = _f.Server.Requests.Count;
        var missing = Recorder.Of(Manager.LoadBGWithReflect(99));
        Assert.True(missing.Completed);
        Assert.Equal(requests, _f.Server.Requests.Count);
        Assert.Null(Manager.Texture);
        Assert.Equal(0f, Manager.Image.Color.A);
    }

    [Fact]
    public void The_view_background_fills_its_own_image_and_a_missing_row_leaves_it_empty()
    {
        // This component keeps its own image and shows the picture when the load ends, without a
        // separate Reflect. The second load, for id 99, must also empty the picture left by the
        // first.
        var view = new Zarne.Engine.Core.GameObject("View", _f.Host.Context, rectTransform: true).AddComponent<Zarne.Home.Background>();
        _f.Run(view.LoadBG(2), what: "the harbour in a view");
        Assert.Equal(8, view.Image.Texture!.Width);
        Assert.Equal(1f, view.Image.Color.A);

        Assert.True(Recorder.Of(view.LoadBG(99)).Completed);
        Assert.Null(view.Image.Texture);
        Assert.Equal(0f, view.Image.Color.A);
    }
}
