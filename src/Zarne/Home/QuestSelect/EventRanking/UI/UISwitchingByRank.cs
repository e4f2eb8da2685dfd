using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventRanking.UI;

/// <summary>A rank label drawn as a picture or as coloured text by the first range that holds the rank; no range, no label.</summary>
public sealed class UISwitchingByRank : MonoBehaviour
{
    private static readonly Zarne.Engine.Core.Ambient<Dictionary<string, Sprite?>?> SpriteCacheSlot = new();
    private static Dictionary<string, Sprite?>? spriteCache { get => SpriteCacheSlot.Value; set => SpriteCacheSlot.Value = value; }

    internal Image imageUI = null!;
    internal Text textUI = null!;
    internal RankRangeInfo[] info = [];

    public Image ImageUI => imageUI;
    public Text TextUI => textUI;

    /// <summary>Gold, silver and bronze text for the first three ranks, then plain text.</summary>
    public static readonly RankRangeInfo[] DefaultRanges =
    [
        new(1, 1, RankRangeInfo.RankUIType.Text, "rank_1", new Color(1f, 0.82f, 0.2f, 1f)),
        new(2, 2, RankRangeInfo.RankUIType.Text, "rank_2", new Color(0.82f, 0.85f, 0.9f, 1f)),
        new(3, 3, RankRangeInfo.RankUIType.Text, "rank_3", new Color(0.85f, 0.55f, 0.3f, 1f)),
        new(4, 99999, RankRangeInfo.RankUIType.Text, string.Empty, Color.White),
    ];

    /// <summary>The rank itself: medals of the ranking atlas for the first three (their text colours where it lacks them), then plain text.</summary>
    public static readonly RankRangeInfo[] MedalRanges =
    [
        new(1, 1, RankRangeInfo.RankUIType.Image, "rank_1", new Color(1f, 0.82f, 0.2f, 1f)),
        new(2, 2, RankRangeInfo.RankUIType.Image, "rank_2", new Color(0.82f, 0.85f, 0.9f, 1f)),
        new(3, 3, RankRangeInfo.RankUIType.Image, "rank_3", new Color(0.85f, 0.55f, 0.3f, 1f)),
        new(4, 99999, RankRangeInfo.RankUIType.Text, string.Empty, Color.White),
    ];

    public void ResetUI()
    {
        imageUI.GameObject.SetActive(false);
        textUI.GameObject.SetActive(false);
    }

    public void SwitchUI(int rank, string text)
    {
        ResetUI();
        var range = info.FirstOrDefault(r => r.RankFrom <= rank && rank <= r.RankTo);
        if (range is null) return;
        if (range.Type == RankRangeInfo.RankUIType.Image && GetRankingParts(range.AssetName) is { } sprite)
        {
            imageUI.Sprite = sprite;
            imageUI.SetNativeSize();
            imageUI.GameObject.SetActive(true);
            return;
        }
        textUI.Value = text;
        textUI.Color = range.TextUIColor;
        textUI.GameObject.SetActive(true);
    }

    /// <summary>A sprite of the ranking parts atlas by name, cached for the process.</summary>
    public static Sprite? GetRankingParts(string name)
    {
        spriteCache ??= new Dictionary<string, Sprite?>();
        if (!spriteCache.TryGetValue(name, out var sprite))
            spriteCache[name] = sprite = SpriteReference.rankingPartsAtlas is { } atlas ? ContentContext.Current.Sprites.Get(atlas, name) : null;
        return sprite;
    }

    internal static UISwitchingByRank Build(Transform parent, string name, System.Numerics.Vector2 size, System.Numerics.Vector2 position, int fontSize,
        RankRangeInfo[]? ranges = null)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        var s = go.AddComponent<UISwitchingByRank>();
        var image = new GameObject("Image", go.Transform, rectTransform: true);
        s.imageUI = image.AddComponent<Image>();
        s.imageUI.RaycastTarget = false;
        s.textUI = ViewFactory.Label(go.Transform, "Text", fontSize, Color.White);
        s.info = ranges ?? DefaultRanges;
        s.ResetUI();
        return s;
    }
}
