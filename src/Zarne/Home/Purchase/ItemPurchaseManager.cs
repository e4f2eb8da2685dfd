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
    private PurchaseServices? services;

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
        manager.services = parts;
        manager.popupCount = 0;
        manager.presenter?.Dispose();
        manager.presenter = new ItemPurchasePresenter(parts);
    }

    // The popups of the parts the screen was opened with.
    private static IPopups Popups =>
        Instance.services?.Shell.Popups ?? throw new InvalidOperationException("The crystal purchase's popups were used before it was opened.");

    // A reload or the end of the birth-month registration opens the list again with the parts it was opened with.
    private static void OpenAgain() =>
        Open(Instance.services ?? throw new InvalidOperationException("The crystal purchase was reopened before it was opened."));

    public static void Close()
    {
        if (instance is not { IsDestroyed: false } manager) return;
        manager.presenter?.Dispose();
        manager.presenter = null;
        manager.agePresenter?.Dispose();
        manager.agePresenter = null;
    }

    /// <summary>Everything closed and the screen rebuilt from a fresh product list.</summary>
    public static void Reload()
    {
        CloseAllPopup();
        Close();
        OpenAgain();
    }

    public static void OpenPopup(PopupBase popup)
    {
        Instance.popupCount++;
        Popups.Open(popup);
    }

    public static void ClosePopup() => ClosePopup(null);

    public static void ClosePopup(Action? closed)
    {
        var manager = Instance;
        if (manager.popupCount > 0) manager.popupCount--;
        Popups.CloseLatest(closed);
    }

    /// <summary>Takes this screen's popups off the stack, the lowest with its close animation.</summary>
    public static void CloseAllPopup()
    {
        var manager = Instance;
        if (manager.popupCount > 0)
        {
            Popups.RemoveStack(manager.popupCount - 1);
            if (Popups.StackCount.Value > 0) Popups.CloseLatest();
        }
        manager.popupCount = 0;
    }

    /// <summary>The birth-month registration in place of the product list.</summary>
    public static void OpenAgeConfirm()
    {
        var manager = Instance;
        manager.agePresenter?.Dispose();
        manager.agePresenter = new ItemPurchaseAgePresenter(() =>
        {
            manager.agePresenter = null;
            OpenAgain();
        }, () =>
        {
            manager.agePresenter = null;
            Close();
        }, Popups);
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
