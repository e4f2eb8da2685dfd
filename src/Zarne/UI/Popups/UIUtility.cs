using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI;

/// <summary>Small operations screens use on optional views.</summary>
public static class UIUtility
{
    public static void SetActiveSafe(GameObject? go, bool active) => go?.SetActive(active);

    public static void SetTextSafe(Text? txt, string str)
    {
        if (txt is not null) txt.Value = str;
    }
}
