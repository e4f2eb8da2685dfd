using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>One square or line of the wave track, showing one of its sprites by name.</summary>
public sealed class QuestWaveProgressPiece : MonoBehaviour
{
    public const string Goal = "mass_wave_goal", Unachieve = "mass_wave_unachieve", Achieve = "mass_wave_achieve", Current = "mass_wave_current";
    public const string LineUnachieve = "line_wave_unachieve", LineAchieve = "line_wave_achieve";

    private Image image = null!;

    /// <summary>The sprite name shown.</summary>
    public string Shown { get; private set; } = "";
    public RectTransform RectTransform => GameObject.RectTransform!;

    public static QuestWaveProgressPiece Create(Transform parent, string name, float w, float h, string sprite)
    {
        var go = HudParts.Box(parent, name, 0, 0, w, h, Color.White);
        var piece = go.AddComponent<QuestWaveProgressPiece>();
        piece.image = go.GetComponent<Image>()!;
        piece.SetSprite(sprite);
        return piece;
    }

    public void SetSprite(string name)
    {
        Shown = name;
        if (QuestHudSprites.Get(name) is { } sprite) image.Sprite = sprite;
        else image.Color = Fallback(name);
    }

    // Without the shipped atlas the track still reads by colour.
    private static Color Fallback(string name) => name switch
    {
        Goal => new Color(1f, 0.82f, 0.23f),
        Achieve or LineUnachieve => new Color(0.23f, 0.69f, 0.38f),
        Current => Color.White,
        _ => new Color(0.3f, 0.33f, 0.4f),
    };
}
