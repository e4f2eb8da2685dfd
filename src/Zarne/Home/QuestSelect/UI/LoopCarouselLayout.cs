using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>The template of a carousel: a full-width horizontal strip whose content loops its cards.</summary>
internal static class LoopCarouselLayout
{
    /// <summary>
    /// The looping content of a strip <paramref name="height"/> high, centred <paramref name="y"/> above the page's middle, whose
    /// cards stand <paramref name="itemWidth"/> apart; <paramref name="buildItem"/> builds one card.
    /// The carousel's list component goes on the returned content, beside the scroller.
    /// </summary>
    public static InfiniteScrollSnap Build(Transform parent, string name, float itemWidth, float height, float y,
        Func<Transform, GameObject> buildItem)
    {
        var strip = new GameObject(name, parent, rectTransform: true);
        var rt = strip.RectTransform!;
        rt.AnchorMin = new Vector2(0, 0.5f);
        rt.AnchorMax = new Vector2(1, 0.5f);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = new Vector2(0, y);
        strip.AddComponent<Image>().Color = Color.Clear;
        strip.AddComponent<RectMask>();
        var scrollRect = strip.AddComponent<ObservableScrollRect>();
        scrollRect.MovementType = MovementType.Unrestricted;
        scrollRect.Vertical = false;
        var content = new GameObject("Content", strip.Transform, rectTransform: true);
        var crt = content.RectTransform!;
        crt.AnchorMin = crt.AnchorMax = new Vector2(0, 0.5f);
        crt.Pivot = new Vector2(0, 0.5f);
        crt.SizeDelta = new Vector2(0, height);
        var template = ViewCloner.Build(content.Transform, p =>
        {
            var card = buildItem(p);
            var crd = card.RectTransform!;
            crd.AnchorMin = crd.AnchorMax = new Vector2(0, 0.5f);
            crd.Pivot = new Vector2(0.5f, 0.5f);
            crd.SizeDelta = new Vector2(itemWidth, height);
            return card;
        });
        var scroll = content.AddComponent<InfiniteScrollSnap>();
        scroll.scrollRect = scrollRect;
        scroll.itemOriginal = template.RectTransform;
        scroll.direction = InfiniteScroll.Direction.Horizontal;
        scroll.infiniteScrollSetupControllers = [content];
        return scroll;
    }
}
