using Zarne.Scenario;

namespace Zarne.Home.QuestSelect;

/// <summary>A page that plays stories over itself; the device back key goes to the story while one plays.</summary>
public interface IQuestStoryPage
{
    /// <summary>The scenario player of the story last started here, or none.</summary>
    AdvPresenter? AdvPresenter { get; }
}
