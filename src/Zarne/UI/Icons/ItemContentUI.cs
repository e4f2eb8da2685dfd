/*
 * Writes an item's data into whichever parts of the card exist and skips those left null. The
 * ItemModel overload calls the three-argument SetView for picture and texts, then adds the amount
 * and end date, which the shorter one leaves alone.
 */
using System.Globalization;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Icons;

/// <summary>An item's card inside popups: picture, name, description, amount and end date; each part optional.</summary>
public class ItemContentUI : MonoBehaviour
{
    internal ItemImage? imgItem;
    internal Text? txtName, txtDescription, txtAmount, txtLimitedDate;
    internal GameObject? goLimitedDate;

    public Text? TxtName => txtName;
    public Text? TxtAmount => txtAmount;
    public Text? TxtLimitedDate => txtLimitedDate;
    public GameObject? GoLimitedDate => goLimitedDate;

    public void SetView(int itemId, string name, string description)
    {
        if (imgItem is not null) imgItem.itemID.Value = itemId;
        if (txtName is not null) txtName.Value = name;
        if (txtDescription is not null) txtDescription.Value = description;
    }

    public void SetView(ItemModel model)
    {
        // Without a master row the name and description become empty, so no text of an earlier
        // item stays.
        SetView(model.id, model.master?.item_name ?? string.Empty, model.master?.item_description ?? string.Empty);
        if (txtAmount is not null) txtAmount.Value = "x" + model.amount.ToString(CultureInfo.InvariantCulture);
        goLimitedDate?.SetActive(model.IsLimited());
        // endDate is read only once IsLimited is true; a limited model must have one, or Value
        // throws.
        if (model.IsLimited() && txtLimitedDate is not null)
            txtLimitedDate.Value = "～" + model.endDate!.Value.ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);
    }
}
