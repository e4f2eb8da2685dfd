using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.QuestSelect.EventRanking.Model;
using Zarne.UI;

namespace Zarne.Home.QuestSelect.EventRanking.UI;

/// <summary>A list of players' rows; a tap on a row opens that player's profile.</summary>
public sealed class EventRankingList(IReadOnlyDictionary<int, IRankInfo> items, RectTransform content, ScrollRect scroll, int maxVisible, int redundant,
    float margin, float space, bool notReplace, float verticalNormalizedPosition, Action<int> openProfile)
    : AbstractRankingList(items, content, scroll, maxVisible, redundant, margin, space, notReplace, verticalNormalizedPosition)
{
    private readonly Subject<int> clicks = new();
    private readonly CompositeDisposable disposables = new();

    public IObservable<int> OnClickUser => clicks;

    protected override AbstractRankItem InstantiateItem(Transform parent)
    {
        var row = RankItem.Create(parent);
        row.OnButtonClickAsObservable.Subscribe(clicks.OnNext).AddTo(disposables);
        return row;
    }

    // a rival of the stand-in has no public id and no profile to open
    protected override void SetObservableSequence() =>
        clicks.Where(id => id != 0).Subscribe(openProfile).AddTo(disposables);

    public override void Dispose()
    {
        disposables.Dispose();
        base.Dispose();
    }
}
