/*
 * Fills a story quest row from any supported quest type and reports taps on its two lock covers.
 * SetData with a row picks the fields by the row's type and passes them to the longer overload,
 * which stores the id and release state and resets the covers. Only an archived event story then
 * raises a cover again.
 */
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.MainQuest.Model;
using Zarne.Home.QuestSelect.Model;
using Zarne.ScenarioArchive;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>The row of a story quest: its title and at most the new mark; an archived event story may wear a lock cover.</summary>
public sealed class StoryQuestButton : QuestButtonBase
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/StoryQuestButton";

    internal Text txtQuestName = null!;
    internal GameObject goScenarioLock = null!;
    internal GameObject goScenarioLockout = null!;
    internal ButtonEx btnScenarioLock = null!;
    internal ButtonEx btnScenarioLockout = null!;
    internal QuestNumber? indexNumber;
    private int questId;
    private bool isRelease;

    public override int QuestId => questId;
    public override bool IsRelease => isRelease;

    /// <summary>
    /// The id is read at the moment of the click, so a row refilled by SetData reports its current
    /// quest to existing subscribers.
    /// </summary>
    public IObservable<int> OnScenarioLock => btnScenarioLock.OnClickAsObservable().Select(_ => questId);
    public IObservable<int> OnScenarioLockout => btnScenarioLockout.OnClickAsObservable().Select(_ => questId);

    public static StoryQuestButton Create(Transform parent) =>
        UICreator.Create<StoryQuestButton>(TemplatePath, parent);

    public void SetData(IQuestDTO row)
    {
        switch (row)
        {
            case MainQuestDTO:
            case SubQuest.Model.SubQuestDTO:
            case CharacterQuest.Model.CharacterQuestDTO:
            case EventQuest.Model.EventQuestRowBase:
                SetData(row.QuestId, row.StoryTitle, row.IsNew, row.IsRelease, row.UnreleasedReason);
                break;
            case EventQuest.Model.EventScenarioStoryDTO archived:
                SetData(row.QuestId, row.StoryTitle, row.IsNew, row.IsRelease, row.UnreleasedReason);
                // Must follow the call above, which hides both covers. Lock shows the first,
                // CanUnlock the second, and any other state neither.
                goScenarioLock.SetActive(archived.State == EventScenarioLockState.Lock);
                goScenarioLockout.SetActive(archived.State == EventScenarioLockState.CanUnlock);
                break;
            case null:
                throw new ArgumentNullException(nameof(row));
            default:
                // A new IQuestDTO type ends here until it is given a case above.
                throw new System.Diagnostics.UnreachableException(row.GetType().Name);
        }
    }

    public void SetData(int questId, string questName, bool isNew, bool isRelease, string unreleasedReason)
    {
        this.questId = questId;
        this.isRelease = isRelease;
        txtQuestName.Value = questName;
        SetStatus(isNew, false, false);
        SetGrayout(isRelease, unreleasedReason);
        goScenarioLock.SetActive(false);
        goScenarioLockout.SetActive(false);
    }

    public void SetStoryNumber(int n)
    {
        // Rows without number digits ignore the call. Otherwise QuestNumber redraws itself: 7
        // hides the tens digit, while a value above 99 is logged and leaves the old digits.
        if (indexNumber is not null) indexNumber.Number.Value = n;
    }

    public void SetActiveStoryNumber(bool active) => indexNumber?.GameObject.SetActive(active);
}
