/*
 * Builds the emblem and the name plate, both anchored and pivoted at the parent's bottom left
 * corner, so their offsets are distances from that corner at any screen size. Each call makes a
 * new object, so pages share the placement and not the widgets.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>The places the character-story pages share: the plate at the bottom left with the division emblem beside it.</summary>
internal static class CharacterQuestLayout
{
    public static DivisionLargeImage DivisionEmblem(Transform parent)
    {
        var emblem = new GameObject("DivisionImage", parent, rectTransform: true);
        var rt = emblem.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0);
        rt.Pivot = new Vector2(0, 0);
        rt.SizeDelta = new Vector2(110, 110);
        // The plate starts at 40, so one wider than 430 would run into the emblem.
        rt.AnchoredPosition = new Vector2(470, 24);
        emblem.AddComponent<RawImage>().RaycastTarget = false;
        return emblem.AddComponent<DivisionLargeImage>();
    }

    public static NamePlate BottomLeftPlate(Transform parent, string name, bool withNew)
    {
        var plate = NamePlate.Build(parent, name, Vector2.Zero, withNew);
        var rt = plate.GameObject.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0);
        rt.Pivot = new Vector2(0, 0);
        rt.AnchoredPosition = new Vector2(40, 24);
        return plate;
    }
}
