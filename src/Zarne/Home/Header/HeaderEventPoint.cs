/*
 * Passes an event's id to the point image and its amount to the label; both getters read from
 * those parts, so no second copy is kept.
 */
using System.Globalization;
using Zarne.Engine.UI;

namespace Zarne.Home.Header;

public sealed class HeaderEventPoint : HeaderElement
{
    internal EventPointImage imgEventPoint = null!;
    internal Text txtAmount = null!;

    public string Text => txtAmount.Value;

    public int? EventId => imgEventPoint.eventId.Value;

    public void SetEventPoint(int eventId, int amount)
    {
        imgEventPoint.eventId.Value = eventId;
        txtAmount.Value = amount.ToString(CultureInfo.InvariantCulture);
    }
}
