/*
 * Shows an emblem as a square icon made of three images, with an ornament where the banner has a
 * body. BuildTemplate makes the 128 by 128 object and fills the image fields, Create makes an icon
 * under a parent by the template path, and Layers gives the base class the images with their
 * sources.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Master;

namespace Zarne.UI.Icons;

/// <summary>An emblem's icon: frame, icon and ornament layers.</summary>
public class EmblemIcon : EmblemView
{
    public const string TemplatePath = "Prefabs/UI/Icon/EmblemIcon";

    internal RawImage imgFrame = null!, imgIcon = null!, imgOrnament = null!;

    public static EmblemIcon Create(Transform parent) => UICreator.Create<EmblemIcon>(TemplatePath, parent, Vector3.One);

    /// <summary>
    /// Each entry pairs an image with a function from emblem to path, so the list itself is tied to
    /// no particular emblem.
    /// </summary>
    protected override IEnumerable<(RawImage Image, Func<Emblem, string> Path)> Layers =>
    [
        (imgFrame, Layer(r => r.frame_id, AssetPath.ToEmblemFrame)),
        (imgIcon, Layer(r => r.icon_id, AssetPath.ToEmblemIcon)),
        (imgOrnament, Layer(r => r.ornament_id, AssetPath.ToEmblemOrnament)),
    ];

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "EmblemIcon", new Vector2(128, 128));
        var view = go.AddComponent<EmblemIcon>();
        view.imgFrame = IconLayout.Raw(go.Transform, "Frame");
        view.imgIcon = IconLayout.Raw(go.Transform, "Icon");
        view.imgOrnament = IconLayout.Raw(go.Transform, "Ornament");
        view.btn = IconLayout.Button(go);
        return go;
    }
}
