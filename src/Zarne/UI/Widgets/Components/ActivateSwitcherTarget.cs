using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Components;

/// <summary>One of the views of an <see cref="ActivateSwitcher"/>; announces itself whenever it becomes active.</summary>
public sealed class ActivateSwitcherTarget : MonoBehaviour
{
    private readonly Subject<ActivateSwitcherTarget> _onActivate = new();

    public IObservable<ActivateSwitcherTarget> OnActivate => _onActivate.AsObservable();

    public void Activate() => GameObject.SetActive(true);

    protected override void OnEnable() => _onActivate.OnNext(this);

    protected override void OnDestroy() => _onActivate.Dispose();
}
