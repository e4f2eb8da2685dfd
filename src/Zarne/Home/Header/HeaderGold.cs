/*
 * Shows the gold amount in the shared gold format and colours it by the possession limit.
 */
using Zarne.Engine;
using Zarne.Engine.UI;

namespace Zarne.Home.Header;

public sealed class HeaderGold : HeaderElement
{
    internal Text txtGold = null!;
    internal Color colorNormal = new(0.50980395f, 0.15686275f, 0f, 1f);

    public Text Label => txtGold;

    /// <summary>Gold at the possession limit shows in the limit's colour.</summary>
    public void SetGold(int gold)
    {
        txtGold.Value = StringExtensions.FormatGold(gold);
        // Only amounts strictly below the limit keep the normal colour.
        txtGold.Color = gold < Constants.MAX_GOLD_POSSESSION ? colorNormal : Constants.MAX_GOLD_TEXT_COLOR;
    }
}
