/*
 * Turns game milestones and purchases into named attribution events, all sent through Track.
 * Logins, tutorial completion and purchases are sent on every call. The other milestones go
 * through TrackOnce, which keeps a flag per key in the local preferences and skips the event once
 * that flag is 1.
 */
using System.Globalization;

namespace Zarne;

public sealed partial class AttributionManager
{
    public const string FlagPrefix = "Zarne_AF_";
    /// <summary>
    /// The chapter number is part of the key, so each chapter is reported once: chapter 3 uses
    /// "Zarne_AF_ClearMainquestChapter_3". Changing a key abandons its stored flag, and the event
    /// is sent again.
    /// </summary>
    public const string ClearMainquestChapterKey = "Zarne_AF_ClearMainquestChapter_{0}";
    public const string ExpeditionCompleteKey = "Zarne_AF_ExpeditionComplete";
    public const string CreateWeaponKey = "Zarne_AF_CreateWeapon";
    public const string CreateItemKey = "Zarne_AF_CreateItem";

    public void TrackLoggin() => Track("af_login");

    public void TrackTutorialComplete() => Track("af_tutorial_completion");

    public void TrackBuyItem(string contentId, int price) => TrackPurchase(contentId, "Item", price);

    public void TrackBuySubscription(string contentId, int price) => TrackPurchase(contentId, "Subscription", price);

    public void TrackClearMainquestChapter(int chapter)
    {
        var text = chapter.ToString(CultureInfo.InvariantCulture);
        TrackOnce(string.Format(CultureInfo.InvariantCulture, ClearMainquestChapterKey, text), "af_cleared_mainquest_chapter",
            new Dictionary<string, string> { ["af_chapter_num"] = text });
    }

    public void TrackExpeditionComplete() => TrackOnce(ExpeditionCompleteKey, "af_first_expedition_completion");

    public void TrackCreateWeapon() => TrackOnce(CreateWeaponKey, "af_first_create_weapon");

    public void TrackCreateItem() => TrackOnce(CreateItemKey, "af_first_create_item");

    /// <summary>
    /// The price is sent as a plain whole number of yen, since the currency is fixed: 480 becomes
    /// "480".
    /// </summary>
    private void TrackPurchase(string contentId, string contentType, int price) =>
        Track("af_purchase", new Dictionary<string, string>
        {
            ["af_content_id"] = contentId,
            ["af_content_type"] = contentType,
            ["af_revenue"] = price.ToString(CultureInfo.InvariantCulture),
            ["af_currency"] = "JPY",
        });

    /// <summary>The flag is set after the send, also when the send failed, and written at once.</summary>
    private void TrackOnce(string key, string eventName, IReadOnlyDictionary<string, string>? values = null)
    {
        var store = LocalPreferences.Store;
        // A missing flag reads as 0, so the first call goes on to send.
        if (store.GetInt(key, 0) == 1) return;
        Track(eventName, values);
        store.SetInt(key, 1);
        store.Save();
    }
}
