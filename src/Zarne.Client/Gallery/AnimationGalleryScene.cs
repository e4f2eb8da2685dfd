/*
 * Builds one scene in code, with no scene asset behind it. Build makes the world camera first,
 * then a canvas attached to it, and then one helper for each exhibit. Captions and the UI exhibits
 * hang under the canvas root and are placed in canvas coordinates, while world figures, sprites
 * and particles have no parent and are placed in world units, so moving a caption doesn't move its
 * world exhibit. The textures for the sprites and particles are drawn pixel by pixel by Checker
 * and Dot. The class keeps no state between calls.
 */
using System.Numerics;
using System.Reactive.Concurrency;
using Zarne.Engine;
using Zarne.Engine.Animation;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.Particles;
using Zarne.Engine.Particles.Components;
using Zarne.Engine.Rendering;
using Zarne.Engine.Scenes;
using Zarne.Engine.Skeletal.Components;
using Zarne.Engine.Text;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;
using Zarne.Engine.World;

namespace Zarne.Client.Gallery;

/// <summary>
/// The animation layer at a glance (<c>--scene animation</c>): a walking UI figure, world figures faded and
/// filled, an animator-driven panel, a particle burst and a blurred picture, under one world camera.
/// </summary>
public static class AnimationGalleryScene
{
    public const string Name = "animation";

    /// <summary>
    /// Curve paths are object names below the animated panel: "Bar" must match the child made in
    /// AnimatedPanel, and the empty path means the panel itself, whose CanvasGroup takes the alpha.
    /// Each curve ends on its first value, so the 2-second loop has no jump. The bar is 80 wide and
    /// swings to x = 160, so its edge reaches 200, inside the panel's half width of 210.
    /// </summary>
    private const string PanelController = """
        {
          "name": "GalleryPanel",
          "clips": [ { "name": "swing", "length": 2, "loop": true,
              "curves": [
                { "path": "Bar", "property": "anchoredPosition", "channel": "x",
                  "keys": [ { "t": 0, "v": -160, "interp": "smoothStep" }, { "t": 1, "v": 160, "interp": "smoothStep" }, { "t": 2, "v": -160 } ] },
                { "path": "Bar", "property": "color", "channel": "g", "keys": [ { "t": 0, "v": 0.3 }, { "t": 1, "v": 0.9 }, { "t": 2, "v": 0.3 } ] },
                { "path": "", "property": "canvasGroupAlpha", "channel": 0, "keys": [ { "t": 0, "v": 1 }, { "t": 1, "v": 0.55 }, { "t": 2, "v": 1 } ] } ] } ],
          "layers": [ { "name": "Base", "states": [ { "name": "Swing", "clip": "swing" } ] } ]
        }
        """;

    /// <summary>
    /// Only stores the builder under the name; the objects are made when the scene manager runs the
    /// delegate with its own context.
    /// </summary>
    public static void Register(SceneManager scenes) => scenes.Register(Name, b => Build(b.Context));

    /// <summary>
    /// The camera has to exist before the canvas can be attached to it, and the one loaded skeleton
    /// asset is shared by the UI figure and both world figures.
    /// </summary>
    public static void Build(EngineContext context)
    {
        context.ClearColor = new Color(0.08f, 0.09f, 0.12f);
        var asset = AnimationGalleryFigure.Load(context.Textures);
        var camera = WorldCamera(context);

        var canvasGo = new GameObject("Canvas", context, rectTransform: true);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        canvas.AttachToCamera(camera);
        var root = canvasGo.Transform;

        Label(root, "Title", "アニメーション / Animation gallery", new Vector2(0, 335), 32);
        UiFigure(root, asset);
        WorldFigures(context, root, asset);
        Blurred(context, root);
        Particles(context, root);
        AnimatedPanel(root);
    }

    /// <summary>
    /// The camera stands at z = -100, well back from the exhibits at z = 0. The shake is scheduled
    /// on game time rather than run at once, so the scene is first seen at rest.
    /// </summary>
    private static Camera WorldCamera(EngineContext context)
    {
        var go = new GameObject("WorldCamera", context);
        go.Transform.LocalPosition = new Vector3(0, 0, -100);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = 3.75f;
        camera.BackgroundColor = new Color(0.1f, 0.11f, 0.15f);
        // A short shake of the camera's position after half a second.
        context.Schedulers.GameTime.Schedule(TimeSpan.FromSeconds(0.5), () => go.Transform.DOShakePosition(0.3f, new Vector3(0.08f, 0, 0), 15, 0f));
        return camera;
    }

