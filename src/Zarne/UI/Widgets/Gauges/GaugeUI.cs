using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Gauges;

/// <summary>
/// A gauge drawn against ascending section boundaries: the value's place between the boundary at or below
/// it and the next one fills the bar, so a cumulative exp table shows the progress within the current level.
/// </summary>
public class GaugeUI : MonoBehaviour
{
    public Image? imgBackground;
    public Image? imgGauge;
    public ReactiveProperty<float>? currentValue;
    private float[] sections = [];
    private IDisposable? disposable;

    public float CurrentValue => Value.Value;
    public IReadOnlyList<float> Sections => sections;

    private ReactiveProperty<float> Value => currentValue ??= new ReactiveProperty<float>(0f);

    protected override void Awake()
    {
        // A value written before the first frame is drawn at once.
        disposable ??= Value.Subscribe(SetGauge);
    }

    protected override void OnDestroy()
    {
        disposable?.Dispose();
        currentValue?.Dispose();
    }

    /// <summary>Takes the boundaries and redraws at <paramref name="current"/> even when the value is unchanged.</summary>
    public void SetData(float current, IEnumerable<int> boundaries)
    {
        ArgumentNullException.ThrowIfNull(boundaries);
        sections = boundaries.Select(b => (float)b).Order().ToArray();
        disposable ??= Value.Subscribe(SetGauge);
        Value.SetValueAndForceNotify(current);
    }

    public void SetCurrentValue(float value)
    {
        disposable ??= Value.Subscribe(SetGauge);
        Value.Value = value;
    }

    public void SetGauge(float current)
    {
        if (sections.Length == 0) return;
        if (current <= sections[0])
        {
            SetRate(0f);
            return;
        }
        if (current >= sections[^1])
        {
            SetRate(1f);
            return;
        }
        int j = Array.FindIndex(sections, s => s > current) - 1;
        SetRate((current - sections[j]) / (sections[j + 1] - sections[j]));
    }

    public virtual void SetRate(float normalized)
    {
        if (imgGauge is not null) imgGauge.FillAmount = normalized;
    }

    /// <summary>Sets the fill past the sections and any override.</summary>
    public void DirectSetGauge(float normalized)
    {
        if (imgGauge is not null) imgGauge.FillAmount = normalized;
    }
}
