/*
 * Shows a battle quest from any of the quest categories in one kind of row. The SetData that takes
 * a row picks number and difficulty by the row's type and passes plain values to the longer
 * SetData, which does the drawing. That one also stores the id and release state behind QuestId
 * and IsRelease. The button can be filled again, as a call overwrites the former values.
 */
using System.Globalization;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.MainQuest.Model;
using Zarne.Home.QuestSelect.Model;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>The row of a battle quest: number, difficulty, stamina cost, mission stars and the recipe mark.</summary>
public sealed class BattleQuestButton : QuestButtonBase
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/BattleQuestButton";

    internal MissionStars missionStars = null!;
    internal Text txtDifficulty = null!;
    internal Transform currencyParent = null!;
    internal CurrencyIcon? currencyIcon;
    internal GameObject unacquiredRecipeExist = null!;
    internal Text txtAmount = null!;
    /// <summary>
    /// Before the first SetData the id is 0 and the quest counts as unreleased.
    /// </summary>
    private int questId;
    private bool isRelease;

    public override int QuestId => questId;
    public override bool IsRelease => isRelease;

    public static BattleQuestButton Create(Transform parent) =>
        UICreator.Create<BattleQuestButton>(TemplatePath, parent);

    public void SetData(IQuestDTO row)
    {
        // The categories keep these two values in different places. Type patterns do not match
        // null, so a null row reaches its own arm, and a row of an unknown type throws with its
        // type name.
        var (number, difficulty) = row switch
        {
            MainQuestDTO main => (main.mMainquestMission.quest_num, main.mMainquestMission.difficulty),
            SubQuest.Model.SubQuestDTO sub => (sub.mSubquestMission.quest_num, sub.mSubquestMission.difficulty),
            CharacterQuest.Model.CharacterQuestDTO character => (character.QuestNum, character.Difficulty),
            IBattleQuestNumber numbered => (numbered.QuestNum, numbered.Difficulty),
            null => throw new ArgumentNullException(nameof(row)),
            _ => throw new System.Diagnostics.UnreachableException(row.GetType().Name),
        };
        // Without a quest record the id comes from the row itself and the stamina cost is 0.
        var quest = row.mQuest;
        SetData(quest?.quest_id ?? row.QuestId, number, difficulty, ResourceType.Stamina, quest?.stamina ?? 0, row.IsNew, row.IsClear,
            row.IsComplete, row.Stars, row.IsRelease, row.UnreleasedReason, row.UnacquiredRecipeExist);
    }

    public void SetData(int questId, int number, string difficulty, ResourceType resourceType, int needResourceAmount, bool isNew,
        bool isClear, bool isComplete, bool[] stars, bool isRelease, string unreleasedReason, bool unacquiredRecipeExist)
    {
        // The parameters hide the fields of the same name, so "this" is needed here and for the
        // recipe mark below.
        this.questId = questId;
        this.isRelease = isRelease;
        SetQuestNumber(number);
        SetStatus(isNew, isClear, isComplete);
        SetGrayout(isRelease, unreleasedReason);
        // Created at the first fill and reused, so refilling does not stack up icons.
        currencyIcon ??= CurrencyIcon.Create(currencyParent);
        // The icon is given 0, as the cost itself is written to txtAmount.
        currencyIcon.Render(resourceType, 0);
        txtAmount.Value = needResourceAmount.ToString(CultureInfo.InvariantCulture);
        missionStars.SetStar(stars);
        txtDifficulty.Value = difficulty;
        this.unacquiredRecipeExist.SetActive(unacquiredRecipeExist);
    }
}
