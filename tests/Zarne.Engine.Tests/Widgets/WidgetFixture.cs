/*
 * Gives the widget tests their common building blocks: a host with a canvas, any selectable placed
 * on an image, and a complete toggle with checkmark. Toggle builds on Widget, which builds on
 * UiFixture's image.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Engine.Tests.Widgets;

/// <summary>Builds widgets on a canvas of a headless host.</summary>
public static class WidgetFixture
{
    /// <summary>
    /// Zero fade time makes state colours apply without a transition, and each colour set here
    /// differs, so a colour identifies its state.
    /// </summary>
    public static readonly ColorBlock Instant = ColorBlock.Default with
    {
        NormalColor = new Color(1, 1, 1),
        HighlightedColor = new Color(0.9f, 0.9f, 0.9f),
        PressedColor = new Color(0.5f, 0.5f, 0.5f),
        DisabledColor = new Color(0.3f, 0.3f, 0.3f, 0.5f),
        FadeDuration = 0f,
    };

    public static T Widget<T>(Transform parent, string name, Vector2 position, Vector2 size) where T : Selectable, new()
    {
        var image = UiFixture.Image(parent, name, position, size);
        return image.GameObject.AddComponent<T>();
    }

    public static Toggle Toggle(Transform parent, string name, Vector2 position, ToggleGroup? group = null)
    {
        var toggle = Widget<Toggle>(parent, name, position, new Vector2(60, 60));
        var check = UiFixture.Image(toggle.Transform, "Checkmark", Vector2.Zero, new Vector2(40, 40), Color.Green);
        // Taps on the checkmark must land on the toggle's own image beneath it.
        check.RaycastTarget = false;
        toggle.Graphic = check;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    public static HeadlessHost Host(out Canvas canvas)
    {
        var host = new HeadlessHost();
        canvas = UiFixture.Canvas(host);
        return host;
    }
}
