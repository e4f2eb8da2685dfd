using Zarne.Navigation;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha;

public sealed partial class GachaExecuter
{
    /// <summary>Explains why the option cannot be drawn now.</summary>
    private void Refuse(CanNotExecuteReason reason)
    {
        switch (reason)
        {
            case CanNotExecuteReason.ReachedTodayExecuteCountLimit:
                ShowCanNotExecute(WordManager.GetWord("gacha_msg_limit_over_1"), Popups.CloseLatest);
                break;
            case CanNotExecuteReason.ReachedExecuteCountLimit:
                ShowCanNotExecute(WordManager.GetWord("gacha_msg_limit_over_2"), Popups.CloseLatest);
                break;
            case CanNotExecuteReason.OutOfTerm:
                ShowCanNotExecute(WordManager.GetWord("msg_out_of_term"), ToTopPage);
                break;
            case CanNotExecuteReason.ChangeDate:
                ShowCanNotExecute(WordManager.GetWord("achieve_msg_change_date"), ToTopPage);
                break;
            default:
                throw new System.Diagnostics.UnreachableException(reason.ToString());
        }
    }

    /// <summary>
    /// Explains a refusal; a shortfall of crystals leads to the crystal purchase question, of a ticket to its notice.
    /// True for a shortfall of gold, which the draw offers to cover with crystals.
    /// </summary>
    private bool Refuse(CanNotExecuteReason reason, ResourcePair cost)
    {
        if (reason != CanNotExecuteReason.NotEnoughResource)
        {
            Refuse(reason);
            return false;
        }
        if (cost.resource_type == ResourceType.Item)
        {
            // The shared check judges currencies only; a missing ticket is explained here.
            ShowCanNotExecute(WordManager.GetWord("gacha_msg_not_enough_item"), Popups.CloseLatest);
            return false;
        }
        var offer = false;
        JudgeCondition.JudgeHaveResource(User, Navigator, Popups, cost, null, cost.resource_type == ResourceType.Gold ? () => offer = true : null);
        return offer;
    }

    private void ToTopPage()
    {
        Popups.CloseAll();
        Navigator.OpenPage(PageRequest.Of(PageType.Top), registerToBackStack: true, forceTransition: true);
    }

    private void ShowCanNotExecute(string message, Action action)
    {
        var popup = CanNotExecutePopup;
        popup.SetData(WordManager.GetWord("btn_confirm"), message, WordManager.GetWord("btn_ok"), action);
        Popups.Open(popup);
    }
}
