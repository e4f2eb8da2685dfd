/*
 * Holds a background thumbnail in a 128 by 128 object; BuildTemplate wires the picture, and
 * SetData passes the background id on to it.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.UI.Images;

/// <summary>The thumbnail icon of a home background.</summary>
public class BackgroundThumbnailIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/BackgroundThumbnailIcon";

    internal BackgroundThumbnailImage img = null!;

    public BackgroundThumbnailImage Img => img;

    public static BackgroundThumbnailIcon Create(Transform parent) =>
        UICreator.Create<BackgroundThumbnailIcon>(TemplatePath, parent, Vector3.One);

    /// <summary>
    /// Only writes the id; the picture class turns it into a path and crops the loaded texture to
    /// the square.
    /// </summary>
    public void SetData(int bgId) => img.BGId.Value = bgId;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("BackgroundThumbnailIcon", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(128, 128);
        var icon = go.AddComponent<BackgroundThumbnailIcon>();
        icon.img = IconLayout.Raw(go.Transform, "Image").GameObject.AddComponent<BackgroundThumbnailImage>();
        return go;
    }
}
