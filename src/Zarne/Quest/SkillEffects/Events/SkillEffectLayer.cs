using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest;

/// <summary>
/// Places its object in depth in front of the actors, behind them, or among a row of them. The canvas draws in
/// tree order, not by depth, so the object is also drawn where its depth puts it: before the first side's root,
/// after the last, or just after the figure of the row.
/// </summary>
public sealed class SkillEffectLayer : SkillEventTimeTrigger
{
    public enum LayerType { Foreground = 0, Background = 1, Character = 2 }

    public LayerType layer = LayerType.Background;
    public int characterRowId;
    public int depth;

    public override void OnTrigger()
    {
        var actors = Effect?.Manager?.GetAllActors() ?? [];
        if (actors.Length == 0) return;
        float maxY = float.MinValue;
        var rows = new Dictionary<int, float>();
        var rowFigures = new Dictionary<int, GameObject>();
        bool any = false;
        foreach (var actor in actors)
        {
            if (EffectFigures.Of(actor) is not { } figure) continue;
            any = true;
            float y = figure.Transform.Position.Y;
            maxY = MathF.Max(maxY, y);
            if (rows.TryAdd(actor.PositionIndex.Y, y)) rowFigures[actor.PositionIndex.Y] = figure;
        }
        if (!any) return;
        float v = layer switch
        {
            LayerType.Foreground => maxY - 10f,
            LayerType.Character => rows.TryGetValue(characterRowId, out var rowY) ? rowY : maxY + 10f,
            LayerType.Background => maxY + 10f,
            _ => 0f,
        };
        var p = Transform.Position;
        Transform.Position = p with { Z = (v - (depth + 1)) * 0.01f };
        if (layer == LayerType.Character && rowFigures.TryGetValue(characterRowId, out var rowFigure))
            DrawPlacement.Place(GameObject, rowFigure.Transform, DrawPlacement.Side.After);
        else if (layer is LayerType.Foreground or LayerType.Background or LayerType.Character)
            PlaceAmongSides(layer == LayerType.Foreground);
    }

    private void PlaceAmongSides(bool inFront)
    {
        var sides = new[] { Effect?.Manager?.PlayerActorRoot, Effect?.Manager?.EnemyActorRoot }
            .OfType<Transform>().Where(t => !t.IsDestroyed).OrderBy(t => t.GetSiblingIndex()).ToList();
        if (sides.Count == 0) return;
        if (inFront) DrawPlacement.Place(GameObject, sides[^1], DrawPlacement.Side.After);
        else DrawPlacement.Place(GameObject, sides[0], DrawPlacement.Side.Before);
    }
}
