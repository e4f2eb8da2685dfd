using Zarne.Engine.Rx;
using Zarne.Engine.Tweening;

namespace Zarne.Engine.UI.Widgets;

public abstract partial class Selectable
{
    private readonly List<Tween> _tints = new();

    /// <summary>Shows a state; the base tints the target and extra graphics in real time.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (_transition != Transition.ColorTint) return;
        ApplyTint(_colors.For(state) * _colors.ColorMultiplier, instant);
    }

    private void ApplyTint(Color color, bool instant)
    {
        if (_transition != Transition.ColorTint) return;
        StopTint();
        Tint(TargetGraphic, color, instant);
        foreach (var g in ExtraGraphics) Tint(g, color, instant);
    }

    private void Tint(Graphic? g, Color color, bool instant)
    {
        if (g is null || g.IsDestroyed) return;
        if (instant || _colors.FadeDuration <= 0f || g.TintColor == color)
        {
            g.TintColor = color;
            return;
        }
        _tints.Add(FadeTint(g, color));
    }

    // Apart from Tint: a lambda's captures are made on entry to the method that holds it, so an instant tint
    // (every enable and disable) would allocate them too.
    private Tween FadeTint(Graphic g, Color color) =>
        Context.Tweens.To(() => g.TintColor, c => g.TintColor = c, color, _colors.FadeDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(true)
            .SetLink(g.OnDestroyAsObservable());

    private void StopTint()
    {
        foreach (var t in _tints) if (t.IsActive) t.Kill();
        _tints.Clear();
    }
}
