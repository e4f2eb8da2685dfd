/*
 * Runs the story button of the unit detail popup through to a loaded scenario. The master rows
 * lead from unit 7 through quest 101 to the script adv_101, which the fake assets serve from
 * memory. The constructor puts fakes into the static AdvServices once the bed exists, and the test
 * clicks the button and runs frames until the popup stack is empty. Dispose then puts a silent
 * sound in place and resets the bundle manager before the bed goes.
 */
using Zarne.Home.Gacha.Model;
using Zarne.Master;
using Zarne.Player.Settings;
using Zarne.Scenario;
using Zarne.Tests.Player;
using Zarne.Tests.Scenario;

namespace Zarne.Tests.UI.Views;

/// <summary>The story button of the unit detail popup over the scenario player with in-memory scripts.</summary>
public sealed class UnitDetailStoryTests : IDisposable
{
    private readonly ViewsBed _bed = new(rows: tables =>
    {
        var unit = PlayerFixture.UnitRow(7);
        unit.evolve_group_id = 1;
        PlayerFixture.Install(tables, Zarne.Master.Unit.Table, unit);
        PlayerFixture.Install(tables, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(tables, UnitEvolve.Table, new UnitEvolve { evolve_group_id = 1, rarity = 3, max_level = 80 });
        PlayerFixture.Install(tables, Zarne.Master.Quest.Table, new Zarne.Master.Quest { quest_id = 101, quest_type = 2 });
        PlayerFixture.Install(tables, QuestAdv.Table, new QuestAdv { quest_id = 101, script_file = "adv_101" });
        PlayerFixture.Install(tables, CharacterquestMission.Table, new CharacterquestMission { unit_id = 7, quest_id = 101, order = 1 });
    });
    /// <summary>
    /// Each test gets a temporary folder of its own as the scenario's data path, and Dispose
    /// deletes it with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zarne-unit-story-").FullName;
    private readonly UserSettings _settings = new(new MemoryPreferences(), new DesktopScreen());
    private readonly FakeAdvAssets _assets;

    public UnitDetailStoryTests()
    {
        // Field initializers run before this body, so the bed's context is ready for the templates
        // and the fake assets.
        var context = _bed.Host.Context;
        ScriptFixtures.UseTestCipher();
        Zarne.Features.GameFeatures.Catalogue.RegisterTemplates(context.Templates);
        _assets = new FakeAdvAssets(context);
        AdvServices.Sound = new FakeAdvSound();
        AdvServices.Assets = _assets;
        AdvServices.StandingUnits = new FakeStandingUnits();
        AdvServices.PersistentDataPath = _folder;
        AdvServices.TutorialStatus = () => Zarne.Player.Models.TutorialStatus.End;
        AdvServices.UserSettings = () => _settings;
        AdvAssetBundleManager.Reset();
        // Both texts are stored under the paths that AdvPresenter itself gives, since a load looks
        // them up by that key. They must be in place before the button is clicked.
        _assets.Texts[AdvPresenter.CommonSettingFile] = AdvCommandIO.XmlToByte(ScenarioTestBed.EmptyCommonSettings);
        _assets.Texts[AdvPresenter.GetFilePath("adv_101")] = AdvCommandIO.XmlToByte(ScriptFixtures.Script(
            "<command type=\"message\" text=\"はじめまして\" />"));
    }

    public void Dispose()
    {
        _settings.Dispose();
        AdvServices.Sound = new SilentAdvSound();
        AdvAssetBundleManager.Reset();
        _bed.Dispose();
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void The_story_button_plays_the_first_story_on_the_overlay_layer_and_closes_the_popup_once_loaded()
    {
        var popup = UnitDetailPopup.Create(Zarne.TestSupport.TestScene.Shell(_bed.Popups));
        popup.SetData([new GachaFeatureUnitDetailPopupModel(Feature(7))], 7);
        _bed.Popups.Open(popup);
        _bed.WaitOpen(popup);
        _bed.Host.Click(popup.View.ActiveElement!.BtnADV);
        // The popup closes only after the scenario has loaded, so an empty stack is the signal
        // that the loaded files and the presenter can be checked.
        _bed.Until(() => _bed.Popups.Stack.Count == 0, "the popup closed after the load");
        Assert.Contains(AdvPresenter.GetFilePath("adv_101"), _assets.Loaded);
        Assert.False(Loading.IsShown);
        Assert.NotNull(popup.advPresenter);
    }

    private static GachaFeatureModel Feature(int unitId) => new(new Zoq.Gacha.ResponseList.Types.MGachaFeature { UnitId = unitId });
}
