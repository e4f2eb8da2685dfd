/*
 * Adds blank height to a notice body's column through an object that draws nothing and only sets
 * its layout element.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Home.Info.Parts;

/// <summary>Empty room before and after a notice body.</summary>
public sealed class InfoSpace : InfoPartsBase
{
    public float Size => LayoutElement.PreferredHeight;

    public static InfoSpace Create(Transform parent)
    {
        var go = new GameObject("InfoSpace", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(InfoText.WIDTH, 0);
        return go.AddComponent<InfoSpace>();
    }

    /// <summary>
    /// The base finds or adds the layout element on first use.
    /// </summary>
    public void SetSpace(float size) => LayoutElement.PreferredHeight = size;
}
