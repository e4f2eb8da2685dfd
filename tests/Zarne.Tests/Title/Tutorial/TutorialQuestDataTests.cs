/*
 * Checks the tutorial quest's data file against the sample game's master data, and the parser and
 * skip rule around it. The first test parses the JSON shipped beside the test assembly, installs
 * the sample game's tables, then looks up each id the data names. The others feed the parser
 * broken JSON and compare the skip rule with a table of statuses.
 */
using Zarne.Player.Models;
using Zarne.SampleGame.Builder.Sources;
using Zarne.Tests.Master;
using Zarne.Title.Tutorial;

namespace Zarne.Tests.Title.Tutorial;

public sealed class TutorialQuestDataTests
{
    private static string SampleGameFolder()
    {
        // Climbs from the test output folder towards the root, where Parent is null and the loop
        // ends. The master folder is part of the check, so a directory merely called samplegame
        // does not match.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "samplegame", MasterSourceReader.FolderName)))
                return Path.Combine(dir.FullName, "samplegame");
        }
        throw new DirectoryNotFoundException("samplegame not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_shipped_data_names_a_quest_units_waves_and_how_to_play_pages_of_the_sample_game()
    {
        var data = TutorialQuestDataFile.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets",
            TutorialQuestDataFile.ResourcePath + ".json")));
        // The lookups below go through static table classes, so the tables must be installed
        // before them.
        TestTables.Install(MasterSourceReader.Read(SampleGameFolder()));

        Assert.NotNull(Zarne.Master.Quest.Get(data.QuestId));
        Assert.Equal(TutorialStatus.Gacha, data.NextStatus);
        Assert.True(data.UnitLv > 0);
        // An id of 0 marks an empty slot and is skipped; any other id has to resolve to a unit.
        Assert.All(data.Members.SelectMany(m => new[] { m.MainId, m.SubId }).Where(id => id != 0), id => Assert.NotNull(Zarne.Master.Unit.Get(id)));
        var waves = Zarne.Master.QuestWave.Gets(data.QuestId).Select(w => w.wave_id).ToHashSet();
        // Assert.All passes on an empty list, so this keeps the wave checks from passing with
        // nothing to check.
        Assert.NotEmpty(data.WaveEvents);
        Assert.All(data.WaveEvents, e =>
        {
            Assert.Contains(e.WaveId, waves);
            Assert.NotEmpty(Zarne.Master.HowToPlay.Gets(e.HowToPlayId));
        });
    }

    /// <summary>
    /// The first case has one member instead of three, the second has three members but no quest
    /// id. An unknown enum name and text that is not JSON share one message.
    /// </summary>
    [Theory]
    [InlineData("{\"questId\": 99001, \"members\": [{\"mainId\": 1, \"subId\": 0}]}", "three party slots")]
    [InlineData("{\"members\": [{}, {}, {}]}", "needs a quest")]
    [InlineData("{\"questId\": 99001, \"waveEvents\": [{\"howToPlayType\": \"Dance\"}]}", "does not read")]
    [InlineData("not json", "does not read")]
    public void Data_that_is_not_the_quest_s_is_refused_saying_why(string json, string why)
    {
        var refused = Assert.Throws<InvalidDataException>(() => TutorialQuestDataFile.Parse(json));
        Assert.Contains(why, refused.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(TutorialStatus.None, false)]
    [InlineData(TutorialStatus.UserEntry, false)]
    [InlineData(TutorialStatus.ADV1, true)]
    [InlineData(TutorialStatus.Quest1, true)]
    [InlineData(TutorialStatus.Gacha, false)]
    [InlineData(TutorialStatus.End, false)]
    public void The_skip_is_offered_in_the_opening_scenario_and_the_tutorial_quest_only(TutorialStatus status, bool skippable) =>
        Assert.Equal(skippable, TutorialManager.IsSkippable(status));
}
