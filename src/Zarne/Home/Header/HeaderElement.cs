using Zarne.Engine.Core;

namespace Zarne.Home.Header;

/// <summary>One element of the common header; <see cref="SetActive"/> shows or hides its root.</summary>
public abstract class HeaderElement : MonoBehaviour
{
    internal GameObject? root;

    public GameObject Root => root ?? GameObject;

    public virtual void SetActive(bool active) => Root.SetActive(active);
}
