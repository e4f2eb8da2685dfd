using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;

namespace Zarne.Home.Info.Parts;

/// <summary>What every part of a notice or help body has: its object and the layout element that places it in the column.</summary>
public abstract class BodyPartsBase : MonoBehaviour
{
    internal GameObject? root;
    internal LayoutElement? layoutElement;

    public GameObject Root => root ??= GameObject;

    public LayoutElement LayoutElement => layoutElement ??= GameObject.GetComponent<LayoutElement>() ?? GameObject.AddComponent<LayoutElement>();

    public void SetActive(bool active) => Root.SetActive(active);
}
