/*
 * Shows any number of units with only two pages that take turns. Switch makes the idle page active
 * and slides it in while the other slides out, and the popup fills it through SetDetail in the
 * start callback. Init has to run before the rest, since it creates the pages that the tabs, the
 * slides and the merged tap streams work on.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Popups;

/// <summary>The paging of the unit detail popup: two pages that slide past each other, arrows and page dots.</summary>
public class UnitDetailPopupView : MonoBehaviour
{
    public const float SwitchDuration = 0.1f;

    internal Transform elementParent = null!;
    internal ButtonEx btnArrowR = null!, btnArrowL = null!;
    internal PagePosition pagePosition = null!;
    internal UnitDetailPopupElement[] elements = [];
    internal RectTransform[] elementsTransforms = [];
    internal UnitDetailPopupElement? activeElement;
    /// <summary>
    /// Index of the active page, 0 or 1, valid for both elements and elementsTransforms, which have
    /// the same order.
    /// </summary>
    internal int counter;
    internal float baseWidth;
    internal bool isInitialized;

    public IReadOnlyList<UnitDetailPopupElement> Elements => elements;
    public UnitDetailPopupElement? ActiveElement => activeElement;
    public PagePosition PagePosition => pagePosition;
    public ButtonEx BtnArrowR => btnArrowR;
    public ButtonEx BtnArrowL => btnArrowL;

    public void Init()
    {
        // A second run would load two more pages under the same parent.
        if (isInitialized) return;
        isInitialized = true;
        elements = [UnitDetailPopupElement.Create(elementParent), UnitDetailPopupElement.Create(elementParent)];
        elementsTransforms = elements.Select(e => e.RectTransform).ToArray();
        activeElement = elements[0];
        counter = 0;
        // Measured once and used as the width for each later slide.
        baseWidth = elementsTransforms[0].Rect.Width;
        // A move of zero duration without callbacks sets the starting places: page 0 in view, page
        // 1 aside.
        Switcher.MoveView(elementsTransforms[0], elementsTransforms[1], true, baseWidth, null, null, 0f, 0f);
    }

    /// <summary>
    /// Does nothing before Init, while there is no active page.
    /// </summary>
    public void SetDetail(IUnitDetailPopupModel model) => activeElement?.SetData(model);

    public void Switch(bool forward, Action? onStart, Action? onKill)
    {
        // Goes 0, 1, 0 and so on. After this step counter is the incoming page and (counter + 1) %
        // 2 the outgoing one. It comes before MoveView, because onStart fills whichever page is
        // active.
        counter = (counter + 1) % 2;
        activeElement = elements[counter];
        Switcher.MoveView(elementsTransforms[counter], elementsTransforms[(counter + 1) % 2], forward, baseWidth, onStart, onKill,
            SwitchDuration, 0f);
    }

    public void SetTab(UnitDetailPopup.TabType tabType)
    {
        // The idle page gets the tab too, so the next slide brings in a page with the same tab
        // open.
        foreach (var element in elements) element.SetTab(tabType);
    }

    public void SetActiveArrows(bool active)
    {
        btnArrowR.GameObject.SetActive(active);
        btnArrowL.GameObject.SetActive(active);
    }

    /// <summary>
    /// Merging both pages lets one subscription last across slides. The pages are read when the
    /// property is, so a subscription made before Init would get no taps.
    /// </summary>
    public IObservable<UnitDetailPopup.TabType> OnClickTab => elements.Select(e => e.OnClickTab).Merge();
    public IObservable<Unit> OnClickADV => elements.Select(e => e.OnClickADV).Merge();
    public IObservable<Unit> OnClickArrowR => btnArrowR.OnClickAsObservable();
    public IObservable<Unit> OnClickArrowL => btnArrowL.OnClickAsObservable();

    public void OnClose()
    {
        foreach (var element in elements) element.OnClose();
    }

    public void OnCloseComplete()
    {
        foreach (var element in elements) element.OnCloseComplete();
    }
}
