using System.Reactive;
using Zarne.Engine.Core;

namespace Zarne.UI.Widgets;

/// <summary>The tab button of the tab bars: its click, a selected look of shown and hidden objects, and a badge.</summary>
public sealed class CategoryTab : MonoBehaviour
{
    internal GameObject? root;
    internal ButtonEx btn = null!;
    internal GameObject[] onObjects = [];
    internal GameObject[] offObjects = [];
    internal GameObject? imgExclamation;

    public ButtonEx Btn => btn;
    public GameObject? ImgExclamation => imgExclamation;
    public IReadOnlyList<GameObject> OnObjects => onObjects;
    public IReadOnlyList<GameObject> OffObjects => offObjects;

    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    public void Switch(bool on)
    {
        foreach (var go in onObjects) go.SetActive(on);
        foreach (var go in offObjects) go.SetActive(!on);
    }

    /// <summary>A tab without a badge ignores this.</summary>
    public void SetActiveExclamation(bool active) => imgExclamation?.SetActive(active);

    public void SetActive(bool active) => (root ?? GameObject).SetActive(active);
}
