using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>The three mission stars of a quest.</summary>
public sealed class MissionStars : MonoBehaviour
{
    public static readonly Color StarOn = new(1f, 0.8f, 0.2f, 1f);
    public static readonly Color StarOff = new(0.3f, 0.32f, 0.38f, 1f);
    public static readonly Color StarFirst = new(1f, 1f, 0.6f, 1f);

    public const string SpriteOff = "mission_star_off";
    public const string SpriteOn = "mission_star_on";
    public const string SpriteFirst = "mission_star_first";

    internal MissionStar[] stars = [];

    public MissionStar One => stars[0];
    public MissionStar Two => stars[1];
    public MissionStar Three => stars[2];

    public void SetStar(bool[] flags)
    {
        ArgumentNullException.ThrowIfNull(flags);
        for (var i = 0; i < stars.Length; i++) stars[i].Set(i < flags.Length && flags[i]);
    }

    public void SetStar(bool one, bool two, bool three) => SetStar([one, two, three]);

    /// <summary>Stands the stars one under the other, <paramref name="step"/> apart from the top one, each beside its mission's line.</summary>
    public void PlaceInColumn(float step)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            foreach (var part in new[] { stars[i].onFirst, stars[i].on, stars[i].off })
            {
                if (part?.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(0, -i * step);
            }
        }
    }

    /// <summary>Three star squares side by side, <paramref name="size"/> each, under <paramref name="parent"/>.</summary>
    public static MissionStars Build(Transform parent, float size)
    {
        var go = new GameObject("MissionStars", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(size * 3 + 8, size);
        var view = go.AddComponent<MissionStars>();
        view.stars = new MissionStar[3];
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * (size + 4);
            GameObject Part(string name, string sprite, Color color)
            {
                var part = ViewFactory.Box(go.Transform, $"Star{i + 1}{name}", new Vector2(size, size), new Vector2(x, 0), color, raycast: false);
                // The star pictures of the quest-select atlas; a plain mark in the star's colour where it is not shipped.
                if (SpriteReference.GetQuestSelectAtlasImageByName(sprite) is { } picture)
                {
                    var image = part.GetComponent<Zarne.Engine.UI.Image>()!;
                    image.Sprite = picture;
                    image.Color = Color.White;
                    image.PreserveAspect = true;
                }
                return part;
            }
            var off = Part("Off", SpriteOff, StarOff);
            var on = Part("On", SpriteOn, StarOn);
            var first = Part("OnFirst", SpriteFirst, StarFirst);
            view.stars[i] = new MissionStar(first, on, off);
            view.stars[i].Set(false);
        }
        return view;
    }
}
