/*
 * Builds the 400 by 160 banner holder shared by the chapter and quest pages, anchored and pivoted
 * at the middle of the parent's left edge so that it keeps its distance from that edge at any page
 * width.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect.SubQuest.UI;

/// <summary>Where the side-story pages show the story's banner: the left part of the page.</summary>
internal static class SubQuestBanner
{
    public static SubStoryImage Build(Transform parent)
    {
        var go = new GameObject("SubStoryImage", parent, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = new Vector2(400, 160);
        rt.AnchoredPosition = new Vector2(60, 60);
        var image = go.AddComponent<RawImage>();
        // Starts transparent, so that no plain rectangle shows before there is a picture.
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        return go.AddComponent<SubStoryImage>();
    }
}
