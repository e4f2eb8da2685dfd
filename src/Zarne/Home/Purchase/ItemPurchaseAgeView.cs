/*
 * Owns the three popups of the birth-month registration and opens the first of them. Create makes
 * the overlay page from its template and then the popups through the given popup layer; the
 * presenter subscribes to their events and opens the other two as the player proceeds. Destroying
 * the view destroys the popups as well, so whoever created it has just one object to clean up.
 */
using System.Globalization;
using Zarne.Engine.Core;

namespace Zarne.Home.Purchase;

/// <summary>The birth-month registration over the current screen: its three popups, made with it and destroyed with it.</summary>
public sealed class ItemPurchaseAgeView : MonoBehaviour
{
    /// <summary>The folder of the purchase screen's templates.</summary>
    public const string PrefabPath = "Prefabs/ItemPurchase/";
    public const string TemplatePath = PrefabPath + nameof(ItemPurchaseAgeView);

    internal ItemPurchaseAgeVerification verification = null!;
    internal ItemPurchaseAgeConfirm confirm = null!;
    internal ItemPurchaseAgeRegisterComplete registerComplete = null!;
    /// <summary>
    /// Set by Create and not by the template, so a view made in another way can't open its input.
    /// </summary>
    private IPopups popups = null!;

    public ItemPurchaseAgeVerification Verification => verification;
    public ItemPurchaseAgeConfirm Confirm => confirm;
    public ItemPurchaseAgeRegisterComplete RegisterComplete => registerComplete;

    public static ItemPurchaseAgeView Create(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var view = UICreator.CreateOverlayPage<ItemPurchaseAgeView>(TemplatePath);
        view.Transform.ResetTRS();
        view.GameObject.SetActive(true);
        view.popups = popups;
        // The popups come from the popup layer and not from this view's template, which is why
        // OnDestroy has to remove them itself.
        view.verification = popups.CreatePopup<ItemPurchaseAgeVerification>(ItemPurchaseAgeVerification.TemplatePath);
        view.confirm = popups.CreatePopup<ItemPurchaseAgeConfirm>(ItemPurchaseAgeConfirm.TemplatePath);
        view.registerComplete = popups.CreatePopup<ItemPurchaseAgeRegisterComplete>(ItemPurchaseAgeRegisterComplete.TemplatePath);
        return view;
    }

    /// <summary>Opens the input empty.</summary>
    public void OpenVerification()
    {
        // Clears what an earlier opening left behind, before the popup becomes visible.
        verification.ResetInput();
        popups.Open(verification);
    }

    /// <summary>Opens the input with a month filled in ("yyyyMM"), kept only when it is valid.</summary>
    public void OpenVerification(DateTime month)
    {
        verification.SetInput(month);
        popups.Open(verification);
    }

    protected override void OnDestroy()
    {
        // The pattern skips a popup that was never made, being null, and one that is already
        // destroyed.
        foreach (var popup in new PopupBase?[] { verification, confirm, registerComplete })
            if (popup is { IsDestroyed: false }) Destroy(popup.GameObject);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(ItemPurchaseAgeView), context, rectTransform: true);
        // Stretches the empty page over its parent.
        go.RectTransform!.Stretch();
        go.AddComponent<ItemPurchaseAgeView>();
        return go;
    }

    /// <summary>
    /// The same form that ReadInput parses: April 1990 gives "199004".
    /// </summary>
    internal static string ToInput(DateTime month) => month.ToString("yyyyMM", CultureInfo.InvariantCulture);
}
