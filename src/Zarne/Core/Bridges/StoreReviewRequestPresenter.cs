using Zarne.Engine.Core;
using Zarne.Player;

namespace Zarne;

/// <summary>Asks the player once per install to review the app in the store; lives with its scene.</summary>
public sealed class StoreReviewRequestPresenter : MonoBehaviour
{
    public const string ObjectName = "StoreReviewRequestPresenter";
    public const string RequestDateKey = "zarne_store_request_date";

    private static readonly Zarne.Engine.Core.Ambient<StoreReviewRequestPresenter?> InstanceSlot = new();
    private static StoreReviewRequestPresenter? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private StoreReviewRequestPopup? reviewPopup;

    public static StoreReviewRequestPresenter Instance =>
        instance is { IsDestroyed: false } ? instance : new GameObject(ObjectName, EngineRoot.Context).AddComponent<StoreReviewRequestPresenter>();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// True when the popup opened. The time is stored as it opens, so whatever the answer the player
    /// is not asked again; an asked player only gets <paramref name="onFinished"/> at once.
    /// </summary>
    /// <param name="popups">the popup layer of the scene that asks</param>
    public bool TryOpen(IPopups popups, Action? onFinished)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var store = LocalPreferences.Store;
        if (store.GetInt(RequestDateKey, 0) != 0)
        {
            onFinished?.Invoke();
            return false;
        }
        if (reviewPopup is not { IsDestroyed: false }) reviewPopup = StoreReviewRequestPopup.Create(popups);
        reviewPopup.SetData(
            WordManager.GetWord("review_popup_title"), WordManager.GetWord("review_popup_msg"),
            WordManager.GetWord("review_popup_yes"), WordManager.GetWord("review_popup_no"),
            () =>
            {
                if (Environment.GetStoreUrl() is { } url) WebBrowser.OpenURL(url);
                popups.CloseLatest();
                onFinished?.Invoke();
            },
            () =>
            {
                popups.CloseLatest();
                onFinished?.Invoke();
            });
        popups.Open(reviewPopup);
        store.SetInt(RequestDateKey, TimeEx.NowUnixTime);
        store.Save();
        return true;
    }
}
