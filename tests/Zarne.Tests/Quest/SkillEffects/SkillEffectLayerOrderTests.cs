using Zarne.Engine.Core;
using Zarne.Quest;

namespace Zarne.Tests.Quest.SkillEffects;

/// <summary>
/// A layer event puts its object's drawing where its depth says among the figures of the two sides (a party unit
/// and three enemies, each side under its own root), not only its z.
/// </summary>
public sealed class SkillEffectLayerOrderTests : IDisposable
{
    private readonly SkillEffectBed _bed = new(figures: true);

    public void Dispose() => _bed.Dispose();

    private static string Spot(string layer, int row = 0) =>
        $$"""
        { "events": [ { "type": "LifeTime", "time": 0, "length": 0.5 } ],
          "children": [ { "name": "Spot", "color": [1, 0.5, 0, 1], "size": [40, 40],
            "events": [ { "type": "Layer", "time": 0.1, "layer": "{{layer}}", "row": {{row}}, "depth": 0 } ] } ] }
        """;

    private List<GameObject?> Drawn() => _bed.Host.Recorder.Records.Select(r => r.Source).ToList();

    private static int First(List<GameObject?> drawn, GameObject under) => drawn.FindIndex(g => g?.Transform.IsChildOf(under.Transform) == true);

    private static int Last(List<GameObject?> drawn, GameObject under) => drawn.FindLastIndex(g => g?.Transform.IsChildOf(under.Transform) == true);

    private IEnumerable<GameObject> FigureObjects => _bed.Figures.Values.Select(f => f.GameObject);

    private GameObject SpotOf(SkillEffect effect) => effect.Transform.GetChild(0).GameObject;

    private void Trigger(SkillEffect effect) =>
        _bed.Host.RunUntil(() => effect.AnimationTime >= 0.15f, 240, "the layer event fires");

    [Theory]
    [InlineData("Background")]
    [InlineData("Character")]    // row 99 holds no actor: behind every figure, as the background
    [InlineData("Foreground")]
    public void Front_and_back_layers_draw_the_object_over_or_under_every_figure(string layer)
    {
        var effect = _bed.Play(Spot(layer, row: 99));
        Trigger(effect);
        _bed.Host.RunFrame();
        var drawn = Drawn();
        int spot = First(drawn, SpotOf(effect));
        Assert.True(spot >= 0, "the effect's object is drawn");
        Assert.Single(drawn, g => g == SpotOf(effect));
        foreach (var figure in FigureObjects)
        {
            if (layer == "Foreground") Assert.True(Last(drawn, figure) < spot, $"{figure.Name} under the effect");
            else Assert.True(First(drawn, figure) > spot, $"{figure.Name} over the effect");
        }
    }

    [Fact]
    public void A_character_layer_draws_the_object_just_after_the_figure_of_its_row()
    {
        // Every actor stands in row 0 and the party is met first; its root goes first so its figure is not the last drawn.
        _bed.Manager.PlayerActorRoot!.SetAsFirstSibling();
        var rowFirst = _bed.User;
        Assert.All(_bed.Manager.GetAllActors(), a => Assert.Equal(0, a.PositionIndex.Y));
        var effect = _bed.Play(Spot("Character", row: 0));
        Trigger(effect);
        _bed.Host.RunFrame();
        var drawn = Drawn();
        Assert.Equal(Last(drawn, _bed.Figures[rowFirst].GameObject) + 1, First(drawn, SpotOf(effect)));
    }

    [Fact]
    public void The_figures_draw_in_their_own_order_again_once_a_background_effect_ends()
    {
        _bed.Host.RunFrame();
        var before = Drawn().Where(g => FigureObjects.Any(f => g?.Transform.IsChildOf(f.Transform) == true)).ToList();
        var effect = _bed.Play(Spot("Background"));
        Trigger(effect);
        _bed.RunToEnd(effect);
        _bed.Host.RunFrame();
        var drawn = Drawn();
        Assert.Equal(before, drawn.Where(g => FigureObjects.Any(f => g?.Transform.IsChildOf(f.Transform) == true)));
        Assert.DoesNotContain(drawn, g => g?.Name == "Spot");
    }
}
