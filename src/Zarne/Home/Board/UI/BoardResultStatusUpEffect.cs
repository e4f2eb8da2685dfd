/*
 * Shows which stat a square raised and by how much, then reports start and completion through two
 * hooks. Set the view and the hooks before calling Execute, because without a graph both hooks run
 * inside the call that settles the matter. Execute and the graph's arrival can come in either
 * order: each records its half, in executeAsked or hasGraph, and calls Proceed, which acts once
 * both are known. With a graph, Proceed only sets the trigger and leaves the hooks to the graph's
 * events.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Animation;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.UI;
using Zarne.UI.Animation;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Board.UI;

/// <summary>
/// The stat a released square added, shown briefly over the board. Its animator graph comes with the content;
/// the graph's events call the start and completion hooks. Without a graph the hooks run at once.
/// </summary>
public sealed class BoardResultStatusUpEffect : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Board/BoardEffectStatusUp";
    public const string GraphPath = "UIAnimator/Board/BoardEffectStatusUp";
    public const string EXECUTE = "execute";

    internal BoardSquareImage imgIcon = null!;
    internal Text statusIcon = null!, txtValue = null!;
    internal CanvasGroup group = null!;
    internal AnimatorComponent animator = null!;
    private Action? onStart, onComplete;
    private bool? hasGraph;
    /// <summary>
    /// A request not yet served. Several Execute calls made before the graph's outcome is known
    /// merge into one run.
    /// </summary>
    private bool executeAsked;

    public string ValueText => txtValue.Value;
    public string StatusText => statusIcon.Value;

    public static BoardResultStatusUpEffect Create(Transform parent) => UICreator.Create<BoardResultStatusUpEffect>(TemplatePath, parent, Vector3.One);

    public void SetView(BoardReleaseDTO dto)
    {
        imgIcon.type.Value = dto.square_type;
        // A value of 50 reads "+50"; the invariant culture keeps the digits the same on every
        // device.
        txtValue.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", dto.square_type_value);
        statusIcon.Value = BoardExtensions.StatWord(dto.square_type);
    }

    /// <summary>
    /// Replaces the earlier hook instead of adding to it; null clears it.
    /// </summary>
    public void SetOnStart(Action? action) => onStart = action;

    public void SetOnComplete(Action? action) => onComplete = action;

    /// <summary>Whether the content's graph plays it: null while it loads.</summary>
    public bool? HasGraph => hasGraph;

    /// <summary>Sets the graph's trigger, as soon as the graph has come; with none the hooks run at once.</summary>
    public void Execute()
    {
        // Keeps the overlay invisible while it waits. No method here raises the alpha again, so
        // making it visible is the graph's part.
        group.Alpha = 0f;
        executeAsked = true;
        Proceed();
    }

    /// <summary>The graph that plays the effect; none ends an asked execution at once.</summary>
    public void UseGraph(AnimatorController? controller)
    {
        // The load can finish after the effect is gone, when there is no animator left to attach
        // to.
        if (IsDestroyed) return;
        hasGraph = ContentAnimatorGraph.Attach(animator, controller);
        Proceed();
    }

    private void Proceed()
    {
        if (!executeAsked || hasGraph is null) return;
        // Cleared before the hooks run, so a hook that calls Execute again makes a new request
        // that is not wiped afterwards.
        executeAsked = false;
        if (hasGraph == true)
        {
            animator.SetTrigger(EXECUTE);
            return;
        }
        OnStart();
        OnComplete();
    }

    public void OnStart() => onStart?.Invoke();

    public void OnComplete() => onComplete?.Invoke();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("BoardEffectStatusUp", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var effect = go.AddComponent<BoardResultStatusUpEffect>();
        effect.group = go.AddComponent<CanvasGroup>();
        // The overlay is stretched over its parent, so it must let touches through to what lies
        // beneath.
        effect.group.BlocksRaycasts = false;
        effect.animator = go.AddComponent<AnimatorComponent>();
        var band = ViewFactory.Box(go.Transform, "Band", new Vector2(1334, 180), new Vector2(-220, 0), new Color(0f, 0f, 0f, 0.7f), raycast: false);
        var frame = ViewFactory.Box(band.Transform, "Icon", new Vector2(130, 130), new Vector2(-200, 0), new Color(0.1f, 0.12f, 0.18f, 1f), raycast: false);
        var picture = new GameObject("Image", frame.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(118, 118);
        var img = picture.AddComponent<Image>();
        img.RaycastTarget = false;
        effect.imgIcon = picture.AddComponent<BoardSquareImage>();
        effect.imgIcon.image = img;
        effect.statusIcon = IconLayout.Label(band.Transform, "Status", 40, new Vector2(240, 60), new Vector2(20, 0), TextAnchor.MiddleCenter);
        effect.txtValue = IconLayout.Label(band.Transform, "Value", 56, new Vector2(260, 70), new Vector2(260, 0), TextAnchor.MiddleLeft);
        effect.txtValue.Color = new Color(0.4f, 1f, 0.7f, 1f);
        // Subscribed last because an observable may deliver during Subscribe, and UseGraph needs
        // the animator already assigned. AddTo ties the subscription to the object's life.
        ContentAnimatorGraph.Load(GraphPath, go).Subscribe(effect.UseGraph).AddTo(go);
        return go;
    }
}
