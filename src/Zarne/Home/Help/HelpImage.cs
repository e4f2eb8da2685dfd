/*
 * Shows one help picture and leaves its loading state to a PictureLoad. SetData hands over the
 * reference, width limit and a function that fetches the texture; OnEnable tells the loader that
 * the part is visible, and OnDestroy releases it.
 */
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Help;

/// <summary>A picture of a help item from the content bundles, loaded the first time its item is opened.</summary>
public sealed class HelpImage : HelpPartsBase
{
    public const float MAX_WIDTH = 840;

    internal RawImage image = null!;
    private readonly PictureLoad load = new();

    public string? Reference => load.Reference;

    public static HelpImage Create(Transform parent)
    {
        var part = PartTemplates.PicturePart<HelpImage>(parent, "HelpImage", out var raw);
        part.image = raw;
        return part;
    }

    /// <summary>
    /// The fetch is passed as a function, not as a started load, so the loader decides when to run
    /// it.
    /// </summary>
    public void SetData(string reference) =>
        load.Set(this, image, reference, MAX_WIDTH, () => ResourceLoader.LoadFromAssetBundleAsync<TextureData>(
            AssetPath.ToHelpImage(reference), GameObject, autoRetry: false, askRetry: false, LoadPriority.Normal));

    protected override void OnEnable() => load.OnEnabled();

    protected override void OnDestroy() => load.Dispose();
}
