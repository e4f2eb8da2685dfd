using System.Globalization;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Friend;

/// <summary>The count of invitations received, on a button that leads to them.</summary>
public sealed class FriendBadge : MonoBehaviour
{
    internal Text txtCount = null!;

    public Text TxtCount => txtCount;

    public void Show(int count)
    {
        txtCount.Value = count.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);
}
