using Zarne.Engine.Core;

namespace Zarne.Home.Purchase;

/// <summary>
/// The crystal purchase screen's owner: a stack of popups over whatever is shown, opened from anywhere
/// with <see cref="Open"/>. It counts the popups it pushed so that it can take them all off again.
/// </summary>
public sealed class ItemPurchaseManager : MonoBehaviour
{
    public const string ObjectName = "ItemPurchaseManager";
    public const string PrefabPath = "Prefabs/ItemPurchase/";

    private static readonly Zarne.Engine.Core.Ambient<ItemPurchaseManager?> InstanceSlot = new();
    private static ItemPurchaseManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private ItemPurchasePresenter? presenter;
    private ItemPurchaseAgePresenter? agePresenter;
    private int popupCount;

    public static ItemPurchaseManager Instance
    {
        get
        {
            if (instance is { IsDestroyed: false }) return instance;
            var go = new GameObject(ObjectName, EngineRoot.Context);
            DontDestroyOnLoad(go);
            instance = go.AddComponent<ItemPurchaseManager>();
            return instance;
        }
    }

    public static bool IsOpen => instance is { IsDestroyed: false, presenter: not null } || instance is { IsDestroyed: false, agePresenter: not null };
    public static ItemPurchasePresenter? Presenter => instance is { IsDestroyed: false } i ? i.presenter : null;
    public static ItemPurchaseAgePresenter? AgePresenter => instance is { IsDestroyed: false } i ? i.agePresenter : null;
    public static int PopupCount => instance is { IsDestroyed: false } i ? i.popupCount : 0;

    /// <summary>Opens the screen over <paramref name="parts"/> above whatever is shown; a screen already open starts over.</summary>
    /// <exception cref="ArgumentNullException">no parts were given</exception>
    public static void Open(PurchaseServices parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var manager = Instance;
        manager.popupCount = 0;
        manager.presenter?.Dispose();
        manager.presenter = new ItemPurchasePresenter(parts);
    }

    public static void Close()
    {
        if (instance is not { IsDestroyed: false } manager) return;
        manager.presenter?.Dispose();
        manager.presenter = null;
        manager.agePresenter?.Dispose();
        manager.agePresenter = null;
    }

    /// <summary>Everything closed and the screen rebuilt over <paramref name="parts"/> from a fresh product list.</summary>
    /// <exception cref="ArgumentNullException">no parts were given</exception>
    public static void Reload(PurchaseServices parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        CloseAllPopup(parts.Shell.Popups);
        Close();
        Open(parts);
    }

    /// <summary>Opens one of this screen's popups on the caller's popup layer, counted.</summary>
    public static void OpenPopup(IPopups popups, PopupBase popup)
    {
        ArgumentNullException.ThrowIfNull(popups);
        Instance.popupCount++;
        popups.Open(popup);
    }

    public static void ClosePopup(IPopups popups, Action? closed = null)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var manager = Instance;
        if (manager.popupCount > 0) manager.popupCount--;
        popups.CloseLatest(closed);
    }

    /// <summary>Takes this screen's popups off the caller's popup layer, the lowest with its close animation.</summary>
    public static void CloseAllPopup(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var manager = Instance;
        if (manager.popupCount > 0)
        {
            popups.RemoveStack(manager.popupCount - 1);
            if (popups.StackCount.Value > 0) popups.CloseLatest();
        }
        manager.popupCount = 0;
    }

    /// <summary>The birth-month registration in place of the product list; once registered, the list over the same parts.</summary>
    /// <exception cref="ArgumentNullException">no parts were given</exception>
    public static void OpenAgeConfirm(PurchaseServices parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var manager = Instance;
        manager.agePresenter?.Dispose();
        manager.agePresenter = new ItemPurchaseAgePresenter(() =>
        {
            manager.agePresenter = null;
            Open(parts);
        }, () =>
        {
            manager.agePresenter = null;
            Close();
        }, parts.Shell.Popups);
    }

    /// <summary>Forgets the manager, as a new process would start.</summary>
    public static void ResetProcessState() => instance = null;

    protected override void OnDestroy()
    {
        presenter?.Dispose();
        agePresenter?.Dispose();
        if (instance == this) instance = null;
    }
}
