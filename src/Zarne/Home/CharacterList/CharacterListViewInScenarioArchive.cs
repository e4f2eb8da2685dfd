namespace Zarne.Home.CharacterList;

/// <summary>The character list of the scenario archive, with the archive's no-data text.</summary>
public sealed class CharacterListViewInScenarioArchive : CharacterListView
{
    protected override string SetNoDateText() => WordManager.GetWord("msg_no_data_scenario");
}
