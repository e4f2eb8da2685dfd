/*
 * Checks the skeletal figure that DetailStatusView shows for a unit, from loading its bundle to
 * drawing, hiding and tapping it. The constructor builds the view on the bed's default canvas;
 * each test then calls SetView and waits for the skeleton to become active, because the figure is
 * not ready when SetView returns. What is on screen is read from the host's draw list, so a frame
 * is run after a change before the list is checked.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Home.Units;
using Zarne.Player.Models;
using Zarne.Tests.Player;

namespace Zarne.Tests.UI.Views;

/// <summary>The status tab's standing figure on the real tab: made, switched, shown with the tab and stepped by a tap.</summary>
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class DetailStatusViewFigureTests : IDisposable
{
    /// <summary>
    /// Units 7 and 8 get both a master row and a figure bundle, which allows a switch between two
    /// real figures.
    /// </summary>
    private readonly ViewsBed _bed = new(bundles: set =>
    {
        FigureFixtures.Add(set, "MenuSpineUnit", "7", FigureFixtures.MenuAnimations);
        FigureFixtures.Add(set, "MenuSpineUnit", "8", FigureFixtures.MenuAnimations);
    }, rows: tables =>
    {
        // unit 9 has no figure in the content
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(7), PlayerFixture.UnitRow(8), PlayerFixture.UnitRow(9));
        PlayerFixture.Install(tables, Zarne.Master.UnitGrowth.Table, PlayerFixture.GrowthRow());
    });

    private readonly DetailStatusView _view;

    /// <summary>
    /// The tab is a fixed 700 by 330 box, while the second object is anchored from corner to corner
    /// and so covers the whole canvas. The view is given both, as the figure is placed outside the
    /// tab's own rectangle.
    /// </summary>
    public DetailStatusViewFigureTests()
    {
        var canvas = _bed.Canvas.DefaultCanvas.Transform;
        var tab = new GameObject("Tab", canvas, rectTransform: true).Transform;
        tab.GameObject.RectTransform!.SizeDelta = new Vector2(700, 330);
        var screen = new GameObject("FigureLayer", canvas, rectTransform: true);
        screen.RectTransform!.AnchorMin = Vector2.Zero;
        screen.RectTransform.AnchorMax = Vector2.One;
        _view = DetailStatusView.Build(tab, Vector2.Zero, new Vector2(700, 330), screen.Transform);
    }

    public void Dispose() => _bed.Dispose();

    private UserUnitModel Unit(int id) => new(id, 12, _bed.Player.User);

    /// <summary>
    /// Looks the figure up afresh under SpineParent at each call, which is what lets a test notice
    /// a figure that was made again.
    /// </summary>
    private MenuSpineUnit Figure() => _view.SpineParent.GetComponentInChildren<MenuSpineUnit>()!;

    /// <summary>
    /// The draw entry belongs to the skeleton's object and not to the figure's root, so the
    /// comparison must use the former.
    /// </summary>
    private bool Drawn(MenuSpineUnit figure) => _bed.Host.DrawList.Any(r => r.Source == figure.Skeleton.GameObject);

    [Fact]
    public void The_units_figure_is_drawn_idling_in_the_tab_switched_in_place_for_the_next_unit_and_stepped_by_a_tap()
    {
        _view.SetView(Unit(7));
        var figure = Figure();
        _bed.Until(() => figure.Skeleton.GameObject.ActiveSelf, "figure 7");
        _bed.Frame();
        Assert.True(Drawn(figure), "the figure is not drawn");
        var at = Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(figure.GameObject);
        Assert.InRange(at.X, 0, _bed.Host.ScreenSize.X);
        Assert.InRange(at.Y, 0, _bed.Host.ScreenSize.Y);
        Assert.Equal(MenuSpineUnit.AnimNameIdle, figure.Skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
        var first = figure.Skeleton.SkeletonDataAsset;

        _view.SetView(Unit(8));
        // Being active is not enough here, since the skeleton may still be showing unit 7. The
        // wait also needs the data asset to differ from the one remembered above.
        _bed.Until(() => figure.Skeleton.GameObject.ActiveSelf && figure.Skeleton.SkeletonDataAsset != first, "figure 8");
        Assert.Same(figure, Figure()); // the one figure is switched, not made again
        Assert.Single(_view.SpineParent.GetComponentsInChildren<MenuSpineUnit>());

        _bed.Host.Click(figure.Button);
        _bed.Frame();
        Assert.Equal((MenuSpineUnit.AnimType.Run, MenuSpineUnit.AnimNameRun),
            (figure.AnimState, figure.Skeleton.AnimationState!.GetCurrent(0)!.Animation.Name));
    }

    [Fact]
    public void The_figure_goes_with_the_tab_and_a_unit_without_one_leaves_its_place_empty()
    {
        _view.SetView(Unit(7));
        var figure = Figure();
        _bed.Until(() => figure.Skeleton.GameObject.ActiveSelf, "figure 7");

        // The figure stands outside the tab's rectangle, so hiding the tab must take it along.
        _view.GameObject.SetActive(false);
        _bed.Frame();
        Assert.False(Drawn(figure), "the figure stays on a hidden tab");
        _view.GameObject.SetActive(true);
        _bed.Frame();
        Assert.True(Drawn(figure), "the figure does not come back with the tab");

        // No wait for a load is needed: with no figure to show, the parent itself is switched off.
        _view.SetView(Unit(9));
        _bed.Frame();
        Assert.False(_view.SpineParent.GameObject.ActiveSelf);
        Assert.False(Drawn(figure));
        // and the place stays empty when the tab comes back
        _view.GameObject.SetActive(false);
        _view.GameObject.SetActive(true);
        Assert.False(_view.SpineParent.GameObject.ActiveSelf);
    }
}
