using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;

namespace Zarne.Home.Help;

/// <summary>The base of the parts of a help item's body.</summary>
public abstract class HelpPartsBase : MonoBehaviour
{
    internal GameObject? root;
    internal LayoutElement? layoutElement;

    public GameObject Root => root ??= GameObject;

    public LayoutElement LayoutElement => layoutElement ??= GameObject.GetComponent<LayoutElement>() ?? GameObject.AddComponent<LayoutElement>();

    public void SetActive(bool active) => Root.SetActive(active);
}
