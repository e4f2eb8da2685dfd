/*
 * Supplies a scenario's scripts, pictures and effects without downloading anything. Scripts are
 * read from a folder, pictures are generated from their path, and effects are small coloured
 * squares. The three loaders are wrapped in Observable.Defer, so their work runs at each
 * subscription and an exception in it reaches the subscriber as an error. A second subscription
 * therefore makes a new texture or object.
 */
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;
using Zarne.SampleGame.Builder.Output;
using Zarne.Scenario;

namespace Zarne.Client.Scenario;

/// <summary>
/// The content the sample scene names, made locally: scripts from the plain files copied beside the
/// executable (enciphered on load, as delivered scripts are), placeholder pictures sized by their
/// folder, and small placeholder effects. Paths outside the script folder are refused.
/// </summary>
public sealed class SampleScenarioAssets : IAdvAssets
{
    private readonly EngineContext _context;
    private readonly string _scriptFolder;

    public SampleScenarioAssets(EngineContext context, string scriptFolder)
    {
        _context = context;
        // Made absolute once, so the prefix test in LoadTextAsync compares two full paths. Give
        // the folder without a closing separator, as that test adds one.
        _scriptFolder = Path.GetFullPath(scriptFolder);
    }

    public IObservable<TextAsset> LoadTextAsync(string path, GameObject owner) => Observable.Defer(() =>
    {
        var file = Path.GetFullPath(Path.Combine(_scriptFolder, path + ".xml"));
        // GetFullPath has already resolved any "..", so a path that climbs out no longer starts
        // with the folder. The added separator keeps a sibling such as "scripts2" from passing for
        // "scripts". A refused path and a missing file give the same error.
        if (!file.StartsWith(_scriptFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file))
            return Observable.Throw<TextAsset>(new FileNotFoundException("No sample script at " + path, path));
        return Observable.Return(new TextAsset(path, AdvCommandIO.XmlToByte(File.ReadAllText(file))));
    });

    public IObservable<Texture> LoadTextureAsync(string path, GameObject owner) => Observable.Defer(() =>
    {
        var (width, height) = SizeOf(path);
        // Backgrounds are drawn as the sample game draws them; the rest stay placeholders.
        if (path.StartsWith("TextureAdvBG/", StringComparison.Ordinal))
        {
            // The canvas has half the listed width and height, 667 by 375 for a background, which
            // keeps the proportions with a quarter of the pixels.
            var canvas = new Zarne.SampleGame.Builder.Drawing.Canvas(width / 2, height / 2);
            // The slice drops the folder, so Paint gets only what follows it.
            Zarne.SampleGame.Builder.Art.Scenes.Paint(canvas, path["TextureAdvBG/".Length..]);
            return Observable.Return(_context.Textures.Create(canvas.ToImage(), path));
        }
        return Observable.Return(_context.Textures.Create(PlaceholderPicture.Image(path, width, height), path));
    });

    public IObservable<GameObject> InstantiateAsync(string path, Transform parent, GameObject owner) => Observable.Defer(() =>
    {
        // The path affects only the object's name, taken from its last segment; the look is the
        // same for all effects.
        var go = new GameObject(Path.GetFileName(path), parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new System.Numerics.Vector2(48, 48);
        var image = go.AddComponent<Image>();
        image.Color = new Color(1f, 0.85f, 0.3f, 0.9f);
        image.RaycastTarget = false;
        return Observable.Return(go);
    });

    /// <summary>
    /// There is nothing to fetch, so a single progress value of 1 is sent and the sequence
    /// completes at once.
    /// </summary>
    public IObservable<float> CacheAssetBundles(IReadOnlyList<string> paths, GameObject owner) => Observable.Return(1f);

    public void RemoveAssetBundleFile(string assetName) { }

    private static (int Width, int Height) SizeOf(string path)
    {
        // The first segment alone decides the size, with case respected: "TextureAdv/x" gives 100
        // by 100, and an unlisted folder gives 128 by 128.
        var folder = path.Split('/')[0];
        return folder switch
        {
            "TextureAdvBG" => (1334, 750),
            "TextureAnimSS" => (1000, 1225),
            "TextureUnitCard" => (180, 256),
            "TextureSdCharacterFace" => (96, 96),
            "TextureAdv" => (100, 100),
            _ => (128, 128),
        };
    }
}
