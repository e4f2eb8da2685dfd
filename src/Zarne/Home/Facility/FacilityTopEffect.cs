using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.Facility;

/// <summary>The facility page's decoration: soft lights that pulse behind the buttons.</summary>
public static class FacilityTopEffect
{
    public const string Path = "UIPrefabs/FacilityTop/SampleEffect";

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("SampleEffect", context, rectTransform: true);
        go.RectTransform!.Stretch();
        (Vector2 At, float Size, float Duration)[] lights =
        [
            (new Vector2(-560, 250), 140, 1.6f), (new Vector2(520, 230), 110, 2.1f), (new Vector2(-80, -300), 160, 2.6f),
            (new Vector2(600, -260), 90, 1.9f), (new Vector2(-600, -180), 100, 2.3f),
        ];
        for (int i = 0; i < lights.Length; i++)
        {
            var light = ViewFactory.Box(go.Transform, "Light" + i, new Vector2(lights[i].Size, lights[i].Size), lights[i].At, new Color(0.55f, 0.75f, 1f, 0.18f), raycast: false);
            var tween = light.AddComponent<TweenAlpha>();
            tween.from = 0.05f;
            tween.to = 0.3f;
            tween.duration = lights[i].Duration;
        }
        return go;
    }
}
