/*
 * Builds one scene that shows the game's widgets with fixed sample values. Build makes the canvas
 * first and then lets each helper place its group around the point it is given, so a group moves
 * as a whole when that point changes. Box and Picture put an image on a node from
 * GameGalleryParts, and Checker paints the one texture that the three sample pictures share.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.Scenes;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;

namespace Zarne.Client.GameGallery;

/// <summary>
/// The game's own widgets at a glance (<c>--scene uiwidgets</c>): gauges, a square map with its lines,
/// blurred and softened pictures, a corner-offset quad and drag-and-drop slots.
/// </summary>
public static class UiWidgetsGalleryScene
{
    public const string Name = "uiwidgets";

    public static void Register(SceneManager scenes) => scenes.Register(Name, b => Build(b.Context));

    public static void Build(EngineContext context)
    {
        context.ClearColor = new Color(0.08f, 0.09f, 0.12f);
        var canvas = CanvasManager.Build(context);
        var root = canvas.PageParent;
        GameGalleryParts.Label(root, "Title", "ゲームのウィジェット / Game widgets", new Vector2(0, 335), 32);
        Gauges(root, new Vector2(-390, 200));
        GalleryMap.Build(root, new Vector2(230, 150));
        Pictures(context, root, new Vector2(-430, -150));
        Slots(root, new Vector2(250, -200));
    }

    private static Image Box(Transform parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var image = GameGalleryParts.Node(parent, name, at, size).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static void Gauges(Transform root, Vector2 at)
    {
        GameGalleryParts.Label(root, "GaugesTitle", "GaugeEx 0.7 / GaugeSlicedImage 0.3 / BlockGauge 0.45", at + new Vector2(0, 70), 18, 520);
        Box(root, "GaugeBack", at + new Vector2(0, 25), new Vector2(400, 24), new Color(0.2f, 0.22f, 0.3f));
        // The bar starts with no width at the left end of its track, which is half of 400 to the
        // left of the centre. The pivot on its left side makes it grow to the right only.
        var mask = Box(root, "GaugeMask", at + new Vector2(-200, 25), new Vector2(0, 24), new Color(0.3f, 0.8f, 0.4f));
        mask.RectTransform.Pivot = new Vector2(0, 0.5f);
        var gauge = mask.GameObject.AddComponent<GaugeEx>();
        gauge.imgMask = mask;
        // Keep this equal to the width of GaugeBack, so that a full bar ends where its track does.
        gauge.maxGaugeSize = 400;
        gauge.value = 0.7f;

        var sliced = Box(root, "Sliced", at + new Vector2(0, -15), new Vector2(400, 16), new Color(0.2f, 0.22f, 0.3f));
        var inner = Box(sliced.Transform, "Inner", Vector2.Zero, Vector2.Zero, new Color(0.95f, 0.7f, 0.2f));
        // Both anchors sit at the middle of the parent's left edge. As they coincide, the bar does
        // not stretch with its parent, and its own size alone decides how long it is.
        inner.RectTransform.AnchorMin = inner.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        inner.RectTransform.Pivot = new Vector2(0, 0.5f);
        var slicedGauge = sliced.GameObject.AddComponent<GaugeSlicedImage>();
        slicedGauge.gauge = inner.RectTransform;
        slicedGauge.Amount = 0.3f;

        var row = GameGalleryParts.Node(root, "Blocks", at + new Vector2(0, -55), new Vector2(400, 24));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 6;
        // The group only places the blocks and neither resizes nor spreads them, so each stays 34
        // by 24. Ten blocks and nine gaps of 6 take 340 + 54 = 394 of the row's 400.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        // The template, the count and the value are assigned inside one construction scope; keep
        // all three there, so that the gauge is complete when the scope closes.
        using (root.Context.BeginConstruction())
        {
            var blocks = row.AddComponent<BlockGauge>();
            blocks.blockOriginal = ViewCloner.Build(row.Transform, p => Box(p, "Block", Vector2.Zero, new Vector2(34, 24), new Color(0.35f, 0.6f,
                1f)).GameObject);
            blocks.maxBlockCount = 10;
            blocks.value = 0.45f;
        }
        var burst = GaugeFullEffect.Create(root);
        // This is the right end of the first gauge: 200 is half its track's width, and 25 is the
        // height at which the track was placed.
        burst.Transform.LocalPosition = new Vector3(at.X + 200, at.Y + 25, 0);
        burst.Play();
    }

    private static void Pictures(EngineContext context, Transform root, Vector2 at)
    {
        GameGalleryParts.Label(root, "PicturesTitle", "sharp / BlurController 8 / GaussRenderer 6 / SimpleVertexGraphic", at + new Vector2(70, 110), 18, 640);
        // The sharp, blurred and softened pictures use the same texture, so what differs between
        // them comes from the effects alone. It has 64 / 8 = 8 cells a side.
        var checker = context.Textures.Create(Checker(64, 8), "Checker");
        Picture(root, "Sharp", checker, at + new Vector2(-120, 0));
        var blurred = Picture(root, "Blurred", checker, at + new Vector2(30, 0));
        using (context.BeginConstruction())
        {
            var blur = blurred.GameObject.AddComponent<BlurController>();
            // Setup runs before the blur value is set; keep that order inside the scope.
            blur.Setup();
            blur.value = 8;
        }
        var soft = Box(root, "Gauss", at + new Vector2(180, 0), new Vector2(130, 130), Color.White);
        // Image takes a sprite where RawImage takes a texture, so the checker is wrapped here. The
        // white colour given to the box leaves its colours as they are.
        soft.Sprite = Sprite.Create(checker);
        soft.GameObject.AddComponent<GaussRenderer>().Value = 6;
        var quad = GameGalleryParts.Node(root, "Quad", at + new Vector2(330, 0), new Vector2(100, 100)).AddComponent<SimpleVertexGraphic>();
        quad.Color = new Color(0.9f, 0.4f, 0.5f);
        // The bottom right corner goes 30 to the right and the top left one 30 to the left. Top
        // and bottom edges both become 130 wide, and the square leans into a parallelogram.
        quad.diffRightBottom = new Vector2(30, 0);
        quad.diffLeftTop = new Vector2(-30, 0);
    }

    private static RawImage Picture(Transform root, string name, Texture texture, Vector2 at)
    {
        var image = GameGalleryParts.Node(root, name, at, new Vector2(130, 130)).AddComponent<RawImage>();
        image.Texture = texture;
        return image;
    }

    private static void Slots(Transform root, Vector2 at)
    {
        GameGalleryParts.Label(root, "SlotsTitle", "DragAndDropTest: drag a figure onto another slot", at + new Vector2(0, 100), 18, 520);
        var screen = GameGalleryParts.Node(root, "DragAndDropTest", at, new Vector2(600, 160));
        var test = screen.AddComponent<DragAndDropTest>();
        var colors = new[] { new Color(0.9f, 0.4f, 0.3f), new Color(0.3f, 0.8f, 0.5f), new Color(0.4f, 0.5f, 0.95f) };
        for (int i = 0; i < 3; i++)
        {
            // The centres fall at -190, 0 and 190. With slots 150 wide that leaves gaps of 40 and
            // keeps the row within the screen's 600.
            var slot = Box(screen.Transform, "Slot" + i, new Vector2(-190 + 190 * i, 0), new Vector2(150, 150), new Color(0.2f, 0.22f, 0.3f));
            test.droppableAreas.Add(slot.GameObject.AddComponent<DroppableArea>());
            // The figure is a child of its slot, so it starts centred there. Its number label
            // ignores raycasts, which leaves the pointer to the figure.
            var figure = Box(slot.Transform, "Figure" + i, Vector2.Zero, new Vector2(100, 120), colors[i]);
            GameGalleryParts.Label(figure.Transform, "Name", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, 40, 100);
            test.draggableComponents.Add(figure.GameObject.AddComponent<DraggableComponent>());
        }
        // Created after the slots, so it is the screen's last child and follows them in the
        // hierarchy.
        test.cloneParent = GameGalleryParts.Node(screen.Transform, "MoveParent", Vector2.Zero, Vector2.Zero).Transform;
    }

    private static ImageData Checker(int size, int cell)
    {
        var image = new ImageData(size, size);
        for (int y = 0; y < size; y++)
        {
            // Integer division turns a pixel into its cell, and the parity of the two cell numbers
            // picks the colour. With cells of 8, pixel (8, 0) gives 1 + 0, odd and blue; pixel (8,
            // 8) gives 1 + 1, even and light.
            for (int x = 0; x < size; x++)
                image.SetPixel(x, y, ((x / cell + y / cell) & 1) == 0 ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.2f, 0.45f, 0.8f));
        }
        return image;
    }
}
