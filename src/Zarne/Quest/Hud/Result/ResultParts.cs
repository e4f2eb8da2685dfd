using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud.Result;

/// <summary>The pieces the result pages are made of, on top of the HUD's parts.</summary>
internal static class ResultParts
{
    public static readonly Color Window = new(0.08f, 0.1f, 0.16f, 0.95f);
    public static readonly Color Gold = new(1f, 0.85f, 0.3f, 1f);
    public static readonly Color Dim = new(0.6f, 0.65f, 0.75f, 1f);
    public static readonly Color ExpColor = new(0.45f, 0.8f, 1f, 1f);
    public static readonly Color BondColor = new(1f, 0.5f, 0.7f, 1f);

    /// <summary>A text in its own area, placed from the parent's centre.</summary>
    public static Text Text(Transform parent, string name, float x, float y, float w, float h, string value, int size, Color color,
        TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var area = HudParts.Box(parent, name, x, y, w, h, new Color(0, 0, 0, 0));
        return HudParts.Label(area.Transform, "Text", value, size, color, anchor);
    }
}
