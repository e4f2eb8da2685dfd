using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>The gold block of the level-up and evolution confirmations: before, after and the cost.</summary>
public class ConfirmConsumeUI : MonoBehaviour
{
    internal Text txtBefore = null!, txtAfter = null!;
    internal Text? txtConsume;

    public void SetDataForGold(int before, int after, int consume)
    {
        txtBefore.Value = StringExtensions.FormatGold(before);
        txtAfter.Value = StringExtensions.FormatGold(after);
        if (txtConsume is not null) txtConsume.Value = "-" + StringExtensions.FormatGold(consume);
    }
}
