using Zarne.Engine.Core;

namespace Zarne.UI.Widgets;

/// <summary>Switches between an on view and an off view; nothing changes until the first Switch.</summary>
public sealed class SwitchComponent : MonoBehaviour
{
    internal GameObject? onNode, offNode;

    public bool IsOn { get; private set; }

    public void Switch(bool b)
    {
        IsOn = b;
        onNode?.SetActive(b);
        offNode?.SetActive(!b);
    }

    public void Switch() => Switch(!IsOn);

    public void SetNodes(GameObject? on, GameObject? off)
    {
        onNode = on;
        offNode = off;
    }
}
