/*
 * Holds an on/off state and routes each change, whether from a tap, code or a group, through Set,
 * which settles it with the group, then updates the graphics and raises the event. While toggle
 * and group are both active, turning one on makes the group turn the rest off through their own
 * Set. A disabled toggle leaves its group's list and rejoins it on enabling.
 */
using System.Reactive.Linq;
using Zarne.Engine.Input;
using Zarne.Engine.Rx;

namespace Zarne.Engine.UI.Widgets;

/// <summary>An on/off control: a tap flips it; its graphic shows while on, its off graphic while off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;
    private Graphic? _offGraphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public IObservable<bool> OnValueChangedAsObservable() => OnValueChanged.AsObservable().TakeUntil(this.OnDestroyAsObservable());

    /// <summary>The on look (a check mark).</summary>
    public Graphic? Graphic { get => _graphic; set { _graphic = value; UpdateLook(); } }

    /// <summary>The off look, when it has one.</summary>
    public Graphic? OffGraphic { get => _offGraphic; set { _offGraphic = value; UpdateLook(); } }

    public bool IsOn { get => _isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (value is not null && IsActiveAndEnabled) value.Register(this);
            Set(_isOn, true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is not null)
        {
            _group.Register(this);
            // The state may have changed while it was unregistered, so a toggle that is on claims
            // the group again.
            if (_isOn && _group.IsActiveAndEnabled) _group.NotifyToggleOn(this, true);
        }
        UpdateLook();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.Unregister(this);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    private void Set(bool value, bool notify)
    {
        bool before = _isOn;
        // Stored before the group is consulted, so AnyTogglesOn sees the new state: with A on and
        // B tapped, B already counts as on when A is told to go off, so A stays off and raises its
        // event before B.
        _isOn = value;
        if (_group is { IsActiveAndEnabled: true } g && IsActiveAndEnabled)
        {
            // A group that may not be all off keeps its last toggle on.
            if (_isOn || (!g.AnyTogglesOn() && !g.AllowSwitchOff))
            {
                _isOn = true;
                g.NotifyToggleOn(this, notify);
            }
        }
        // A refused switch-off was set back to true above, so it ends here without an event.
        if (_isOn == before) return;
        UpdateLook();
        if (notify) OnValueChanged.Invoke(_isOn);
    }

    private void UpdateLook()
    {
        if (_graphic is { IsDestroyed: false }) _graphic.Enabled = _isOn;
        if (_offGraphic is { IsDestroyed: false }) _offGraphic.Enabled = !_isOn;
    }
}
