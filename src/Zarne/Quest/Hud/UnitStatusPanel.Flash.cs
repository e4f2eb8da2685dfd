/*
 * Makes a ruler's edge mark swell and shrink back when its skill becomes payable. Fire records the
 * trigger and starts a countdown per mark, which Update runs down.
 */
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

public sealed partial class UnitStatusPanel
{
    private const float FlashSeconds = 0.6f;
    private readonly Dictionary<Image, float> flashes = new();

    // The full plays light the ruler's mark and let it fade.
    private void Fire(string trigger, RectTransform ruler)
    {
        triggers.Add(trigger);
        // Relies on Ruler adding the edge as the first child.
        var edge = ruler.GameObject.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        flashes[edge] = FlashSeconds;
        edge.RectTransform.LocalScale = new System.Numerics.Vector3(3f, 1.6f, 1f);
    }

    protected override void Update()
    {
        if (flashes.Count == 0) return;
        // Loops over a copy of the keys, because the body removes and rewrites entries.
        foreach (var edge in flashes.Keys.ToList())
        {
            float left = flashes[edge] - Context.Time.DeltaTime;
            // With 0.3 s left k is 0.5, giving a scale of 2 by 1.3; at zero it lands exactly on 1
            // by 1.
            float k = Math.Max(left, 0f) / FlashSeconds;
            edge.RectTransform.LocalScale = new System.Numerics.Vector3(1f + 2f * k, 1f + 0.6f * k, 1f);
            if (left <= 0f) flashes.Remove(edge);
            else flashes[edge] = left;
        }
    }
}
