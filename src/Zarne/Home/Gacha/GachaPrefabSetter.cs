using System.Collections;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.Home.Gacha;

/// <summary>
/// Loads the effect objects of every group of the draw animation in one batch, then places only the
/// groups that match the draw's lever type and scene-3 route, one object a frame.
/// </summary>
public sealed class GachaPrefabSetter : MonoBehaviour
{
    public const float PRELOAD_PROGRESS_RATE = 0.5f;
    public const float INSTANTIATE_PROGRESS_RATE = 0.5f;

    /// <summary>The graph of an effect object the template's clip events reach (its trigger "Open" opens it).</summary>
    public const string AnsweringGraphPath = "UIAnimator/Gacha/GachaEffectPiece";

    public GachaPrefabs[] prefabs = [];

    public int LeverType { get; private set; }
    public int Scene3Route { get; private set; }

    /// <summary>The objects placed by the last instantiate phase, in order.</summary>
    public List<GameObject> Instances { get; } = [];

    public IObservable<float> InstantiateGachaEffect(int levetType, int scene3Type)
    {
        LeverType = levetType;
        Scene3Route = scene3Type;
        return Preload().Concat(Routine());
    }

    // Every group's objects load, the ones not selected included, so the batch is one.
    private IObservable<float> Preload() => Observable.Defer(() =>
    {
        var present = GachaEffectBundles.Present(prefabs.SelectMany(g => g.paths).Select(p => p.Path));
        return GachaEffectBundles.Load(present, GameObject).Select(p => PRELOAD_PROGRESS_RATE * p);
    });

    private IObservable<float> Routine() => Observable.Create<float>(observer =>
    {
        var routine = StartCoroutine(Instantiate(observer));
        return Disposable.Create(() => { if (!IsDestroyed) StopCoroutine(routine); });
    });

    private IEnumerator Instantiate(IObserver<float> observer)
    {
        Instances.Clear();
        for (var i = 0; i < prefabs.Length;)
        {
            var group = prefabs[i];
            if (group.IsSelected(LeverType, Scene3Route))
            {
                foreach (var entry in group.paths)
                {
                    var path = entry.Path;
                    if (!Content.AssetBundleManagerEx.IsAssetLoaded(path)) continue;
                    if (GachaEffectBundles.Texture(path, GameObject) is not { } texture) continue;
                    var instance = GachaEffectBundles.Instantiate(entry.prefabName, texture, group.parent!);
                    if (entry.hasAnimationEvent) GachaEffectBundles.Animate(instance);
                    Instances.Add(instance);
                    yield return null;
                    // Set through SetTarget, which finds the instance's animator: the template's clip events reach it here.
                    if (entry.hasAnimationEvent) GameObject.AddComponent<AnimationEventComponent>().SetTarget(instance);
                }
            }
            i++;
            observer.OnNext(PRELOAD_PROGRESS_RATE + INSTANTIATE_PROGRESS_RATE * i / prefabs.Length);
        }
        observer.OnNext(1f);
        yield return null;
        observer.OnCompleted();
    }
}
