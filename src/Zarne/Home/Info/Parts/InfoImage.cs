/*
 * Shows one picture in a notice body and leaves its loading to PictureLoad: SetData hands over the
 * source, OnEnable starts it and OnDestroy drops it.
 */
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Info.Parts;

/// <summary>A picture of a notice body from the image server, fetched when the notice is first opened.</summary>
public sealed class InfoImage : InfoPartsBase
{
    public const float MAX_WIDTH = 1000;

    internal RawImage image = null!;
    private readonly PictureLoad load = new();

    public string? Reference => load.Reference;

    public static InfoImage Create(Transform parent)
    {
        var part = PartTemplates.PicturePart<InfoImage>(parent, "InfoImage", out var raw);
        part.image = raw;
        return part;
    }

    /// <summary>
    /// The fetch is passed as a function, so nothing is requested until the part is active.
    /// </summary>
    public void SetData(string reference) =>
        load.Set(this, image, reference, MAX_WIDTH, () => ResourceLoader.LoadWebImage(reference, GameObject, autoRetry: true, askRetry: false));

    /// <summary>
    /// Does nothing before SetData or once the load has started, so unfolding again fetches nothing
    /// new.
    /// </summary>
    protected override void OnEnable() => load.OnEnabled();

    protected override void OnDestroy() => load.Dispose();
}
