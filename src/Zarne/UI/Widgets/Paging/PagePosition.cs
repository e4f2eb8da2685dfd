/*
 * Keeps a list of markers whose first entry is the template itself; the list never shrinks, and
 * surplus markers are only hidden. Setting PageCount grows the list and shows the leading markers,
 * while setting ActivePage switches each marker on or off. PageCount does not switch markers, so
 * set ActivePage after it to give new copies their state.
 */
using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Paging;

/// <summary>Page markers of any look: copies of one template marker, the active page switched on.</summary>
public sealed class PagePosition : MonoBehaviour
{
    public GameObject? root;
    public GameObject? original;
    private IPagePositionElement? _originalPagePositionElement;
    private int _pageCount;
    private int _activePage = -1;
    private readonly List<IPagePositionElement> elements = new();

    public IReadOnlyList<IPagePositionElement> Elements => elements;

    public IPagePositionElement OriginalPagePositionElement => _originalPagePositionElement ??=
        original?.GetComponent<IPagePositionElement>()
        ?? throw new InvalidOperationException($"{GameObject.Path}: the template marker has no page position element");

    public int PageCount
    {
        get => _pageCount;
        set { _pageCount = value; CreateElements(); }
    }

    public int ActivePage
    {
        get => _activePage;
        set { _activePage = value; UpdateElements(); }
    }

    public void CreateElements()
    {
        if (elements.Count == 0) elements.Add(OriginalPagePositionElement);
        while (elements.Count < _pageCount) elements.Add(OriginalPagePositionElement.Clone());
        // Going from 5 pages to 3 hides entries 3 and 4 for later reuse; a count of 0 hides the
        // template too.
        for (int i = 0; i < elements.Count; i++) elements[i].SetActive(i < _pageCount);
    }

    public void UpdateElements()
    {
        for (int i = 0; i < elements.Count; i++) elements[i].Switch(i == _activePage);
    }

    public void SetActive(bool active) => root?.SetActive(active);
}
