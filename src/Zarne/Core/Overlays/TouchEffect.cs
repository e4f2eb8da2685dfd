using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>One ring of the tap effect: shown where a tap landed, it widens and fades, and hides itself after its time.</summary>
public sealed class TouchEffect : MonoBehaviour
{
    private RawImage obj = null!;
    private float shownFor;
    private float showTimeSec;

    /// <summary>Whether the ring is on screen.</summary>
    public bool IsShown => obj.GameObject.ActiveSelf;

    /// <summary>Where the ring was last shown, in its parent's space.</summary>
    public Vector2 Position => obj.RectTransform.AnchoredPosition;

    public static TouchEffect Create(Transform parent, Zarne.Engine.Rendering.Texture ring, float size)
    {
        var root = new GameObject(nameof(TouchEffect), parent, rectTransform: true);
        var effect = root.AddComponent<TouchEffect>();
        var go = new GameObject("Ring", root.Transform, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(size);
        effect.obj = go.AddComponent<RawImage>();
        effect.obj.Texture = ring;
        effect.obj.RaycastTarget = false;
        effect.Hide();
        return effect;
    }

    /// <summary>Starts the ring again at <paramref name="position"/>, dropping a hide still pending.</summary>
    public void Show(Vector2 position, float seconds)
    {
        obj.GameObject.SetActive(false);
        obj.GameObject.SetActive(true);
        obj.RectTransform.AnchoredPosition = position;
        showTimeSec = seconds;
        shownFor = 0f;
        Draw();
    }

    public void Hide() => obj.GameObject.SetActive(false);

    protected override void Update()
    {
        if (!IsShown) return;
        shownFor += Context.Time.UnscaledDeltaTime;
        if (shownFor >= showTimeSec)
        {
            Hide();
            return;
        }
        Draw();
    }

    private void Draw()
    {
        var t = showTimeSec > 0f ? shownFor / showTimeSec : 1f;
        obj.RectTransform.LocalScale = new Vector3(0.4f + t * 0.9f);
        obj.Color = Color.White.WithAlpha(0.8f * (1f - t));
    }
}
