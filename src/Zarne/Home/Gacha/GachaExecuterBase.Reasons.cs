/*
 * Turns a refused draw into what the player sees next: a notice, a way back to the top page, or an
 * offer to pay in another currency. HandleCanNotExecuteReason picks the branch; for a gold
 * shortfall the shared resource check is given a callback that opens the deficit offer, and
 * accepting that leads through JudgeExchangeCrystal to Execute. The notices share one cached
 * popup, refilled each time.
 */
using Zarne.Home.Gacha.Model;
using Zarne.Navigation;
using Zarne.Player.Models;
using Zarne.Player;

namespace Zarne.Home.Gacha;

public abstract partial class GachaExecuterBase
{
    /// <summary>Whether this executer's checks can give <see cref="CanNotExecuteReason.ChangeDate"/>.</summary>
    protected virtual bool HandlesChangeDate => false;

    /// <summary>Explains a refusal; a resource shortfall leads to the gold offer or the crystal purchase question.</summary>
    public void HandleCanNotExecuteReason(IGachaModel gacha, IGachaDetailModel detail, CanNotExecuteReason reason)
    {
        switch (reason)
        {
            case CanNotExecuteReason.NotEnoughResource:
                var cost = NeedResourceOf(detail);
                if (cost.resource_type == ResourceType.Item)
                {
                    // The shared check judges currencies only; a missing ticket is explained here.
                    ShowCanNotExecute(WordManager.GetWord("gacha_msg_not_enough_item"), PopupManager.CloseLatest);
                    return;
                }
                // The callback is passed for gold only; for another currency it is null, so no
                // deficit offer can follow.
                JudgeCondition.JudgeHaveResource(User, Navigator, cost, null,
                    cost.resource_type == ResourceType.Gold ? () => OpenFillDeficitPopup(gacha, detail) : null);
                break;
            case CanNotExecuteReason.ReachedTodayExecuteCountLimit:
                ShowCanNotExecute(WordManager.GetWord("gacha_msg_limit_over_1"), PopupManager.CloseLatest);
                break;
            case CanNotExecuteReason.ReachedExecuteCountLimit:
                ShowCanNotExecute(WordManager.GetWord("gacha_msg_limit_over_2"), PopupManager.CloseLatest);
                break;
            case CanNotExecuteReason.OutOfTerm:
                ShowCanNotExecute(WordManager.GetWord("msg_out_of_term"), ToTopPage);
                break;
            // Where HandlesChangeDate is false this case does not match, and the reason falls to
            // the default and throws. An executer whose checks can give ChangeDate must override
            // it.
            case CanNotExecuteReason.ChangeDate when HandlesChangeDate:
                ShowCanNotExecute(WordManager.GetWord("achieve_msg_change_date"), ToTopPage);
                break;
            default:
                throw new System.Diagnostics.UnreachableException(reason.ToString());
        }
    }

    /// <summary>Offers to cover a gold shortfall with crystals; accepting draws at once.</summary>
    public void OpenFillDeficitPopup(IGachaModel gacha, IGachaDetailModel detail)
    {
        // An unknown detail type counts as 0 gold here, while NeedResourceOf throws for it; a new
        // detail model needs an arm in both.
        var needGold = detail switch
        {
            NormalGachaDetailModel n => n.NeedResource.amount,
            StepupGachaDetailModel s => s.NeedResource.amount,
            _ => 0,
        };
        var fillDeficit = new FillDeficitModel(User, needGold);
        // The same deficit object goes to the popup and to the acceptance, so the crystals checked
        // are those of the offer.
        ConfirmFillDeficitPopup.SetData(fillDeficit, () => JudgeExchangeCrystal(gacha, detail, fillDeficit), () => PopupManager.CloseLatest());
        PopupManager.Open(ConfirmFillDeficitPopup.Instance);
    }

    /// <summary>The only path that sends the draw with crystals covering gold; no confirmation, no second term check.</summary>
    public void JudgeExchangeCrystal(IGachaModel gacha, IGachaDetailModel detail, FillDeficitModel fillDeficit)
    {
        ArgumentNullException.ThrowIfNull(fillDeficit);
        var crystals = new ResourcePair(ResourceType.Crystal, 3, fillDeficit.NeedCrystal, 0);
        // Holding exactly the amount is enough: with 50 needed, 50 draws and 49 goes to the
        // shortfall path below.
        if (IsEnoughResource(User, crystals))
        {
            Execute(gacha, detail, isExchange: true);
            // Closes the topmost popup, meant to be the offer, so an Execute override must not
            // open one of its own before returning.
            PopupManager.CloseLatest();
            return;
        }
        // The offer goes first; closing after the check could take away a popup the check has just
        // opened.
        PopupManager.CloseLatest();
        JudgeCondition.JudgeHaveResource(User, Navigator, crystals, null, null);
    }

    protected void ToTopPage()
    {
        PopupManager.CloseAll();
        Navigator.OpenPage(PageRequest.Of(PageType.Top), registerToBackStack: true, forceTransition: true);
    }

    private void ShowCanNotExecute(string message, Action action)
    {
        // Read once into a local, because the getter creates a new popup if the cached one was
        // destroyed.
        var popup = CanNotExecutePopup;
        popup.SetData(WordManager.GetWord("btn_confirm"), message, WordManager.GetWord("btn_ok"), action);
        PopupManager.Open(popup);
    }

    private static ResourcePair NeedResourceOf(IGachaDetailModel detail) => detail switch
    {
        NormalGachaDetailModel n => n.NeedResource,
        StepupGachaDetailModel s => s.NeedResource,
        _ => throw new System.Diagnostics.UnreachableException(detail.GetType().Name),
    };
}
