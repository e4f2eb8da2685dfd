/*
 * Shows a place's state as a balloon, using an atlas sprite when there is one and a coloured box
 * with text otherwise. SetType is the single entry point: it records the type, shows or hides the
 * object, and sets sprite, colour and label together so that nothing from a previous type remains
 * on a visible balloon.
 */
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The balloon over a place: locked, cleared or completed; its label stands in where the atlas lacks the sprite.</summary>
public sealed class PlaceConditionBalloon : MonoBehaviour
{
    public enum BalloonType
    {
        None = 0,
        Unknown = 1,
        Clear = 2,
        Complete = 3,
    }

    internal Image imgBalloon = null!;
    internal Text txtLabel = null!;

    public BalloonType Type { get; private set; }
    public Image ImgBalloon => imgBalloon;

    public static string SpriteName(BalloonType type) => type switch
    {
        BalloonType.Unknown => "balloon_event_lock",
        BalloonType.Clear => "balloon_event_clear",
        BalloonType.Complete => "balloon_event_complete",
        _ => string.Empty,
    };

    public void SetType(BalloonType type)
    {
        Type = type;
        GameObject.SetActive(type != BalloonType.None);
        // None leaves the old sprite and label in place, which is harmless while hidden because
        // each other type rewrites them.
        if (type == BalloonType.None) return;
        // A missing atlas and a missing sprite both end as null and take the same fallback.
        var sprite = SpriteReference.eventAtlas is { } atlas ? ContentContext.Current.Sprites.Get(atlas, SpriteName(type)) : null;
        imgBalloon.Sprite = sprite;
        // Only a sprite resizes the balloon; the fallback keeps whatever size it had.
        if (sprite is not null) imgBalloon.SetNativeSize();
        // None has already returned, so the default arms here and below stand for Complete.
        imgBalloon.Color = sprite is not null ? Zarne.Engine.Color.White : type switch
        {
            BalloonType.Unknown => new Zarne.Engine.Color(0.35f, 0.35f, 0.4f, 1f),
            BalloonType.Clear => new Zarne.Engine.Color(0.2f, 0.6f, 0.9f, 1f),
            _ => new Zarne.Engine.Color(0.95f, 0.7f, 0.15f, 1f),
        };
        txtLabel.Value = sprite is not null ? string.Empty : type switch
        {
            BalloonType.Unknown => "?",
            BalloonType.Clear => WordManager.GetWord("quest_clear_mark"),
            _ => "COMPLETE",
        };
    }
}
