using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.Scenario.Views;

/// <summary>Marks the root of an effect template ("AdvEffect/" + name) on the stage.</summary>
public sealed class AdvEffect : MonoBehaviour
{
    public static string GetPath(string? name) => "AdvEffect/" + name;

    /// <summary>On subscription loads the effect, instantiates it under the parent and emits its component.</summary>
    public static IObservable<AdvEffect> Create(Transform parent, string? id) =>
        Observable.Defer(() => AdvServices.Assets.InstantiateAsync(GetPath(id), parent, parent.GameObject))
            .Select(go =>
            {
                go.Transform.ResetTRS();
                return go.GetComponent<AdvEffect>() ?? go.AddComponent<AdvEffect>();
            })
            .Take(1);

    public static IObservable<AdvEffect> Create(Transform parent, int id) =>
        Create(parent, id.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
