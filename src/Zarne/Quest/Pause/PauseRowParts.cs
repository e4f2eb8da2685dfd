using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Quest.Hud;

namespace Zarne.Quest.Pause;

/// <summary>What the member and enemy rows share: a tappable back inside a selection frame, and an icon slot.</summary>
internal static class PauseRowParts
{
    public static readonly Vector2 Size = new(560, 104);
    public const float Gap = 12;
    public static readonly Color Back = new(0.16f, 0.19f, 0.26f, 1f);

    public static (GameObject Row, Button Button, GameObject Selected, Transform IconParent) Build(Transform parent, string name, Color selection,
        float height)
    {
        var size = new Vector2(Size.X, height);
        var row = new GameObject(name, parent, rectTransform: true);
        row.RectTransform!.SizeDelta = size;
        // The frame is drawn first and larger, so only its rim shows around the back.
        var selected = HudParts.Box(row.Transform, "Selected", 0, 0, size.X + 10, size.Y + 10, selection);
        var back = HudParts.Box(row.Transform, "Back", 0, 0, size.X, size.Y, Back, raycast: true);
        var button = back.AddComponent<Button>();
        button.TargetGraphic = back.GetComponent<Image>();
        var icon = new GameObject("IconParent", row.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(height - 14, height - 14);
        icon.RectTransform.AnchoredPosition = new Vector2(-225, 0);
        return (row, button, selected, icon.Transform);
    }
}
