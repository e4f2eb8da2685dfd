using Zarne.Engine.Core;

namespace Zarne.Home;

/// <summary>The base of page and overlay views.</summary>
public abstract class ViewBase : MonoBehaviour
{
    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);

    public virtual void Destroy() => Destroy(GameObject);
}
