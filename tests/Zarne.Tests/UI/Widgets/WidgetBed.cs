using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;

namespace Zarne.Tests.UI.Widgets;

/// <summary>A headless engine with one root canvas of the 1334 × 750 layout; no process-wide state.</summary>
internal sealed class WidgetBed : IDisposable
{
    public WidgetBed()
    {
        Host = new HeadlessHost();
        Canvas = ViewFactory.RootCanvas(Host.Context, "Canvas", 0);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;
    public EngineContext Context => Host.Context;

    /// <summary>Builds views with Awake deferred until the block ends, as a template would.</summary>
    public T Build<T>(Func<T> build)
    {
        using (Context.BeginConstruction()) return build();
    }

    public static GameObject Box(Transform parent, string name, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        if (pivot is { } p) go.RectTransform.Pivot = p;
        go.AddComponent<Image>().Color = Color.White;
        return go;
    }

    public void Dispose() => Host.Dispose();
}
