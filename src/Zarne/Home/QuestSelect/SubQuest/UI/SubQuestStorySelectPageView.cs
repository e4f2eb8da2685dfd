/*
 * Wraps the story carousel for its page: rows go in through SetData, while taps and the centred
 * card come out. Nearly all of it forwards to the list; the tap stream is the one thing built
 * here, from the cards the list currently holds. BuildTemplate joins the scroller and the list.
 */
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.SubQuest.Model;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.SubQuest.UI;

/// <summary>The side-story page: the carousel of story banners across the middle of the page.</summary>
public sealed class SubQuestStorySelectPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/SubQuest/SubQuestStorySelectPageUI";

    internal GameObject root = null!;
    internal StorySelectLoopList list = null!;
    /// <summary>
    /// Made at the first read of OnClickStory and then kept. WireTaps subscribes twice, and both
    /// share one inner subscription. When the carousel publishes a new card array, Switch drops the
    /// old cards' taps.
    /// </summary>
    private IObservable<(SubQuestStoryDTO? Row, LoopCarouselItem<SubQuestStoryDTO> Item)>? _onClickStory;

    public StorySelectLoopList List => list;
    public bool IsActive => root.ActiveSelf;

    public static SubQuestStorySelectPageView Create() => UICreator.CreatePage<SubQuestStorySelectPageView>(TemplatePath);

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>
    /// An empty array changes nothing: the carousel keeps its former cards.
    /// </summary>
    public void SetData(SubQuestStoryDTO[] rows) => list.SetData(rows);

    /// <summary>Taps on any card, following the latest set of cards; one subscription to the list is shared.</summary>
    public IObservable<(SubQuestStoryDTO? Row, LoopCarouselItem<SubQuestStoryDTO> Item)> OnClickStory =>
        _onClickStory ??= list.Items.Select(cards => cards.Select(c => c.OnClick).Merge()).Switch().Publish().RefCount();

    /// <summary>
    /// Null after new rows are set until a card snaps to the middle.
    /// </summary>
    public (SubQuestStoryDTO Row, StorySelectLoopListItem Item)? CenterItem => list.CenterItem;

    public void Scroll(StorySelectLoopListItem card, bool immediate) => list.Scroll(card, immediate);

    /// <summary>
    /// Matches by SubQuestId and takes the first fitting card, as a story can have several when the
    /// rows are repeated.
    /// </summary>
    public void Scroll(SubQuestStoryDTO row, bool immediate) => list.Scroll(row, immediate);

    /// <summary>
    /// A step past an end lands on the other end, whatever its size: with 8 cards and card 6 in the
    /// middle, adding 3 gives 9 and goes to card 0.
    /// </summary>
    public void Scroll(int addIndex, bool immediate) => list.Scroll(addIndex, immediate);

    public IObservable<System.Reactive.Unit> OnScrollStart => list.OnScrollStart;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("SubQuestStorySelectPageUI", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<SubQuestStorySelectPageView>();
        view.root = go;
        var scroll = LoopCarouselLayout.Build(go.Transform, "StoryList", StorySelectLoopListItem.Spacing, StorySelectLoopListItem.CardSize.Y + 20, -20,
            StorySelectLoopListItem.Build);
        view.list = scroll.GameObject.AddComponent<StorySelectLoopList>();
        // The list reaches its cards through this field, so it has to be set before any rows
        // arrive.
        view.list.scroll = scroll;
        return go;
    }
}
