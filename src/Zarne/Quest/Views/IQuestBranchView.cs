using System.Reactive;
using Zarne.Quest.Model;

namespace Zarne.Quest.Views;

/// <summary>The branch wave's up and down buttons, shown only while the party chooses.</summary>
public interface IQuestBranchView
{
    IObservable<Unit> UpButtonOnClickAsObservable { get; }
    IObservable<Unit> DownButtonOnClickAsObservable { get; }
    void SetActive(bool active);
    /// <summary>The success direction's button is usable (and its picture shown) only when the party may take it.</summary>
    void SetButtonInteractable(StageBranchDestination successDestination, bool branchable);
    /// <summary>Turns both arrows for the stage's branch type (0 stairs, 1 jump down, 2 jump up).</summary>
    void SetArrowRotation(int branchType);
}
