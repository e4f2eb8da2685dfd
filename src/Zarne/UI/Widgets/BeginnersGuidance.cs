using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;

namespace Zarne.UI.Widgets;

/// <summary>The beginner's guidance arrow: a bobbing pointer placed on the thing a new player should tap.</summary>
public sealed class BeginnersGuidance : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Common/AnnounceArrow";
    public static readonly Color ArrowColor = new(1f, 0.82f, 0.2f, 1f);

    private Tween? bob;

    /// <summary>Makes the arrow under <paramref name="parent"/>, hidden.</summary>
    public static BeginnersGuidance Create(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var templates = parent.Context.Templates;
        var arrow = templates.Instantiate<BeginnersGuidance>(TemplatePath, parent, worldPositionStays: false);
        arrow.SetActive(false);
        return arrow;
    }

    public bool IsActive => GameObject.ActiveSelf;

    public void SetActive(bool active) => GameObject.SetActive(active);

    protected override void OnEnable()
    {
        var body = Transform.GetChild(0);
        bob = EngineRoot.TweensOf(Context).To(() => body.LocalPosition, p => body.LocalPosition = p, new Vector3(12, 0, 0), 0.4f)
            .SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDisable() => bob?.Kill();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("AnnounceArrow", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(56, 56);
        go.AddComponent<BeginnersGuidance>();
        // A shaft with a head at its right end: it points along its own x axis, where it also bobs.
        var body = new GameObject("Arrow", go.Transform, rectTransform: true);
        ViewFactory.Box(body.Transform, "Shaft", new Vector2(64, 14), new Vector2(-16, 0), ArrowColor, raycast: false);
        var head = ViewFactory.Box(body.Transform, "Head", new Vector2(34, 34), new Vector2(20, 0), ArrowColor, raycast: false);
        head.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        return go;
    }
}
