/*
 * Copies, shows and hides a marker through Root, which may be another object than the one holding
 * this component, and leaves the on and off look to an optional switch.
 */
using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Paging;

/// <summary>A page marker made of a two-state switch.</summary>
public sealed class PagePositionElementImage : MonoBehaviour, IPagePositionElement
{
    public GameObject? root;
    public SwitchComponent? switchable;

    private GameObject Root => root ?? GameObject;

    public IPagePositionElement Clone()
    {
        var copy = ViewCloner.Instantiate(Root, Root.Transform.Parent);
        copy.Name = "Element";
        // The copied root may be hidden, so inactive objects are searched too.
        return copy.GetComponentInChildren<IPagePositionElement>(includeInactive: true)
            ?? throw new InvalidOperationException($"The copy of {Root.Path} has no page position element");
    }

    public void Switch(bool on) => switchable?.Switch(on);

    public void SetActive(bool active) => Root.SetActive(active);
}
