using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>An input blocker on its own canvas that survives scene loads; its taps go to the popup stack.</summary>
public abstract class TouchGuardBase : MonoBehaviour
{
    internal Canvas canvas = null!;
    internal ButtonEx btn = null!;

    public Canvas Canvas => canvas;

    protected abstract int SortingOffset { get; }

    protected abstract void OnTap();

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        btn.OnClickAsObservable().Subscribe(_ => OnTap());
        GameObject.SetActive(false);
    }

    public void Show()
    {
        // On the sorting band of the scene's overlay canvas, just above or below the popups.
        int overlay = CanvasManager.Instance?.OverlayCanvas.SortingOrder ?? CanvasLayers.SortingOrderOf(CanvasLayer.Overlay);
        canvas.SortingOrder = overlay + SortingOffset;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    internal static GameObject Build<T>(EngineContext context, string name) where T : TouchGuardBase, new()
    {
        var canvas = ViewFactory.RootCanvas(context, name, CanvasLayers.SortingOrderOf(CanvasLayer.Overlay));
        var guard = canvas.GameObject.AddComponent<T>();
        guard.canvas = canvas;
        var button = ViewFactory.Panel(canvas.Transform, "Button", new Color(0, 0, 0, 0.001f));
        guard.btn = button.AddComponent<ButtonEx>();
        guard.btn.seType = SE.Mute;
        guard.btn.playDisableSE = false;
        guard.btn.allowClickTime = 0f;
        return canvas.GameObject;
    }
}
