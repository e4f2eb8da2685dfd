using Zarne.Engine;

namespace Zarne.Home.Shop.UI;

/// <summary>One look of a shop button: its face off and on, its name's colours on and off, and its balloon's colour.</summary>
public sealed record ShopButtonInfo(Color Face, Color FaceSelected, Color TextOnColor, Color TextOffColor, Color BalloonColor)
{
    /// <summary>The looks by the button type the server sends; a type past the table takes the first.</summary>
    public static readonly IReadOnlyList<ShopButtonInfo> Styles =
    [
        new(new Color(0.2f, 0.24f, 0.36f, 1f), new Color(0.85f, 0.45f, 0.2f, 1f), Color.White, new Color(0f, 1f, 1f, 1f), Color.White),
        new(new Color(0.36f, 0.16f, 0.3f, 1f), new Color(0.9f, 0.3f, 0.55f, 1f), Color.White, new Color(1f, 0.8f, 0.9f, 1f), new Color(1f, 0.9f, 0.4f, 1f)),
        new(new Color(0.16f, 0.3f, 0.22f, 1f), new Color(0.3f, 0.7f, 0.4f, 1f), Color.White, new Color(0.7f, 1f, 0.8f, 1f), new Color(0.6f, 1f, 0.7f, 1f)),
    ];

    public static ShopButtonInfo Of(int buttonType) => buttonType >= 0 && buttonType < Styles.Count ? Styles[buttonType] : Styles[0];
}
