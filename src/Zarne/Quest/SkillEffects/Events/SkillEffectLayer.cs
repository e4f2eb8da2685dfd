namespace Zarne.Quest;

/// <summary>Places its object in depth in front of the actors, behind them, or among a row of them.</summary>
public sealed class SkillEffectLayer : SkillEventTimeTrigger
{
    public enum LayerType { Foreground = 0, Background = 1, Character = 2 }

    public LayerType layer = LayerType.Background;
    public int characterRowId;
    public int depth;

    public override void OnTrigger()
    {
        var actors = SkillEffectManager.GetAllActors();
        if (actors.Length == 0) return;
        float maxY = float.MinValue;
        var rows = new Dictionary<int, float>();
        bool any = false;
        foreach (var actor in actors)
        {
            if (EffectFigures.Of(actor) is not { } figure) continue;
            any = true;
            float y = figure.Transform.Position.Y;
            maxY = MathF.Max(maxY, y);
            rows.TryAdd(actor.PositionIndex.Y, y);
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
    }
}
