using Zarne.Home.Deck.UI;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Home.Deck;

/// <summary>The places' backgrounds move under one parent drawn before every place, staying where they were.</summary>
public sealed class DeckFoundationBackgroundTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Showing_a_deck_gathers_the_backgrounds_behind_all_places_without_moving_them()
    {
        var foundation = DeckFoundationUI.Build(ViewFactory.RootCanvas(_bed.Host.Context, "DeckCanvas", 10).Transform);
        var before = foundation.UnitTables.Select(t => t.Background.Transform.Position).ToArray();
        var empty = Enumerable.Range(0, 6).Select(_ => new DeckUnitDTO()).ToList();

        foundation.SetView(empty);
        _bed.Frame();
        foundation.SetView(empty);

        var parent = foundation.backgroundParent;
        Assert.All(foundation.UnitTables, t => Assert.Same(parent, t.Background.Transform.Parent));
        Assert.Equal(before, foundation.UnitTables.Select(t => t.Background.Transform.Position).ToArray());
        Assert.All(foundation.UnitTables, t => Assert.True(parent.GetSiblingIndex() < t.Transform.GetSiblingIndex()));
        // each background keeps its place's order among the backgrounds
        Assert.Equal(foundation.UnitTables.Select(t => t.Background.Transform).ToArray(), Enumerable.Range(0,
            parent.ChildCount).Select(parent.GetChild).ToArray());

        // each background covers its own place and no more, whatever the parent's stretch
        Assert.All(foundation.UnitTables, t => Assert.Equal((UnitTable.Size.X, UnitTable.Size.Y),
            (t.Background.RectTransform!.Rect.Width, t.Background.RectTransform.Rect.Height)));

        // an empty place still takes a drop over its area: the raycast lands on the place, not on its background
        _bed.Frame();
        foreach (var table in foundation.UnitTables)
        {
            var hit = _bed.Host.Context.Ui.Raycast(Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(table.GameObject));
            Assert.NotNull(hit);
            Assert.Same(table.DropArea, hit.Value.Graphic.GetComponentInParent<DroppableArea>());
        }
    }
}
