using Zarne.Engine;

namespace Zarne.Quest.Hud;

/// <summary>How a status-effect icon reads on the battle HUD: a tone per family, shaded by the effect, with its arrow.</summary>
public static class StatusEffectLook
{
    public static Color Tone(StatusEffectIconType type, int id)
    {
        var baseTone = type switch
        {
            StatusEffectIconType.StatusAilment => new Color(0.62f, 0.3f, 0.85f),
            StatusEffectIconType.Buff => new Color(0.25f, 0.7f, 0.35f),
            StatusEffectIconType.Debuff => new Color(0.85f, 0.3f, 0.25f),
            _ => new Color(0.25f, 0.55f, 0.9f),
        };
        float shade = 0.75f + (id % 4) * 0.08f;
        return new Color(baseTone.R * shade, baseTone.G * shade, baseTone.B * shade, 1f);
    }

    public static string Mark(StatusEffectIconType type) => type switch
    {
        StatusEffectIconType.StatusAilment => "●",
        StatusEffectIconType.Buff => "▲",
        StatusEffectIconType.Debuff => "▼",
        _ => "○",
    };
}
