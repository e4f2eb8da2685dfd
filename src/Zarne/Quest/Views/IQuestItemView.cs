using System.Reactive;

namespace Zarne.Quest.Views;

/// <summary>The item bar with its menu of quest items.</summary>
public interface IQuestItemView
{
    void SetActive(bool active);
    IQuestItemMenuView QuestMenu { get; }
}

public interface IQuestItemMenuView
{
    IObservable<Unit> OpenButtonOnClickAsObservable { get; }
    IObservable<Unit> CloseButtonOnClickAsObservable { get; }
    void SetOpenButtonInteractable(bool interactable);
    void Open();
    void Close();
    /// <summary>Makes the next item button under the menu's background.</summary>
    IQuestItemButtonView CreateButton();
}

public interface IQuestItemButtonView
{
    IObservable<Unit> OnClickAsObservable { get; }
    void SetTexture(int itemId);
    /// <summary>"x{0}", or empty without a count.</summary>
    void SetItemCount(int? count);
    void SetInteractable(bool interactable);
}
