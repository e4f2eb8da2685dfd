/*
 * Shows one of three lists under the tabs of a quest's book and reports the taps made there. A tap
 * on a tab changes nothing here: it goes out through OnClickTab, and the caller answers with
 * SwitchTab for the look of the tabs and with SetEnemy, SetGimmick or SetResource for the lines.
 * Those three share layoutParent, so each clears it, creates its lines anew and sends the scroll
 * view back to the top. SetResource also swaps the stream behind OnClickResourceIcon, so a
 * subscriber can stay subscribed while the lines change.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.QuestInfo;

/// <summary>The three tabs of a quest's book and the list of the chosen tab.</summary>
public sealed class QuestBookArea : MonoBehaviour
{
    internal SwitchableTab tabEnemy = null!;
    internal SwitchableTab tabGimmick = null!;
    internal SwitchableTab tabDrop = null!;
    internal Transform layoutParent = null!;
    internal ScrollRect scroll = null!;
    internal Text txtNoInfo = null!;
    private IObservable<BookType>? _onClickTab;
    /// <summary>
    /// Holds the merged taps of the latest resource lines. It starts with Never so that Switch has
    /// a silent stream to follow before the first SetResource.
    /// </summary>
    private readonly ReactiveProperty<IObservable<(ResourceType, int)>> _onClickResourceIcon = new(Observable.Never<(ResourceType, int)>());
    private IObservable<(ResourceType, int)>? resourceClicks;

    public Transform LayoutParent => layoutParent;
    public Text TxtNoInfo => txtNoInfo;
    public SwitchableTab TabEnemy => tabEnemy;
    public SwitchableTab TabGimmick => tabGimmick;
    public SwitchableTab TabDrop => tabDrop;

    /// <summary>
    /// Built on first use, because the tab fields are filled after the component is added; reading
    /// it earlier would hit null tabs.
    /// </summary>
    public IObservable<BookType> OnClickTab => _onClickTab ??= Observable.Merge(
        tabEnemy.OnClick.Select(_ => BookType.Enemy), tabGimmick.OnClick.Select(_ => BookType.Gimmick),
        tabDrop.OnClick.Select(_ => BookType.Resource));

    /// <summary>The taps on the current reward and drop lines, following each rebuilt list.</summary>
    public IObservable<(ResourceType Type, int Id)> OnClickResourceIcon => resourceClicks ??= _onClickResourceIcon.Switch().Publish().RefCount();

    public void SwitchTab(BookType type)
    {
        tabEnemy.Switch(type == BookType.Enemy);
        tabGimmick.Switch(type == BookType.Gimmick);
        tabDrop.Switch(type == BookType.Resource);
    }

    /// <summary>
    /// Copies the children to a list before destroying them, so the enumeration doesn't depend on a
    /// collection that is being changed. The message is written even when hidden.
    /// </summary>
    private void Clear(bool empty, string word)
    {
        foreach (var child in layoutParent.Children.ToList()) Destroy(child.GameObject);
        txtNoInfo.GameObject.SetActive(empty);
        txtNoInfo.Value = WordManager.GetWord(word);
    }

    public void SetEnemy(IReadOnlyList<QuestBookModel.Enemy> enemies)
    {
        Clear(enemies.Count == 0, "quest_enemy_no_data");
        foreach (var e in enemies) QuestBookElementEnemy.Create(layoutParent).SetData(e.enemyId);
        scroll.SetNormalizedPositionDelay(new Vector2(0, 1), 1);
    }

    public void SetGimmick(IReadOnlyList<QuestBookModel.Gimmick> gimmicks)
    {
        Clear(gimmicks.Count == 0, "quest_gimmick_no_data");
        foreach (var g in gimmicks) QuestBookElementGimmick.Create(layoutParent).SetData(g.gimmickId, g.questId);
        scroll.SetNormalizedPositionDelay(new Vector2(0, 1), 1);
    }

    public void SetResource(IReadOnlyList<QuestBookModel.Reward> rewards, IReadOnlyList<QuestBookModel.Drop> drops)
    {
        Clear(rewards.Count == 0 && drops.Count == 0, "quest_resource_no_data");
        var elements = new List<QuestBookResourceElement>();
        foreach (var r in rewards)
        {
            var element = QuestBookElementReward.Create(layoutParent);
            element.SetData(r);
            elements.Add(element);
        }
        foreach (var d in drops)
        {
            var element = QuestBookElementDrop.Create(layoutParent);
            element.SetData(d);
            elements.Add(element);
        }
        // A new value makes Switch leave the old lines and follow these: two rewards and one drop
        // give one stream merged from three. The cast only drops the tuple's element names, to
        // match the field's type.
        _onClickResourceIcon.Value = elements.Count == 0
            ? Observable.Never<(ResourceType, int)>()
            : elements.Select(e => e.OnClick.Select(c => ((ResourceType, int))c)).Merge();
        scroll.SetNormalizedPositionDelay(new Vector2(0, 1), 1);
    }

    protected override void OnDestroy() => _onClickResourceIcon.Dispose();
}
