using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Scenes;
using Zarne.Engine.UI;

namespace Zarne.Client.Gallery;

/// <summary>
/// A scene showing every engine widget and a few running tweens at once, for a screenshot at a
/// glance (<c>--scene gallery</c>).
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>True when the command line asks for this scene.</summary>
    public static bool IsRequested(IReadOnlyList<string> args)
    {
        for (int i = 0; i + 1 < args.Count; i++)
            if (args[i] == "--scene" && args[i + 1] == Name) return true;
        return false;
    }

    public static void Register(SceneManager scenes) => scenes.Register(Name, b => Build(b.Context));

    public static void Build(EngineContext context)
    {
        context.ClearColor = new Color(0.08f, 0.09f, 0.12f);
        var canvasGo = new GameObject("Canvas", context, rectTransform: true);
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var root = canvasGo.Transform;

        GalleryParts.Label(root, "Title", "ウィジェット一覧 / Widget gallery", new Vector2(0, 335), 32);
        GalleryParts.Buttons(root, new Vector2(-480, 220));
        GalleryParts.Toggles(root, new Vector2(-480, 80));
        GalleryParts.Inputs(root, new Vector2(-480, -60));
        GalleryParts.Sliders(root, new Vector2(-480, -250));
        GalleryParts.List(root, new Vector2(20, 0));
        GalleryParts.Grid(root, new Vector2(450, 150));
        GalleryTweens.Start(root, new Vector2(450, -200));
    }
}
