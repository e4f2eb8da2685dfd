using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;

namespace Zarne.Home.Info;

/// <summary>The base of the parts of a notice body; its layout element places it in the row's column.</summary>
public abstract class InfoPartsBase : MonoBehaviour
{
    internal GameObject? root;
    internal LayoutElement? layoutElement;

    public GameObject Root => root ??= GameObject;

    public LayoutElement LayoutElement => layoutElement ??= GameObject.GetComponent<LayoutElement>() ?? GameObject.AddComponent<LayoutElement>();

    public void SetActive(bool active) => Root.SetActive(active);
}
