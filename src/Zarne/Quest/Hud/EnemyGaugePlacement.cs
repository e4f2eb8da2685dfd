using System.Numerics;
using Rect = Zarne.Engine.Rect;

namespace Zarne.Quest.Hud;

/// <summary>
/// Where an enemy's HP gauge hangs. Its own place is the enemy's position raised by twice its bar's height, low on the
/// figure. Where that lies across another enemy's body (the place of a drone hovering behind the guard in front is on
/// the guard's head), the gauge goes over the enemy's own head; where both do, to the one that meets less of them.
/// </summary>
public static class EnemyGaugePlacement
{
    /// <summary>How far over the figure's top the gauge over its head hangs.</summary>
    public const float HeadGap = 10f;

    public enum Spot { Own, OverHead }

    /// <summary>The bar's centre for a gauge whose parts take <paramref name="footprint"/> around it.</summary>
    /// <param name="position">the enemy's position on the canvas (its feet)</param>
    /// <param name="body">the enemy's own body, over whose top the second place is</param>
    /// <param name="others">the bodies of the other enemies on the field</param>
    /// <param name="footprint">the gauge's parts (bar, style icon, number) around the bar's centre</param>
    public static (Vector2 At, Spot Spot) Place(Vector2 position, Rect body, IReadOnlyList<Rect> others, Rect footprint, float barHeight)
    {
        var own = new Vector2(position.X, position.Y + 2f * barHeight);
        float ownMeets = Meets(own, footprint, others);
        if (ownMeets <= 0f) return (own, Spot.Own);
        var head = new Vector2(position.X, body.YMax + HeadGap + barHeight / 2f);
        return Meets(head, footprint, others) < ownMeets ? (head, Spot.OverHead) : (own, Spot.Own);
    }

    /// <summary>How much of the bodies the gauge's parts cover when its bar's centre is at <paramref name="at"/>.</summary>
    public static float Meets(Vector2 at, Rect footprint, IReadOnlyList<Rect> bodies)
    {
        var placed = new Rect(at.X + footprint.X, at.Y + footprint.Y, footprint.Width, footprint.Height);
        float area = 0f;
        foreach (var b in bodies)
        {
            var both = placed.Intersect(b);
            area += both.Width * both.Height;
        }
        return area;
    }
}
