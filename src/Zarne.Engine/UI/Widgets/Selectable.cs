using Zarne.Engine.Core;
using Zarne.Engine.Input;

namespace Zarne.Engine.UI.Widgets;

/// <summary>
/// The base of controls the pointer works: an interactable flag (also cleared by a non-interactable
/// canvas group above), the pointer's inside and pressed state, and the look of each state.
/// </summary>
public abstract partial class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _groupsAllow = true;
    private ColorBlock _colors = ColorBlock.Default;
    private Transition _transition = Transition.ColorTint;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (IsActiveAndEnabled) RefreshState(false);
        }
    }

    public Transition Transition
    {
        get => _transition;
        set { _transition = value; if (IsActiveAndEnabled) RefreshState(true); }
    }

    public ColorBlock Colors
    {
        get => _colors;
        set { _colors = value; if (IsActiveAndEnabled) RefreshState(true); }
    }

    /// <summary>The graphic tinted by state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>More graphics tinted with the same colours (a label, an icon).</summary>
    public List<Graphic> ExtraGraphics { get; } = new();

    public SelectionState CurrentState { get; private set; }

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }

    /// <summary>The interactable test: the flag and the canvas groups above. Asked whenever the state is refreshed.</summary>
    public virtual bool IsInteractable() => _interactable && _groupsAllow;

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable()
    {
        _groupsAllow = CanvasGroup.AllowsInteraction(GameObject);
        RefreshState(true);
    }

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        StopTint();
        CurrentState = SelectionState.Normal;
        ApplyTint(_colors.NormalColor * _colors.ColorMultiplier, instant: true);
    }

    // Canvas groups have no change event: follow them once per frame.
    protected override void AfterUpdate()
    {
        bool allow = CanvasGroup.AllowsInteraction(GameObject);
        if (allow == _groupsAllow) return;
        _groupsAllow = allow;
        RefreshState(false);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        IsPointerDown = true;
        RefreshState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        IsPointerDown = false;
        RefreshState(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        RefreshState(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        RefreshState(false);
    }

    /// <summary>Works out the state from the flags and shows it (faded unless <paramref name="instant"/>).</summary>
    protected void RefreshState(bool instant)
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : IsPointerDown && IsPointerInside ? SelectionState.Pressed
            : IsPointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (state == CurrentState && !instant) return;
        CurrentState = state;
        if (IsActiveAndEnabled) DoStateTransition(state, instant);
    }
}
