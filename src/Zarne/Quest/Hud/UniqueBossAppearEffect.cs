using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>
/// The entrance of a unique boss: a dark band crosses the screen with the boss's standing picture and its name
/// plate.
/// </summary>
public sealed class UniqueBossAppearEffect : BossAppearOverlay
{
    public const float DefaultTimeSec = 2.2f;
    public const CutInSE Se = CutInSE.UniqueBossAppears;

    private readonly List<Image> imgChars = new();
    private Image imgBossName = null!;
    private RectTransform band = null!;
    private CanvasGroup group = null!;

    protected override CutInSE Sound => Se;
    public IReadOnlyList<Image> Characters => imgChars;
    public Image BossName => imgBossName;

    public static string GetStandingEnemyPath(int modelId) => "TextureEnemyStanding/" + modelId.ToString(CultureInfo.InvariantCulture);
    public static string GetUniqueBossNamePath(int bossNameId) => "TextureSpecialBossName/" + bossNameId.ToString(CultureInfo.InvariantCulture);

    public static UniqueBossAppearEffect Create(Transform parent, QuestSounds sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        var go = new GameObject("SpecialBossEffect", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var effect = go.AddComponent<UniqueBossAppearEffect>();
        effect.Sounds = sounds;
        effect.TimeSec = DefaultTimeSec;
        effect.group = go.AddComponent<CanvasGroup>();
        effect.group.BlocksRaycasts = false;
        var shade = ViewFactory.Panel(go.Transform, "Shade", new Color(0.05f, 0f, 0.05f, 0.55f), raycast: false);
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(shade, horizontal: true, vertical: true);
        var bandObject = HudParts.Box(go.Transform, "Band", 0, 20, 1334, 300, new Color(0.22f, 0.02f, 0.12f, 0.92f));
        effect.band = bandObject.RectTransform!;
        HudParts.Box(bandObject.Transform, "Edge", 0, 147, 1334, 6, new Color(1f, 0.25f, 0.35f));
        HudParts.Box(bandObject.Transform, "EdgeBottom", 0, -147, 1334, 6, new Color(1f, 0.25f, 0.35f));
        // A faint enlarged echo behind, the standing picture in front.
        effect.imgChars.Add(Picture(bandObject.Transform, "CharShadow", 260, 0, 420, 0.35f));
        effect.imgChars.Add(Picture(bandObject.Transform, "Char", 300, 0, 320, 1f));
        effect.imgBossName = Picture(bandObject.Transform, "BossName", -260, 0, 0, 1f);
        effect.imgBossName.RectTransform.SizeDelta = new Vector2(520, 130);
        go.SetActive(false);
        return effect;
    }

    private static Image Picture(Transform parent, string name, float x, float y, float size, float alpha)
    {
        var image = HudParts.Box(parent, name, x, y, size, size, new Color(1, 1, 1, 0)).GetComponent<Image>()!;
        image.RaycastTarget = false;
        image.GameObject.AddComponent<CanvasGroup>().Alpha = alpha;
        return image;
    }

    /// <summary>
    /// Fills the standing pictures with the boss's model and the plate with its name picture: at once from bundles the
    /// quest's preload holds, else when they have loaded.
    /// </summary>
    public void Set(int modelId, int bossNameId)
    {
        foreach (var image in imgChars) Show(image, GetStandingEnemyPath(modelId));
        Show(imgBossName, GetUniqueBossNamePath(bossNameId));
    }

    private static void Show(Image image, string path)
    {
        if (Zarne.Content.AssetBundleManagerEx.IsAssetLoaded(path)
            && Zarne.Content.ResourceLoader.LoadFromAssetBundle<Zarne.Engine.Content.TextureData>(path, image.GameObject) is { } data)
        {
            image.Texture = Zarne.UI.Images.UITextures.Of(data, image.Context);
            image.Color = Color.White;
            return;
        }
        HudParts.LoadPicture(image, path);
    }

    protected override void Step(float t)
    {
        // The band sweeps in from the right, holds, and the whole fades at the end.
        float x = t < 0.15f ? 1334f * (1f - t / 0.15f) : 0f;
        band.AnchoredPosition = new Vector2(x, 20);
        imgChars[^1].RectTransform.AnchoredPosition = new Vector2(300 - 40f * t, 0);
        group.Alpha = t > 0.85f ? MathF.Max(0f, (1f - t) / 0.15f) : 1f;
    }
}
