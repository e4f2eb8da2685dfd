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
            GameObject Part(string name, Color color) =>
                ViewFactory.Box(go.Transform, $"Star{i + 1}{name}", new Vector2(size, size), new Vector2(x, 0), color, raycast: false);
            var off = Part("Off", StarOff);
            var on = Part("On", StarOn);
            var first = Part("OnFirst", StarFirst);
            view.stars[i] = new MissionStar(first, on, off);
            view.stars[i].Set(false);
        }
        return view;
    }
}
