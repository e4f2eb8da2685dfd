/*
 * Builds the common body of a character card on an object the caller supplies. It adds the
 * caller's component T and hands back the button, bust-up and caption, which the caller stores in
 * its own fields.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Facility;

/// <summary>The character card of the friendship pages: a panel button with the bust-up and a caption below it.</summary>
internal static class FriendshipCardLayout
{
    public const float Width = 150, Height = 190;

    /// <summary>
    /// The object must already have a RectTransform.
    /// </summary>
    public static T Build<T>(GameObject go, string captionName, int captionSize, out ButtonEx button, out CharacterBustupImage bustup, out Text caption)
        where T : Component, new()
    {
        var rt = go.RectTransform!;
        // Anchored at the top centre, so a card's position is measured from its parent's top edge.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(Width, Height);
        go.AddComponent<Image>().Color = new Color(0.2f, 0.24f, 0.34f, 0.95f);
        var cell = go.AddComponent<T>();
        button = go.AddComponent<ButtonEx>();
        var picture = new GameObject("Bustup", go.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(140, 140);
        // The picture spans -52 to 88 and the caption below it -89 to -59, both within the card's
        // -95 to 95.
        picture.RectTransform.AnchoredPosition = new Vector2(0, 18);
        picture.AddComponent<RawImage>().RaycastTarget = false;
        bustup = picture.AddComponent<CharacterBustupImage>();
        caption = ViewFactory.Label(go.Transform, captionName, captionSize, Color.White);
        caption.RectTransform.SizeDelta = new Vector2(Width, 30);
        caption.RectTransform.AnchoredPosition = new Vector2(0, -74);
        return cell;
    }
}
