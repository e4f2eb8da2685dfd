using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.Home.Gacha.UI;

/// <summary>
/// The hub's looping carousel: one item per presenter, one centred at a time; stepping past either
/// end wraps round. Each item is built by its presenter under the item object.
/// </summary>
public sealed class GachaLoopList : MonoBehaviour
{
    internal RectTransform content = null!;
    private readonly ReactiveProperty<int?> centerIndex = new();
    private readonly List<GameObject> items = [];
    private IReadOnlyList<GachaPresenterBase> presenters = [];

    public int ItemCount => items.Count;
    public int? CenterIndex => centerIndex.Value;
    public IReadOnlyList<GameObject> Items => items;

    /// <summary>The centred index: the current one at subscription when known, then each change.</summary>
    public IObservable<int> OnCenter => centerIndex.Where(i => i.HasValue).Select(i => i!.Value).DistinctUntilChanged();

    public void SetData(IReadOnlyList<GachaPresenterBase> newPresenters)
    {
        ArgumentNullException.ThrowIfNull(newPresenters);
        foreach (var item in items) Destroy(item);
        items.Clear();
        centerIndex.Value = null;
        presenters = newPresenters;
        for (var i = 0; i < presenters.Count; i++)
        {
            var item = new GameObject("Item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), content, rectTransform: true);
            item.RectTransform!.Stretch();
            item.SetActive(false);
            items.Add(item);
            presenters[i].OnSetup(item.Transform);
        }
    }

    /// <summary>Steps from the centre; nothing before a centre is known.</summary>
    public void ScrollAdd(int step, bool immediate = false)
    {
        if (centerIndex.Value is not { } center || items.Count == 0) return;
        var target = center + step;
        if (target >= items.Count) target = 0;
        else if (target < 0) target = items.Count - 1;
        ScollTo(target, immediate);
    }

    public void ScollTo(int index, bool immediate = false)
    {
        if (index < 0 || index >= items.Count) return;
        for (var i = 0; i < items.Count; i++) items[i].SetActive(i == index);
        centerIndex.Value = index;
    }

    protected override void OnDestroy() => centerIndex.Dispose();
}