    /// <summary>
    /// The asset is assigned before the animation is set, because AnimationState is dereferenced
    /// with no null check. The figure takes no raycasts, so it can't catch pointer input meant for
    /// other UI.
    /// </summary>
    private static void UiFigure(Transform root, SkeletonDataAsset asset)
    {
        Label(root, "FigureTitle", "UI figure: walk loop", new Vector2(-470, 250));
        var go = new GameObject("Walker", root);
        go.RectTransform!.AnchoredPosition = new Vector2(-470, -260);
        go.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1f);
        var figure = go.AddComponent<SkeletonGraphic>();
        figure.RaycastTarget = false;
        figure.SkeletonDataAsset = asset;
        figure.AnimationState!.SetAnimation(0, "walk", loop: true);
    }

    /// <summary>
    /// The start times 0.2 and 0.5 set the two walkers 0.3 seconds apart in the same loop, so they
    /// don't step in unison. Each has its own component, so the alpha and the fill colour touch one
    /// figure only, though the asset is shared.
    /// </summary>
    private static void WorldFigures(EngineContext context, Transform root, SkeletonDataAsset asset)
    {
        Label(root, "WorldTitle", "World figures: alpha 0.5 / fill colour", new Vector2(450, -40), 20, 420);
        var faded = WorldFigure(context, "Faded", asset, new Vector3(3.6f, -3.3f, 0), 0.2f);
        faded.Alpha = 0.5f;
        faded.OffscreenSize = 512;
        var filled = WorldFigure(context, "Filled", asset, new Vector3(5.3f, -3.3f, 0), 0.5f);
        filled.SetFillColor(new Color(1f, 0.25f, 0.2f, 0.6f));
    }

    /// <summary>
    /// The scale of 0.014 brings the skeleton down to world units; the UI figure uses the same
    /// asset at 2.2 because it is measured in canvas units. As there, the asset must be set before
    /// AnimationState is used.
    /// </summary>
    private static SkeletonAnimation WorldFigure(EngineContext context, string name, SkeletonDataAsset asset, Vector3 at, float startTime)
    {
        var go = new GameObject(name, context);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(0.014f, 0.014f, 1f);
        var figure = go.AddComponent<SkeletonAnimation>();
        figure.SkeletonDataAsset = asset;
        figure.AnimationState!.SetAnimation(0, "walk", loop: true).TrackTime = startTime;
        return figure;
    }

    /// <summary>
    /// Both sprites share one 64-pixel texture, which at 32 pixels per unit is 2 units wide.
    /// Centred at x = -1.2 and 1.2, they leave a gap of 0.4 units between them. The blur material
    /// is made for the second sprite alone, so the first stays sharp for comparison.
    /// </summary>
    private static void Blurred(EngineContext context, Transform root)
    {
        Label(root, "BlurTitle", "Picture / blurred (Zarne/Blur)", new Vector2(0, 250));
        var checker = context.Textures.Create(Checker(64, 8), "Checker");
        Sprite(context, "Sharp", checker, new Vector3(-1.2f, 1.2f, 0), null);
        var blur = new Material(Shader.Find(ShaderNames.Blur)!);
        blur.SetFloat("_Distance", 0.06f);
        Sprite(context, "Blurred", checker, new Vector3(1.2f, 1.2f, 0), blur);
    }

    /// <summary>
    /// A null material leaves the renderer with the one it already has.
    /// </summary>
    private static void Sprite(EngineContext context, string name, Texture texture, Vector3 at, Material? material)
    {
        var go = new GameObject(name, context);
        go.Transform.LocalPosition = at;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Texture = texture;
        sprite.PixelsPerUnit = 32f;
        if (material is not null) sprite.Material = material;
    }

    private static void Particles(EngineContext context, Transform root)
    {
        Label(root, "ParticleTitle", "Particle burst", new Vector2(450, 250));
        var go = new GameObject("Burst", context);
        go.Transform.LocalPosition = new Vector3(4.5f, 1.0f, 0);
        var ps = go.AddComponent<ParticleSystem>();
        var s = ps.Settings;
        s.Duration = 1.2f;
        // With no steady emission, the burst of 60 at time 0 is the only source of particles.
        s.RateOverTime = 0f;
        s.Bursts.Add(new ParticleBurst(0f, 60));
        s.StartLifetime = new FloatRange(0.8f, 1.2f);
        s.StartSpeed = new FloatRange(1.5f, 3.5f);
        s.StartSize = new FloatRange(0.08f, 0.2f);
        s.ConeAngle = 180f;
        s.Gravity = new Vector3(0, -3f, 0);
        s.StartColor = new Color(1f, 0.8f, 0.3f);
        // The end colour has alpha 0, so particles fade out over their life instead of vanishing
        // at full brightness.
        s.ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, new Color(1f, 0.3f, 0.1f, 0f)));
        ps.Texture = context.Textures.Create(Dot(16), "Dot");
        ps.BlendMode = BlendMode.Additive;
        // Runs the burst 0.35 seconds ahead, so the first frame shows it already spread and not as
        // a single point. The shortest lifetime is 0.8 seconds, so all the particles are still
        // alive then. Play carries on from that state.
        ps.Simulate(0.35f, withChildren: true, restart: false);
        ps.Play();
    }

    /// <summary>
    /// The panel, its CanvasGroup and the child named "Bar" are all in place before the controller
    /// is assigned, so every curve path has a target when the animator looks for it. Renaming "Bar"
    /// here means changing the JSON too.
    /// </summary>
    private static void AnimatedPanel(Transform root)
    {
        Label(root, "PanelTitle", "Animator-driven panel", new Vector2(0, -120));
        var panel = new GameObject("Panel", root);
        panel.RectTransform!.AnchoredPosition = new Vector2(0, -230);
        panel.RectTransform.SizeDelta = new Vector2(420, 120);
        panel.AddComponent<Image>().Color = new Color(0.18f, 0.2f, 0.26f);
        panel.AddComponent<CanvasGroup>();
        var bar = new GameObject("Bar", panel.Transform);
        bar.RectTransform!.SizeDelta = new Vector2(80, 80);
        bar.AddComponent<Image>().Color = new Color(0.9f, 0.3f, 0.4f);
        var animator = panel.AddComponent<AnimatorComponent>();
        animator.Controller = AnimatorControllerJson.Read(PanelController, "gallery-panel.json");
    }

    /// <summary>
    /// The box height follows the font size at 1.5 times, so size 22 gives 33 and size 32 gives 48.
    /// </summary>
    private static void Label(Transform parent, string name, string value, Vector2 position, int size = 22, float width = 420)
    {
        var go = new GameObject(name, parent);
        go.RectTransform!.AnchoredPosition = position;
        go.RectTransform.SizeDelta = new Vector2(width, size * 1.5f);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
    }

    private static ImageData Checker(int size, int cell)
    {
        var image = new ImageData(size, size);
        for (int y = 0; y < size; y++)
        {
            // Integer division gives the cell's column and row, and an even sum is light. With
            // cell = 8, pixel (7, 0) gives 0 and is light, (8, 0) gives 1 and is blue, and (8, 8)
            // gives 2 and is light again. The cell size must not be zero.
            for (int x = 0; x < size; x++)
                image.SetPixel(x, y, ((x / cell + y / cell) & 1) == 0 ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.2f, 0.45f, 0.8f));
        }
        return image;
    }

    private static ImageData Dot(int size)
    {
        var image = new ImageData(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Maps the pixel's centre to the range -1 to 1 on both axes; the half pixel keeps
                // the dot symmetrical. For size 16, x = 0 gives -0.9375 and x = 7 gives -0.0625.
                float dx = (x + 0.5f) / size * 2 - 1, dy = (y + 0.5f) / size * 2 - 1;
                // Alpha falls in a straight line from the centre to the rim. At size 16, pixel (7,
                // 7) gets about 0.91, while the corner lies about 1.33 from the centre and would
                // go negative without the clamp.
                float a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                image.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        }
        return image;
    }
}
