/*
 * Set fills in the label, stores the jump label and connects the button; a click hands this
 * component to the callback, which can then read GotoPos.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.UI;

namespace Zarne.Scenario.Views;

/// <summary>One choice: its label, its jump label and the callback of its click.</summary>
public sealed class AdvSelectButton : MonoBehaviour
{
    internal Text? messageText;
    internal ButtonEx? messageButton;
    private string? gotoPos = "";
    private Action<AdvSelectButton>? onClick;

    public ButtonEx MessageButton => messageButton!;
    public string? GotoPos => gotoPos;
    public string Label => messageText?.Value ?? "";

    public void Set(string? text, string? gotoPos, Action<AdvSelectButton>? onClick)
    {
        this.gotoPos = gotoPos;
        this.onClick = onClick;
        if (messageText is not null) messageText.Value = text ?? "";
        // Each call adds a subscription, so Set belongs once on each new button, as AdvSelect.Add
        // does.
        MessageButton.OnClickAsObservable().Subscribe(_ => this.onClick?.Invoke(this)).AddTo(this);
    }
}
