/*
 * Shows an emblem as a wide banner made of three images. BuildTemplate makes the 320 by 96 object
 * and fills the image fields, Create makes a banner under a parent by the template path, and
 * Layers tells the base class which emblem id and asset path feed each image.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Master;

namespace Zarne.UI.Icons;

/// <summary>An emblem's banner: body, frame and icon layers.</summary>
public class EmblemBanner : EmblemView
{
    public const string TemplatePath = "Prefabs/UI/Icon/EmblemBanner";

    internal RawImage imgBody = null!, imgFrame = null!, imgIcon = null!;

    public static EmblemBanner Create(Transform parent) => UICreator.Create<EmblemBanner>(TemplatePath, parent, Vector3.One);

    /// <summary>
    /// Built anew on each read from the current fields, so it is of use only once the images are
    /// set.
    /// </summary>
    protected override IEnumerable<(RawImage Image, Func<Emblem, string> Path)> Layers =>
    [
        (imgBody, Layer(r => r.body_id, AssetPath.ToEmblemBody)),
        (imgFrame, Layer(r => r.frame_id, AssetPath.ToEmblemFrame)),
        (imgIcon, Layer(r => r.icon_id, AssetPath.ToEmblemIcon)),
    ];

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "EmblemBanner", new Vector2(320, 96));
        var view = go.AddComponent<EmblemBanner>();
        view.imgBody = IconLayout.Raw(go.Transform, "Body");
        view.imgFrame = IconLayout.Raw(go.Transform, "Frame");
        view.imgIcon = IconLayout.Raw(go.Transform, "Icon");
        view.btn = IconLayout.Button(go);
        return go;
    }
}
