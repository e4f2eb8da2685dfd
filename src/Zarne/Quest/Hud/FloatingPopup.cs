using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>A damage number or effect text that rises over a figure and fades out, then goes back to its pool.</summary>
public sealed class FloatingPopup : MonoBehaviour
{
    public const float LifeTime = 0.9f;
    public const float Rise = 60f;

    private Text text = null!;
    private Vector2 start;
    private float time;
    private Color color;
    private QuestObjectPool<FloatingPopup>? pool;

    public float Time => time;
    public string Value => text.Value;

    public static FloatingPopup Create(Transform parent, Vector2 position, string value, Color color, int size) =>
        New(parent).Show(position, value, color, size);

    /// <summary>The pool the popups of a layer are rented from.</summary>
    public static QuestObjectPool<FloatingPopup> CreatePool(Transform parent)
    {
        QuestObjectPool<FloatingPopup>? pool = null;
        pool = new QuestObjectPool<FloatingPopup>(() =>
        {
            var popup = New(parent);
            popup.pool = pool;
            return popup;
        });
        return pool;
    }

    private static FloatingPopup New(Transform parent)
    {
        var go = new GameObject("Popup", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(260, 50);
        var popup = go.AddComponent<FloatingPopup>();
        popup.text = ViewFactory.Label(go.Transform, "Text", 30, Color.White);
        popup.text.FontStyle = Zarne.Engine.UI.FontStyle.Bold;
        return popup;
    }

    /// <summary>Starts the popup afresh: its place, text, colour and size, at the start of its rise.</summary>
    public FloatingPopup Show(Vector2 position, string value, Color shown, int size)
    {
        GameObject.RectTransform!.AnchoredPosition = position;
        GameObject.Transform.SetAsLastSibling();
        text.Value = value;
        text.FontSize = size;
        text.Color = shown;
        start = position;
        color = shown;
        time = 0f;
        return this;
    }

    protected override void Update()
    {
        time += Context.Time.DeltaTime;
        float t = Math.Min(time / LifeTime, 1f);
        GameObject.RectTransform!.AnchoredPosition = start + new Vector2(0, Rise * t);
        text.Color = color.WithAlpha(1f - t * t);
        if (time < LifeTime) return;
        if (pool is not null) pool.Return(this);
        else Zarne.Engine.Core.GameObject.Destroy(GameObject);
    }
}
