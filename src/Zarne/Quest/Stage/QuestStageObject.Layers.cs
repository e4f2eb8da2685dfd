using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Assets;
using Zarne.Quest.Hud;
using Zarne.Quest.Stage.Templates;

namespace Zarne.Quest.Stage;

public sealed partial class QuestStageObject
{
    /// <summary>The far picture follows most of the camera's travel, so it drifts slowly behind the party.</summary>
    public static readonly Vector2 PictureParallax = new(0.9f, 0f);
    public const float PictureMargin = 200f;

    private void BuildPlain(FieldCamera? camera)
    {
        // The picture is wider than the screen by its margin on each side, so its drift never shows an edge.
        var picture = HudParts.Box(backRoot, "Background", 0, 0, 1334 + 2 * PictureMargin, 750 + 2 * PictureMargin * 750 / 1334,
            SkyColor(Layout.BackgroundId));
        HudParts.LoadPicture(picture.GetComponent<Image>()!, QuestAssetPath.GetStagePicturePath(Layout.BackgroundId));
        Picture = StageBackground.Add(picture, camera, PictureParallax, PictureMargin);
        layers.Add(Picture);
        var floor = HudParts.Box(backRoot, "Floor", 0, -300, 1334, 150, new Color(0.18f, 0.16f, 0.14f, 0.55f));
        floor.RectTransform!.AnchorMin = new Vector2(0, 0);
        floor.RectTransform.AnchorMax = new Vector2(1, 0);
        floor.RectTransform.AnchoredPosition = new Vector2(0, 75);
        floor.RectTransform.SizeDelta = new Vector2(0, 150);
        // The gimmick stands in the party's way, ahead of the leading unit.
        GimmickPosition = Anchor("GimmickPosition", new Vector2(580, -155), camera).Transform;
    }

    private void BuildLayers(StageTemplate template, FieldCamera? camera, QuestAssets? assets)
    {
        foreach (var layer in template.Layers) layers.Add(Layer(layer, camera, assets));
        if (template.EndNormal is { } endNormal) layers.Add(EndNormalBackground = Layer(endNormal, camera, assets));
        if (template.EndBranch is { } endBranch) layers.Add(EndBranchBackground = Layer(endBranch, camera, assets));
        // The floor's slots and the gimmick's anchor stand in the world: they go by as the camera follows the party.
        var slots = new List<Transform>();
        for (int i = 0; i < template.FloorSlots.Count; i++) slots.Add(Anchor("FloorPosition" + i, template.FloorSlots[i], camera).Transform);
        FloorPositionList = slots;
        GimmickPosition = Anchor("GimmickPosition", template.GimmickPosition, camera, template.GimmickApproach).Transform;
        SortLayers();
    }

    private StageBackground Layer(StageLayerTemplate t, FieldCamera? camera, QuestAssets? assets)
    {
        var go = new GameObject(t.Name.Length > 0 ? t.Name : "Layer", backRoot, rectTransform: true);
        var rect = go.RectTransform!;
        int repeat = Math.Max(1, t.RepeatX);
        rect.SizeDelta = new Vector2(t.Width * repeat, t.Height);
        rect.AnchoredPosition = new Vector2(t.X, t.Y);
        var texture = assets?.Texture(t.Picture) is { } data ? Zarne.UI.Images.UITextures.Of(data, go.Context) : null;
        if (texture is null) Log.Warning("ステージの絵がない: " + t.Picture);
        if (t.Cover) return CoverLayer(t, go, texture, camera);
        // One more tile than it repeats when it scrolls, so the wrap never shows a gap.
        int tiles = repeat + (t.UvScroll != Vector2.Zero ? 1 : 0);
        var tileImages = new List<RectTransform>();
        for (int i = 0; i < tiles; i++)
        {
            var tile = new GameObject("Tile" + i, go.Transform, rectTransform: true);
            tile.RectTransform!.AnchorMin = tile.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
            tile.RectTransform.Pivot = new Vector2(0f, 0.5f);
            tile.RectTransform.SizeDelta = new Vector2(t.Width, t.Height);
            tile.RectTransform.AnchoredPosition = new Vector2(i * t.Width, 0);
            var image = tile.AddComponent<Image>();
            image.RaycastTarget = false;
            if (texture is not null) image.Texture = texture;
            else image.Color = new Color(0, 0, 0, 0);
            tileImages.Add(tile.RectTransform);
        }
        var background = StageBackground.Add(go, camera, t.Parallax, float.MaxValue);
        background.Layer = t.Layer;
        background.Depth = t.Depth;
        background.IsChangeLayerWhenBranch = t.IsChangeLayerWhenBranch;
        background.DestUpLayer = t.DestUpLayer;
        background.DestDownLayer = t.DestDownLayer;
        background.UvScroll = t.UvScroll;
        background.Scrolled += offset =>
        {
            for (int i = 0; i < tileImages.Count; i++) tileImages[i].AnchoredPosition = new Vector2((i - offset.X) * t.Width, 0);
        };
        background.LayerChanged += _ => SortLayers();
        return background;
    }

    /// <summary>
    /// A layer over the whole stage, which reaches the screen's edges: a 4:3 screen's stage is its picture's shape, any
    /// wider one shows the picture as wide as the stage, its top and bottom cut.
    /// </summary>
    private StageBackground CoverLayer(StageLayerTemplate t, GameObject go, Zarne.Engine.Rendering.Texture? texture, FieldCamera? camera)
    {
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        if (texture is not null) image.Texture = texture;
        else image.Color = new Color(0, 0, 0, 0);
        go.AddComponent<Zarne.UI.Widgets.Fitters.ImageVerticalFitter>();
        var background = StageBackground.Add(go, camera, t.Parallax, float.MaxValue);
        background.Layer = t.Layer;
        background.Depth = t.Depth;
        background.LayerChanged += _ => SortLayers();
        return background;
    }

    private StageBackground Anchor(string name, Vector2 position, FieldCamera? camera, float margin = float.MaxValue)
    {
        var go = new GameObject(name, backRoot, rectTransform: true);
        go.RectTransform!.AnchoredPosition = position;
        return StageBackground.Add(go, camera, Vector2.Zero, margin);
    }

    /// <summary>
    /// Orders the layers by their drawing order; those from 0 up go in front of the figures. The floor's slots and the
    /// gimmick stand on the ground, over the middle layers and under the foreground.
    /// </summary>
    private void SortLayers()
    {
        foreach (var layer in layers.OrderBy(l => l.SortingOrder))
        {
            var parent = layer.SortingOrder >= 0 && frontRoot is not null ? frontRoot.Transform : backRoot;
            if (layer.Transform.Parent != parent) layer.Transform.SetParent(parent, worldPositionStays: false);
            layer.Transform.SetAsLastSibling();
        }
        foreach (var slot in FloorPositionList) slot.SetAsLastSibling();
        GimmickPosition?.SetAsLastSibling();
    }
}
