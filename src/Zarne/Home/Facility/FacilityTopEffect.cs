using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Facility;

/// <summary>
/// The facility page's decoration: the base's room at night behind the facilities, its monitors and ceiling lamp
/// glowing and the city's window lights twinkling.
/// </summary>
public static class FacilityTopEffect
{
    public const string Path = "UIPrefabs/FacilityTop/SampleEffect";
    public const string RoomSprite = "facility_room", GlowSprite = "facility_glow";

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("SampleEffect", context, rectTransform: true);
        go.RectTransform!.Stretch();
        // the room and its lights as one picture over the whole screen, in its own shape on a 4:3 or very wide one
        go.AddComponent<Zarne.UI.Widgets.Fitters.ScaleToCoverCanvas>();
        var room = new GameObject("Room", go.Transform, rectTransform: true);
        room.RectTransform!.Stretch();
        var image = room.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = SpriteReference.GetImage(RoomSprite);
        // Where the room picture has its monitors, lamp and window, in canvas units.
        (string Name, Vector2 At, Vector2 Size, Color Tone, float From, float To, float Duration)[] lights =
        [
            ("Lamp", new Vector2(0, 330), new Vector2(700, 140), new Color(1f, 0.94f, 0.75f, 1f), 0.25f, 0.5f, 3.1f),
            ("Monitor0", new Vector2(-427, -44), new Vector2(200, 160), new Color(0.45f, 0.8f, 1f, 1f), 0.15f, 0.45f, 1.7f),
            ("Monitor1", new Vector2(-219, -44), new Vector2(200, 160), new Color(0.45f, 0.8f, 1f, 1f), 0.15f, 0.45f, 2.2f),
            ("Monitor2", new Vector2(224, -44), new Vector2(200, 160), new Color(0.45f, 0.8f, 1f, 1f), 0.15f, 0.45f, 1.9f),
            ("Monitor3", new Vector2(432, -44), new Vector2(200, 160), new Color(0.45f, 0.8f, 1f, 1f), 0.15f, 0.45f, 2.5f),
            ("City0", new Vector2(-300, 120), new Vector2(60, 60), new Color(1f, 0.85f, 0.45f, 1f), 0f, 0.8f, 1.3f),
            ("City1", new Vector2(130, 60), new Vector2(50, 50), new Color(1f, 0.85f, 0.45f, 1f), 0f, 0.8f, 1.8f),
            ("City2", new Vector2(330, 150), new Vector2(56, 56), new Color(1f, 0.85f, 0.45f, 1f), 0f, 0.8f, 2.4f),
        ];
        foreach (var (name, at, size, tone, from, to, duration) in lights)
        {
            var light = new GameObject(name, go.Transform, rectTransform: true);
            light.RectTransform!.SizeDelta = size;
            light.RectTransform.AnchoredPosition = at;
            var glow = light.AddComponent<Image>();
            glow.RaycastTarget = false;
            glow.Sprite = SpriteReference.GetImage(GlowSprite);
            glow.Color = tone with { A = from };
            var tween = light.AddComponent<TweenAlpha>();
            tween.from = from;
            tween.to = to;
            tween.duration = duration;
        }
        return go;
    }
}
