using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>A damage number or effect text that rises over a figure and fades out.</summary>
public sealed class FloatingPopup : MonoBehaviour
{
    public const float LifeTime = 0.9f;
    public const float Rise = 60f;

    private Text text = null!;
    private Vector2 start;
    private float time;
    private Color color;

    public static FloatingPopup Create(Transform parent, Vector2 position, string value, Color color, int size)
    {
        var go = new GameObject("Popup", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(260, 50);
        go.RectTransform.AnchoredPosition = position;
        var popup = go.AddComponent<FloatingPopup>();
        popup.text = ViewFactory.Label(go.Transform, "Text", size, color);
        popup.text.Value = value;
        popup.text.FontStyle = Zarne.Engine.UI.FontStyle.Bold;
        popup.start = position;
        popup.color = color;
        return popup;
    }

    protected override void Update()
    {
        time += Context.Time.DeltaTime;
        float t = Math.Min(time / LifeTime, 1f);
        GameObject.RectTransform!.AnchoredPosition = start + new Vector2(0, Rise * t);
        text.Color = color.WithAlpha(1f - t * t);
        if (time >= LifeTime) Zarne.Engine.Core.GameObject.Destroy(GameObject);
    }
}
