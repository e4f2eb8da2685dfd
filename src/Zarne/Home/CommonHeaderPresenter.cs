using Zarne.Engine.Core;

namespace Zarne.Home;

/// <summary>
/// The header across the top of the home scene. Each page picks the elements it shows; overlays hide
/// it and restore the set they found.
/// </summary>
public sealed partial class CommonHeaderPresenter : MonoBehaviour
{
    [Flags]
    public enum ElementFlag
    {
        None = 0,
        ForTopPage = 1,
        Back = 2,
        Title = 4,
        Stamina = 8,
        Gold = 16,
        Crystal = 32,
        EventPoint = 64,
    }

    private static CommonHeaderPresenter? instance;

    internal GameObject? root, back, title, stamina, gold, crystal, eventPoint, groupForTopPage;

    /// <summary>The scene's header, or null in a scene without one.</summary>
    public static CommonHeaderPresenter? Instance => instance is { IsDestroyed: false } ? instance : null;

    public ElementFlag CurrentElement { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Show(ElementFlag activeElementFlags)
    {
        CurrentElement = activeElementFlags;
        SetActive(back, activeElementFlags, ElementFlag.Back);
        SetActive(title, activeElementFlags, ElementFlag.Title);
        SetActive(stamina, activeElementFlags, ElementFlag.Stamina);
        SetActive(gold, activeElementFlags, ElementFlag.Gold);
        SetActive(crystal, activeElementFlags, ElementFlag.Crystal);
        SetActive(eventPoint, activeElementFlags, ElementFlag.EventPoint);
        SetActive(groupForTopPage, activeElementFlags, ElementFlag.ForTopPage);
    }

    public void Hide() => Show(ElementFlag.None);

    /// <summary>The device back key acts only while the back button shows.</summary>
    public bool IsActiveBackButton() => back is { ActiveInHierarchy: true };

    private static void SetActive(GameObject? element, ElementFlag set, ElementFlag flag) => element?.SetActive((set & flag) != 0);
}
