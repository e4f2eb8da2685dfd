using System.Numerics;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Tests.Content;
using Zarne.Tests.Player;

namespace Zarne.Tests.UI.Views;

/// <summary>
/// A headless engine with content delivery over fixture bundles, a scene canvas, a fresh popup stack,
/// the player cache on a fixed clock and the given master rows. Process-wide state: serial collection.
/// </summary>
internal sealed class ViewsBed : IDisposable
{
    public readonly List<string> Sounds = new();
    public readonly MemoryPreferences Preferences = new();

    public ViewsBed(Action<AssetBundleSetWriter>? bundles = null, Action<MasterTables>? rows = null, Vector2? screen = null)
    {
        Player = new PlayerFixture(rows);
        Content = new ContentFixture(bundles, screen);
        WriteIconAtlas();
        EngineRoot.Attach(Content.Host.Context);
        PopupManager.StackClear();
        LocalPreferences.Store = Preferences;
        UISound.Player = Sounds.Add;
        Canvas = CanvasManager.Build(Content.Host.Context);
        Content.Initialize();
        Frame();
    }

    public ContentFixture Content { get; }
    public PlayerFixture Player { get; }
    public CanvasManager Canvas { get; }

    /// <summary>The live popup layer on this host, for the screens under test to be given and the tests to read.</summary>
    public IPopups Popups { get; } = new Zarne.Wiring.LivePopups();
    public Zarne.Engine.Hosting.HeadlessHost Host => Content.Host;

    /// <summary>A texture asset at a path "Folder/name" in a bundle of its own.</summary>
    public static void Texture(AssetBundleSetWriter set, string path, int width, int height = 4, byte shade = 200)
    {
        var slash = path.IndexOf('/');
        set.Add(new AssetBundleWriter(path.ToLowerInvariant()).AddTexture(path[(slash + 1)..] + ".png", ContentFixture.Png(shade, width, height)));
    }

    // Rarity frames, backgrounds and styles 1 to 3 in the common icons atlas, read on first use.
    private void WriteIconAtlas()
    {
        var names = new[] { "rarity_frame_{0}", "rarity_frame_bg_{0}", "style_{0}" }
            .SelectMany(f => Enumerable.Range(1, 3).Select(i => string.Format(f, i))).ToList();
        var sprites = string.Join(",", names.Select((n, i) => $"{{ \"name\": \"{n}\", \"x\": {i * 4}, \"y\": 0, \"width\": 4, \"height\": 4 }}"));
        var folder = Path.Combine(Content.Builtins, "Atlases");
        File.WriteAllBytes(Path.Combine(folder, "CommonIcons.png"), ContentFixture.Png(30, names.Count * 4, 4));
        File.WriteAllText(Path.Combine(folder, "CommonIcons.atlas.json"), $"{{ \"image\": \"CommonIcons.png\", \"sprites\": [ {sprites} ] }}");
    }

    /// <summary>A parent object under the scene canvas for views.</summary>
    public Transform Parent(string name = "Parent")
    {
        var go = new GameObject(name, Canvas.Transform, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(400, 400);
        return go.Transform;
    }

    public void Frame() => Content.Frame();

    public void Frames(int count) => Content.Frames(count);

    public void Until(Func<bool> condition, string what, int maxFrames = 300) => Content.Until(condition, maxFrames, what);

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f) + 1);

    public void WaitOpen(PopupBase popup) => Until(() => popup.IsOpen, $"{popup.Name} open", 60);

    public void Dispose()
    {
        PopupManager.StackClear();
        UISound.Player = _ => { };
        EngineRoot.Detach(Content.Host.Context);
        Content.Dispose();
        Player.Dispose();
    }
}
