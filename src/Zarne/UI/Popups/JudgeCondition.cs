/*
 * Gates an action on whether the player holds enough, and steers a crystal or stamina shortfall to
 * a flow that can fill it. JudgeHaveResource compares the balance from Held with the cost and runs
 * one callback or the other; it spends nothing. Other subsystems plug in through the two settable
 * actions, which only log a warning until then.
 */
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.UI;

/// <summary>
/// Checks a cost against what the player holds and, on a crystal shortfall, asks whether to buy
/// crystals. Gold, crystal and stamina costs only.
/// </summary>
public static class JudgeCondition
{
    /// <summary>Opens the crystal purchase screen; the purchase subsystem sets it.</summary>
    public static Action OpenCrystalPurchase { get; set; } = () => DebugLog.LogWarning("The crystal purchase screen is not connected");

    /// <summary>Opens the stamina recovery flow; the quest subsystem sets it.</summary>
    public static Action OpenStaminaRecovery { get; set; } = () => DebugLog.LogWarning("The stamina recovery flow is not connected");

    private static CommonPopup? _buyCrystalPopup;

    public static void JudgeHaveResource(ResourcePair cost, Action? onExecute, Action? onFailed)
    {
        ArgumentNullException.ThrowIfNull(cost);
        // Equal is enough: 100 held covers a cost of 100. Held runs even for a zero cost, so an
        // unsupported type still throws.
        if (Held(cost) >= cost.amount)
        {
            onExecute?.Invoke();
            return;
        }
        // Called before any prompt opens, so a handler that closes the latest popup does not hit
        // the prompt. A gold shortfall ends here.
        onFailed?.Invoke();
        switch (cost.resource_type)
        {
            case ResourceType.Crystal:
                OpenBuyCrystal();
                break;
            case ResourceType.Stamina:
                OpenStaminaRecovery();
                break;
        }
    }

    private static int Held(ResourcePair cost)
    {
        var user = LocalUser.Instance;
        // The crystal id picks the balance: with 50 in CrystalPay and 100 in CrystalFree, a cost
        // of 120 fails under id 1 and passes under id 3.
        return cost.resource_type switch
        {
            ResourceType.Gold => user.Gold.Value,
            ResourceType.Stamina => user.CurrentStamina.Value,
            ResourceType.Crystal => cost.resource_id switch
            {
                1 => user.CrystalPay.Value,
                3 => user.CrystalPay.Value + user.CrystalFree.Value,
                _ => throw new NotSupportedException($"A crystal cost of id {cost.resource_id} cannot be judged"),
            },
            _ => throw new NotSupportedException($"A cost of resource type {cost.resource_type} cannot be judged"),
        };
    }

    private static void OpenBuyCrystal()
    {
        // The pattern fails for null and for a destroyed popup alike, so a live one is reused.
        if (_buyCrystalPopup is not { IsDestroyed: false }) _buyCrystalPopup = CommonPopup.Create();
        // Set on each call, even for a reused popup. The lambda looks up OpenCrystalPurchase only
        // when it runs, so an action set after the prompt opened is still the one used.
        _buyCrystalPopup.SetData(Constants.BUTTON_CONFIRM, WordManager.GetWord("msg_not_enough_crystal_confirm_buy"),
            WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"),
            () => PopupManager.CloseLatest(() => OpenCrystalPurchase()),
            () => PopupManager.CloseLatest());
        PopupManager.Open(_buyCrystalPopup);
    }
}
