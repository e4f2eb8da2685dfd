using Zarne.Engine.Core;

namespace Zarne.Home;

/// <summary>
/// The side menu of the home scene: open or closed, shown or hidden. Pages and overlays take it off
/// the screen and put it back; a side-menu jump folds it with the fast animation.
/// </summary>
public sealed class AccordionMenuPresenter : MonoBehaviour
{
    public enum AnimationMode
    {
        Normal = 0,
        Fast = 1,
    }

    private static AccordionMenuPresenter? instance;

    internal GameObject? root;
    private bool isOpen;

    /// <summary>The scene's side menu, or null in a scene without one.</summary>
    public static AccordionMenuPresenter? Instance => instance is { IsDestroyed: false } ? instance : null;

    public bool IsOpen => isOpen;

    public bool IsOpenable { get; private set; }

    public AnimationMode CloseAnimation { get; private set; }

    /// <summary>Whether the menu's root shows.</summary>
    public bool IsActive => (root ?? GameObject).ActiveSelf;

    /// <summary>Puts the menu's root under <paramref name="parent"/>; its buttons come with the menu's own screen.</summary>
    public static AccordionMenuPresenter Create(Transform parent)
    {
        using var _ = parent.Context.BeginConstruction();
        var go = new GameObject("AccordionMenu", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var menu = go.AddComponent<AccordionMenuPresenter>();
        menu.root = go;
        return menu;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SetActive(bool active) => (root ?? GameObject).SetActive(active);

    public void SetAnimationMode(AnimationMode mode) => CloseAnimation = mode;

    public void SetOpenable(bool openable, bool forceCloseIfNotOpenable = true)
    {
        if (!openable && forceCloseIfNotOpenable) Close();
        IsOpenable = openable;
    }

    public void Open(bool immediate = false)
    {
        if (!IsOpenable) return;
        isOpen = true;
    }

    public void Close() => isOpen = false;

    public void Switch()
    {
        if (isOpen) Close();
        else Open();
    }
}
