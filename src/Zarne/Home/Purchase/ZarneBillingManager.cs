using System.Globalization;
using System.Reactive.Disposables;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Net;

namespace Zarne.Home.Purchase;

/// <summary>
/// Carries every store purchase of crystals to the game server: a history id from the server, the
/// store's purchase, then the report of each completed purchase, one at a time from a routine, and the
/// store transaction finished only once the server has accepted it. A paid purchase that was never
/// finished stays in the store and is charged again from the title scene.
/// </summary>
public sealed partial class ZarneBillingManager : MonoBehaviour
{
    public const string ObjectName = "ZarneBillingManager";

    private static readonly Zarne.Engine.Core.Ambient<ZarneBillingManager?> InstanceSlot = new();
    private static ZarneBillingManager? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<bool> IsTitleWaitSlot = new();
    private static bool isTitleWait { get => IsTitleWaitSlot.Value; set => IsTitleWaitSlot.Value = value; }

    private readonly List<PurchaseCompleteInfoIOS> completedQueueIOS = new();
    private readonly List<PurchaseCompleteInfoAndroid> completedQueueAndroid = new();
    private PurchaseCompleteInfoIOS? currentPurchaseIOS;
    private PurchaseCompleteInfoAndroid? currentPurchaseAndroid;
    private CompositeDisposable disposable = new();
    private bool charging;
    private PurchaseServices services = null!;

    /// <summary>A charge was accepted; the crystals are already in the player cache.</summary>
    public event Action? OnComplete;

    /// <summary>A purchase step failed; the status says which.</summary>
    public event Action<ResStatusCode>? OnError;

    /// <summary>The player cancelled in the store and the cancel was reported.</summary>
    public event Action? OnCancel;

    /// <summary>The manager once made; none before.</summary>
    public static ZarneBillingManager? Current => instance is { IsDestroyed: false } ? instance : null;

    /// <summary>Whether the last restore found an unfinished purchase.</summary>
    public static bool IsTitleWait => isTitleWait;

    /// <summary>Charges sent now are reports of purchases the store delivered again.</summary>
    public static bool IsRetry => LevelManager.Exists && LevelManager.Instance.CurrentScene == LevelManager.SceneType.Title;

    public IReadOnlyList<PurchaseCompleteInfoIOS> CompletedQueueIOS => completedQueueIOS;
    public IReadOnlyList<PurchaseCompleteInfoAndroid> CompletedQueueAndroid => completedQueueAndroid;
    public bool IsCharging => charging;

    /// <summary>Makes the manager over <paramref name="parts"/> once; later calls find the one made, with the parts it was given.</summary>
    /// <exception cref="ArgumentNullException">no parts were given</exception>
    public static ZarneBillingManager Create(PurchaseServices parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (instance is { IsDestroyed: false }) return instance;
        var go = new GameObject(ObjectName, parts.Shell.Context);
        var manager = go.AddComponent<ZarneBillingManager>();
        manager.services = parts;
        manager.InitBiling();
        return manager;
    }

    /// <summary>Forgets the process-wide flag and the manager, as a new process would start.</summary>
    public static void ResetProcessState()
    {
        isTitleWait = false;
        instance = null;
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        instance = this;
    }

    protected override void OnDestroy()
    {
        disposable.Dispose();
        if (instance == this) instance = null;
    }

    /// <summary>Drops everything in flight and starts over with fresh handlers and a fresh routine.</summary>
    public void InitBiling()
    {
        currentPurchaseAndroid = null;
        currentPurchaseIOS = null;
        completedQueueAndroid.Clear();
        completedQueueIOS.Clear();
        charging = false;
        disposable.Dispose();
        disposable = new CompositeDisposable();
        var helper = services.Store;
        helper.SetOnCompleteIOS(OnCompletePurchaseIOS);
        helper.SetOnCompleteAndroid(OnCompletePurchaseAndroid);
        helper.SetOnError(OnErrorPurchase);
        helper.SetOnCancel(OnCancelPurchase);
        var routine = StartCoroutine(ProcessCompletedQueue());
        disposable.Add(Disposable.Create(() => StopCoroutine(routine)));
    }

    /// <summary>Starts over and has the store deliver a purchase it still holds.</summary>
    public void Restore()
    {
        InitBiling();
        var helper = services.Store;
        isTitleWait = helper.CheckTransaction();
        if (isTitleWait) helper.RestoreTransaction();
    }

    private void ShowLoading() => services.Shell.Loading.Show(LoadingType.Mini);

    private void HideLoading() => services.Shell.Loading.Hide();

    /// <summary>The history id as the server made it; null (and an error line) for any other text.</summary>
    private static int? ParseHistoryId(string historyId, string step)
    {
        if (int.TryParse(historyId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return id;
        Log.Error($"ZarneBillingManager {step}: the history id is not a decimal number; the purchase is left to the store");
        return null;
    }

    private static string ToText(int id) => id.ToString(CultureInfo.InvariantCulture);
}
