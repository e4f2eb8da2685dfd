using Zarne.Engine.Core;

namespace Zarne.Scenario.Views;

/// <summary>The choice panel: one button per choice; the first click is taken and closes it.</summary>
public sealed class AdvSelect : MonoBehaviour
{
    public const string ButtonTemplatePath = "Adv/Prefabs/SelectButton";

    internal Transform? grid;
    private Action<AdvSelectButton>? onSelected;
    private readonly List<AdvSelectButton> buttonList = new();

    public bool IsOpen => GameObject.ActiveInHierarchy;
    public IReadOnlyList<AdvSelectButton> Buttons => buttonList;

    public void Init()
    {
        foreach (var button in buttonList) Destroy(button.GameObject);
        buttonList.Clear();
    }

    public void Add(string? msg, string? gotoPos)
    {
        var button = Context.Templates.Instantiate<AdvSelectButton>(ButtonTemplatePath, grid ?? Transform);
        // The script always gives four choices; those without a text are not offered.
        button.GameObject.SetActive(!string.IsNullOrEmpty(msg));
        button.Set(msg, gotoPos, OnSelectedButton);
        buttonList.Add(button);
    }

    public void Open(Action<AdvSelectButton>? onSelected)
    {
        this.onSelected = onSelected;
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);

    public void OnSelectedButton(AdvSelectButton button)
    {
        if (!IsOpen) return;
        // Closed before the callback runs: the callback may open the next choice at once.
        Close();
        onSelected?.Invoke(button);
    }
}
