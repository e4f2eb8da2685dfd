using System.Numerics;
using System.Runtime.CompilerServices;
using Zarne.Engine.UI;

namespace Zarne.Engine.World;

/// <summary>
/// The render mode and camera of a canvas. Both modes fill the game screen and draw over the world layer;
/// the camera of a screen-space-camera canvas is the one its points convert through.
/// </summary>
public static class CanvasCameras
{
    private static readonly ConditionalWeakTable<Canvas, Settings> Table = new();

    extension(Canvas canvas)
    {
        public RenderMode RenderMode
        {
            get => Of(canvas).Mode;
            set => Of(canvas).Mode = value;
        }

        /// <summary>The camera that draws a screen-space-camera canvas.</summary>
        public Camera? WorldCamera
        {
            get => Of(canvas).Camera is { IsDestroyed: false } c ? c : null;
            set => Of(canvas).Camera = value;
        }

        /// <summary>Distance of the canvas plane from its camera.</summary>
        public float PlaneDistance
        {
            get => Of(canvas).PlaneDistance;
            set => Of(canvas).PlaneDistance = value;
        }

        /// <summary>Makes the canvas a screen-space-camera canvas of <paramref name="camera"/>.</summary>
        public void AttachToCamera(Camera camera)
        {
            ArgumentNullException.ThrowIfNull(camera);
            var s = Of(canvas);
            s.Mode = RenderMode.ScreenSpaceCamera;
            s.Camera = camera;
        }
    }

    /// <summary>
    /// A screen point (pixels, y up) in the local space of <paramref name="rect"/>. The UI fills the screen in
    /// both render modes, so the camera does not change the answer; false when the rect cannot be inverted.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!Matrix4x4.Invert(rect.LocalToWorldMatrix, out var inv))
        {
            localPoint = default;
            return false;
        }
        var p = Vector3.Transform(new Vector3(screenPoint, 0f), inv);
        localPoint = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>A world point seen by <paramref name="camera"/> in the local space of <paramref name="rect"/>.</summary>
    public static bool WorldToLocalPointInRectangle(RectTransform rect, Camera camera, Vector3 world, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var screen = camera.WorldToScreenPoint(world);
        return ScreenPointToLocalPointInRectangle(rect, new Vector2(screen.X, screen.Y), camera, out localPoint);
    }

    private static Settings Of(Canvas canvas) => Table.GetValue(canvas, _ => new Settings());

    private sealed class Settings
    {
        public RenderMode Mode;
        public Camera? Camera;
        public float PlaneDistance = 100f;
    }
}
