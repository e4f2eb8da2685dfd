using Zarne.Home.Gacha.Model;
using Zarne.Master;
using Zarne.Player.Models;
using MasterUnit = Zarne.Master.Unit;

namespace Zarne.UI.Popups;

/// <summary>A featured unit of a lottery at its top stats, with the first story scenario of its character quests.</summary>
public sealed class GachaFeatureUnitDetailPopupModel : IUnitDetailPopupModel
{
    public const int StoryQuestType = 2;

    private readonly GachaFeatureModel model;

    public GachaFeatureUnitDetailPopupModel(GachaFeatureModel model)
    {
        this.model = model ?? throw new ArgumentNullException(nameof(model));
        UnitId = model.UnitId;
        mUnit = model.MasterUnit ?? throw new KeyNotFoundException("mUnitに存在しないUnitId " + model.UnitId);
        ScenarioId = FirstStoryScenario(UnitId);
    }

    public int UnitId { get; }
    public MasterUnit mUnit { get; }
    public Parameter Parameter => model.MaxLevelParamater;
    public bool IsMaxParameter => true;
    public string ScenarioId { get; }

    /// <summary>The script of the first story quest among the unit's character-quest missions, by their order.</summary>
    public static string FirstStoryScenario(int unitId)
    {
        foreach (var mission in CharacterquestMission.GetsByUnitId(unitId).OrderBy(m => m.order))
        {
            var quest = Zarne.Master.Quest.Get(mission.quest_id) ?? throw new KeyNotFoundException("mQuest 存在しないクエストid " + mission.quest_id);
            if (quest.quest_type != StoryQuestType) continue;
            var adv = QuestAdv.Get(quest.quest_id) ?? throw new KeyNotFoundException("mQuestAdv 存在しないクエストid " + quest.quest_id);
            return adv.script_file;
        }
        return string.Empty;
    }
}
