/*
 * Builds real screens at several pixel sizes, runs a few frames so that layout and fitters settle,
 * and compares world rectangles with the screen's edges. Theory data names a picture or band by a
 * string, and the helpers at the end turn that string into the RectTransform to measure. Edges are
 * compared with half a pixel of tolerance, and shapes as width to height ratios. One test needs no
 * screen and checks only the arithmetic that crops a picture to a box.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home;
using Zarne.Scenario.Views;

namespace Zarne.Tests.UI.Widgets;

/// <summary>
/// The full-screen pictures of the templates on the layout canvas's screen, a very wide one and a 4:3 one: each
/// covers the whole screen, a story's background and an event login bonus's picture keeping the 16:9 shape of its picture.
/// </summary>
public sealed class ScreenShapeFitTests
{
    /// <summary>
    /// Pairs three pictures with three screens, nine cases. The names must match the switch in the
    /// test that uses them, whose last arm takes whatever the first two do not.
    /// </summary>
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var picture in new[] { "home background", "story background", "event login bonus" })
        {
            foreach (var (w, h) in new[] { (1334, 750), (2340, 1080), (1024, 768) }) cases.Add(picture, w, h);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_full_screen_picture_covers_the_whole_screen(string picture, int width, int height)
    {
        using var bed = new UiTestBed(new Vector2(width, height));
        RectTransform rect;
        // The templates are built inside a construction scope that is closed before the first
        // frame runs.
        using (bed.Host.Context.BeginConstruction())
        {
            rect = picture switch
            {
                "home background" => HomeBackground(bed),
                "story background" => StoryBackground(bed),
                _ => EventLoginBonusBackground(bed),
            };
        }
        // The rectangle is read only after frames have run, since a fitter can size the picture
        // only once it has been updated.
        bed.Host.RunFrames(2);

        var shown = rect.WorldRect;
        // The picture may overshoot the screen but not fall short of it, so the comparison is
        // one-sided on each edge.
        Assert.True(shown.XMin <= 0.5f && shown.YMin <= 0.5f && shown.XMax >= width - 0.5f && shown.YMax >= height - 0.5f,
            $"{picture} at {width}x{height} covers only {shown}");
        // At 1024x768 a picture of this shape has to be about 1366 wide to fill the height, so it
        // overflows sideways instead of being squeezed. The home background is held only to
        // covering the screen.
        if (picture != "home background") Assert.Equal(1334f / 750f, shown.Width / shown.Height, 2);
    }

    /// <summary>
    /// For 1625x750 the width is used whole and the height is 1334 / 1625, about 0.82 of the
    /// picture. For 1334x1000 the height is whole and the width is 0.75, which starts at 0.125.
    /// </summary>
    [Theory]
    [InlineData(1625f, 750f)] // a very wide screen's canvas: the picture's full width, a band of its height
    [InlineData(1334f, 1000f)] // a 4:3 screen's canvas: its full height, a band of its width
    [InlineData(1334f, 750f)] // the layout canvas: all of it
    public void A_picture_covering_a_box_of_another_shape_shows_its_middle_unstretched(float width, float height)
    {
        var picture = new Vector2(1334, 750);
        var uv = Zarne.UI.Widgets.Fitters.CoverUv.Of(picture, new Vector2(width, height));

        // The cropped part, measured in the picture's pixels, must have the box's own shape;
        // otherwise drawing it into the box would stretch it.
        Assert.Equal(width / height, uv.Width * picture.X / (uv.Height * picture.Y), 3);
        // One side must be exactly 1: if both were smaller the picture would be enlarged more than
        // covering needs, and a side above 1 would read past the picture.
        Assert.True(uv.Width <= 1 && uv.Height <= 1 && (uv.Width == 1 || uv.Height == 1), $"{uv} leaves part of the box bare");
        Assert.Equal(0.5f, uv.X + uv.Width / 2, 3);
        Assert.Equal(0.5f, uv.Y + uv.Height / 2, 3);
    }

    /// <summary>
    /// Pairs six names with three screens, eighteen cases. A new name needs its own case in Band,
    /// whose default arm returns the title art.
    /// </summary>
    public static TheoryData<string, int, int> Bands()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var band in new[] { "home header bar", "side menu cover", "login bonus tint", "battle header band", "battle footer band",
            "title art" })
        {
            foreach (var (w, h) in new[] { (1334, 750), (2340, 1080), (1024, 768) }) cases.Add(band, w, h);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Bands))]
    public void A_band_or_cover_reaches_the_screens_edges_while_its_content_keeps_to_the_area(string band, int width, int height)
    {
        using var bed = new UiTestBed(new Vector2(width, height));
        RectTransform rect;
        // Tells the two kinds apart: a cover must also reach the top and bottom, whereas a bar
        // must stay below half the screen's height, for example under 375 at 1334x750.
        bool wholeScreen;
        using (bed.Host.Context.BeginConstruction())
        {
            (rect, wholeScreen) = Band(bed, band);
        }
        bed.Host.RunFrames(3);

        var shown = rect.WorldRect;
        Assert.True(shown.XMin <= 0.5f && shown.XMax >= width - 0.5f, $"{band} at {width}x{height} spans only {shown}");
        if (wholeScreen) Assert.True(shown.YMin <= 0.5f && shown.YMax >= height - 0.5f, $"{band} at {width}x{height} covers only {shown}");
        else Assert.True(shown.Height < height / 2f, $"{band} at {width}x{height} grew to {shown}");
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    public void The_title_art_keeps_its_shape_on_every_screen(int width, int height)
    {
        using var bed = new UiTestBed(new Vector2(width, height));
        Zarne.Title.TitleView.Build(bed.Canvas);
        bed.Host.RunFrames(3);

        var art = bed.Canvas.PageParent.Find("TitleImage")!.GameObject;
        var image = art.GetComponent<RawImage>()!;
        var box = art.RectTransform!.WorldRect;
        // The image may show only part of its texture, so the box's shape alone proves nothing.
        // Dividing each box side by the UV share it shows gives the size of the whole texture at
        // that scale. A 1334x750 texture in a 1625x750 box with a UV height of 0.82 gives 1625 *
        // 0.82 / 750, about 1.78, its own shape.
        float shownShape = box.Width * image.UvRect.Height / (box.Height * image.UvRect.Width);
        Assert.Equal((float)image.Texture!.Width / image.Texture.Height, shownShape, 2);
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    public void The_battle_stage_reaches_the_screens_edges_its_sky_in_its_shape_and_its_road_to_the_bottom(int width, int height)
    {
        using var bed = new UiTestBed(new Vector2(width, height));
        var templates = new Zarne.Quest.Stage.Templates.QuestStageTemplates();
        // Registered before the stage is created, under the path for 1 and 1, the same pair that
        // the layout below begins with.
        templates.Add(Zarne.Quest.QuestAssetPath.GetStagePrefabPath(1, 1), Zarne.SampleGame.Builder.Stages.StageTemplates.Stage("Quest/Stage/1/1/", 1));
        Zarne.Quest.Stage.QuestStageObject stage;
        using (bed.Host.Context.BeginConstruction())
        {
            stage = Zarne.Quest.Stage.QuestStageObject.Create(bed.Canvas.DefaultCanvasUIArea,
                new Zarne.Quest.Model.QuestStageLayout(1, 1, 0, 0, Zarne.Quest.Model.WaveType.Battle, 0, 0), new Zarne.Tests.Quest.PlayedSounds().Sounds,
                templates: templates, assets: new Zarne.Quest.Assets.QuestAssets());
        }
        bed.Host.RunFrames(3);

        // Single makes the test fail if a layer is missing or if its name occurs twice.
        RectTransform Layer(string name) => stage.BackgroundsList.Single(l => l.GameObject.Name == name).GameObject.RectTransform!;
        var panel = stage.GameObject.RectTransform!.WorldRect;
        Assert.True(panel.XMin <= 0.5f && panel.YMin <= 0.5f && panel.XMax >= width - 0.5f && panel.YMax >= height - 0.5f,
            $"the stage at {width}x{height} covers only {panel}");
        var sky = Layer("Sky").WorldRect;
        Assert.True(sky.XMin <= 0.5f && sky.YMin <= 0.5f && sky.XMax >= width - 0.5f && sky.YMax >= height - 0.5f,
            $"the sky at {width}x{height} covers only {sky}");
        // The sky has its own shape, 1334x1000, and not the 1334x750 of the other full-screen
        // pictures.
        Assert.Equal(1334f / 1000f, sky.Width / sky.Height, 2);
        var street = Layer("Street").WorldRect;
        Assert.True(street.YMin <= 0.5f && street.XMin <= 0.5f && street.XMax >= width - 0.5f, $"the road at {width}x{height} ends at {street}");
        // the street's top keeps its place on the layout's band, where the floor's slots and the gimmick stand
        float perCanvas = height / bed.Canvas.DefaultCanvasRectTransform.Rect.Height;
        // The street's top lies 375 canvas units above the middle of the screen, turned into
        // pixels. At 1334x750 that is 375 + 375 = 750, the screen's top. At 1024x768 the canvas is
        // about 1000 high, so it is 384 + 288 = 672, with sky left above it. World y grows
        // upwards, which is why the road's bottom is checked with YMin.
        Assert.Equal(height / 2f + 375f * perCanvas, street.YMax, 0);
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    public void A_storys_blurred_background_shown_with_its_background_takes_the_size_the_background_is_fitted_to(int width, int height)
    {
        using var bed = new UiTestBed(new Vector2(width, height));
        var go = AdvView.BuildTemplate(bed.Host.Context);
        go.Transform.SetParent(bed.Canvas.PageParent, worldPositionStays: false);
        var view = go.GetComponent<AdvView>()!;
        var background = go.Transform.Find("BackgroundRoot/Background0")!.GameObject;
        // Lets the story settle before the background is switched on, so that the next step really
        // meets a background that has not been fitted yet.
        bed.Host.RunFrame();

        // the script shows the background and blurs it in one frame, before the background's fitter has run
        background.SetActive(true);
        view.BackgroundGauss(true, 4);
        bed.Host.RunFrames(2);

        var blurred = view.BackgroundGaussRenderer.UITransform.WorldRect;
        var shown = background.RectTransform!.WorldRect;
        Assert.True(shown.XMin <= 0.5f && shown.YMin <= 0.5f && shown.XMax >= width - 0.5f && shown.YMax >= height - 0.5f,
            $"the background at {width}x{height} covers only {shown}");
        // Compared without tolerance: the blurred copy has to follow the fitted rectangle, and a
        // size taken at the moment of the call would differ wherever the fitter changes it.
        Assert.Equal(shown, blurred);
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    public void A_story_in_an_event_login_bonus_s_greeting_area_takes_the_screen_s_whole_height(int width, int height)
    {
        using var bed = new UiTestBed(new Vector2(width, height));
        var bonus = Zarne.Home.LoginBonus.EventLoginBonusView.Build(bed.Canvas.DefaultCanvasUIArea, "EventLoginBonusUI", Zarne.TestSupport.TestScene.Shell());
        var story = AdvView.BuildTemplate(bed.Host.Context);
        // Parented without keeping its world position, so the story is laid out relative to the
        // greeting area it now belongs to.
        story.Transform.SetParent(bonus.AdvRoot, worldPositionStays: false);
        bed.Host.RunFrames(2);

        var shown = story.RectTransform!.WorldRect;
        Assert.True(shown.YMin <= 0.5f && shown.YMax >= height - 0.5f, $"the story at {width}x{height} spans only {shown}");
        // Together with the line above, this holds the height to within about a pixel of the
        // screen's: at 768 it must lie between 767 and 768.5.
        Assert.True(shown.Height <= height + 0.5f, $"the story at {width}x{height} grew past the screen: {shown}");
    }

    [Theory]
    [InlineData(1334, 750)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    public void The_battle_result_opened_during_a_frame_is_drawn_on_it_with_its_dimming_to_the_screen_s_edges_and_faded_out(int width, int height)
    {
        using var bed = new Zarne.Tests.UI.Views.ViewsBed(screen: new Vector2(width, height));
        var view = Zarne.Quest.Hud.Result.QuestResultView.Create(bed.Canvas.FrontParent);
        // Runs one frame with the view still closed, so the next one is purely the frame on which
        // it opens.
        bed.Host.RunFrame();
        // the battle's own states open it from their update, as a cleared run does
        bool open = false;
        // Opening from the Update phase puts the call in the middle of a frame. The flag keeps a
        // further update from opening the view again, and the registration is disposed before the
        // bed, in reverse order of declaration.
        using var opener = bed.Host.Context.Loop.Register(FramePhase.Update, () =>
        {
            if (open) return;
            open = true;
            view.Open(new Zarne.Quest.Result.QuestResultModel(), []);
        });
        // Only one frame runs after the registration, so the checks below see the opening frame
        // itself and not a later, settled one.
        bed.Host.RunFrame();

        var dim = view.GameObject.Transform.Find("Dim")!.GameObject;
        var shown = dim.RectTransform!.WorldRect;
        Assert.True(shown.XMin <= 0.5f && shown.YMin <= 0.5f && shown.XMax >= width - 0.5f && shown.YMax >= height - 0.5f,
            $"the result's dimming at {width}x{height} covers only {shown} on the frame it opens");
        // On that first frame the dimming already has its full size but is still transparent, as
        // is the first view, so neither flashes up before its fade.
        Assert.Equal(0f, dim.GetComponent<Image>()!.Color.A);
        Assert.Equal(0f, view.GameObject.Transform.Find("FirstView")!.GameObject.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// Returns the rectangle to measure and whether it must cover the whole height. Groups that
    /// could be inactive are switched on here, so that they take part in the layout before they are
    /// measured.
    /// </summary>
    private static (RectTransform Rect, bool WholeScreen) Band(UiTestBed bed, string band)
    {
        var area = bed.Canvas.DefaultCanvasUIArea;
        // Looks the child up by its path from the root; a path that no longer matches makes the
        // test fail here with a null reference.
        GameObject Find(Component root, string path) => root.Transform.Find(path)!.GameObject;
        switch (band)
        {
            case "home header bar":
                var header = CommonHeaderPresenter.Create(area);
                header.GameObject.SetActive(true);
                var group = Find(header, "GroupForTopPage");
                group.SetActive(true);
                return (Find(header, "GroupForTopPage/Bar").RectTransform!, false);
            case "side menu cover":
                var menu = AccordionMenuView.Create(area, Zarne.Player.LocalUser.Instance);
                var cover = Find(menu, "Cover");
                cover.SetActive(true);
                return (cover.RectTransform!, true);
            case "login bonus tint":
                return (Zarne.Home.LoginBonus.LoginBonusTemplates.Root(area, "LoginBonusUI").Transform.Find("Tint")!.GameObject.RectTransform!, true);
            case "battle header band":
                return (Find(Zarne.Quest.Hud.QuestHeaderView.Create(area, area), "Band").RectTransform!, false);
            case "battle footer band":
                return (Find(Zarne.Quest.Hud.QuestFooterView.Create(area), "Band").RectTransform!, false);
            // The title builds onto the canvas itself rather than into the area, so the art is
            // looked up under the page parent.
            default:
                Zarne.Title.TitleView.Build(bed.Canvas);
                return (bed.Canvas.PageParent.Find("TitleImage")!.GameObject.RectTransform!, true);
        }
    }

    private static RectTransform HomeBackground(UiTestBed bed) =>
        BackgroundManager.Create(bed.Canvas.DefaultCanvasUIArea, static () => 0).GameObject.RectTransform!;

    private static RectTransform EventLoginBonusBackground(UiTestBed bed) =>
        Zarne.Home.LoginBonus.EventLoginBonusView.Build(bed.Canvas.DefaultCanvasUIArea, "EventLoginBonusUI", Zarne.TestSupport.TestScene.Shell())
            .imgBackground!.RectTransform!;

    /// <summary>
    /// Returns the background layer and not the story's root, because the layer is what gets fitted
    /// to the screen. It is switched on first so that its fitter can run.
    /// </summary>
    private static RectTransform StoryBackground(UiTestBed bed)
    {
        var view = AdvView.BuildTemplate(bed.Host.Context);
        view.Transform.SetParent(bed.Canvas.PageParent, worldPositionStays: false);
        var layer = view.Transform.Find("BackgroundRoot/Background0")!.GameObject;
        layer.SetActive(true);
        return layer.RectTransform!;
    }
}
