/*
 * Checks how TopPageModel turns the home voice tables into talks for one or two home units. Each
 * test installs the same rows through Fixture, sets the unit ids and calls CreateTalkModel, which
 * builds one UnitTalkGroupModel per unit. A group holds the unit's own lines and the duets of the
 * two characters, and TakeNextTalk steps through both. CharacterOf stands between unit ids and
 * character ids, and CueSheetNames gives the sound sheets the talks need.
 */
using Zarne.Home.Top;
using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.Home.Top;

public sealed class TalkModelTests
{
    /// <summary>
    /// UnitA and UnitA2 are two units of the same character, which is what the no-duet case needs.
    /// </summary>
    private const int UnitA = 311001001, UnitB = 311002001, UnitA2 = 311001002;
    private const int CharA = 1, CharB = 2;
    private static readonly DateTime Past = PlayerFixture.Now.AddDays(-1), Future = PlayerFixture.Now.AddDays(1);

    private static HomeVoiceUnit Line(int unit, int order, string voice, DateTime? start = null, DateTime? end = null) =>
        new() { unit_id = unit, order = order, voice = voice, face_anim_type = "f" + voice, body_amin_type = "b" + voice, start_at = start, end_at = end };

    /// <summary>
    /// The voice spells out scene and phrase, so d2_1 is the first phrase of scene 2 and an
    /// expected list shows its order at sight.
    /// </summary>
    private static HomeVoiceCharacter Duet(int c1, int c2, int scene, int phrase, int speaker, DateTime? end = null) =>
        new() { character_id_1 = c1, character_id_2 = c2, scene_no = scene, phrase_no = phrase, speaker = speaker, voice = $"d{scene}_{phrase}", end_at = end };

    private static PlayerFixture Fixture() => new(tables =>
    {
        // The rows are out of order on purpose, with a tie at order 1, one expired line and one
        // not yet begun, so sorting and filtering both have work to do.
        PlayerFixture.Install(tables, HomeVoiceUnit.Table,
            Line(UnitA, 2, "a2"), Line(UnitA, 1, "a1"), Line(UnitA, 3, "expired", end: Past), Line(UnitA, 1, "a1bis"),
            Line(UnitA, 4, "later", start: Future), Line(UnitB, 1, "b1"));
        // Scene 2 names the pair as B and A, the others as A and B; both ways round must match the
        // same two home units.
        PlayerFixture.Install(tables, HomeVoiceCharacter.Table,
            Duet(CharB, CharA, 2, 2, CharA), Duet(CharB, CharA, 2, 1, CharB),
            Duet(CharA, CharB, 1, 1, CharA),
            Duet(CharA, CharB, 3, 1, CharA), Duet(CharA, CharB, 3, 2, CharB, end: Past));
    });

    private static int CharacterOf(int unitId) => unitId switch { UnitA or UnitA2 => CharA, UnitB => CharB, _ => 0 };

    [Fact]
    public void One_home_unit_gets_its_lines_in_period_in_order_and_no_duets()
    {
        using var _ = Fixture();
        var model = new TopPageModel { UnitIdOne = UnitA };
        model.CreateTalkModel(CharacterOf);

        // UnitIdTwo is left unset, and no empty group may be made for it.
        var group = Assert.Single(model.UnitTalkGroupModels);
        Assert.Equal(UnitA, group.UnitId);
        // Equal orders keep the master order.
        Assert.Equal(["a1", "a1bis", "a2"], group.SingleTalkModels.Select(t => t.Sentences.Single().voice));
        Assert.All(group.SingleTalkModels, t => Assert.Equal(TalkType.Unit, t.TalkType));
        Assert.Empty(group.DuetTalkModels);
        Assert.Equal(["Home/Home_311001001", "Title/Title"], model.CueSheetNames(CharacterOf));
    }

    [Fact]
    public void Two_home_units_share_the_duet_scenes_whole_in_scene_and_phrase_order()
    {
        using var _ = Fixture();
        var model = new TopPageModel { UnitIdOne = UnitB, UnitIdTwo = UnitA };
        model.CreateTalkModel(CharacterOf);

        Assert.Equal([UnitB, UnitA], model.UnitTalkGroupModels.Select(g => g.UnitId));
        var duets = model.UnitTalkGroupModels[0].DuetTalkModels;
        // Both groups hold the very same list, so a change made to it through one unit would show
        // in the other.
        Assert.Same(duets, model.UnitTalkGroupModels[1].DuetTalkModels);
        // Scene 3 has one row out of its period and is dropped whole.
        Assert.Equal([["d1_1"], ["d2_1", "d2_2"]], duets.Select(d => d.Sentences.Select(s => s.voice).ToArray()));
        // The phrase 2 row comes first in the table, so B before A proves that the phrases were
        // sorted.
        Assert.Equal([CharB, CharA], duets[1].Sentences.Select(s => s.speakerId));
        // Unit one belongs to character 2, yet the duet sheet is Home_1_2: its name does not
        // follow the order of the units.
        Assert.Equal(["Home/Home_311002001", "Home/Home_311001001", "Home/Home_1_2", "Title/Title"], model.CueSheetNames(CharacterOf));
    }

    [Fact]
    public void Each_unit_rotates_through_its_own_talks_then_the_duets()
    {
        using var _ = Fixture();
        var model = new TopPageModel { UnitIdOne = UnitA, UnitIdTwo = UnitB };
        model.CreateTalkModel(CharacterOf);
        var one = model.UnitTalkGroupModels[0];
        var two = model.UnitTalkGroupModels[1];

        string First(TalkModel t) => t.Sentences[0].voice;
        // Three own lines and two duets make a round of five, so the sixth talk is a1 again.
        var played = Enumerable.Range(0, 6).Select(_ => First(one.TakeNextTalk()!)).ToArray();
        Assert.Equal(["a1", "a1bis", "a2", "d1_1", "d2_1", "a1"], played);
        // Unit two's rotation is its own, even though the duets are the same scenes.
        Assert.Equal("b1", First(two.TakeNextTalk()!));
        Assert.Equal("d1_1", First(two.TakeNextTalk()!));

        // Building the talks again starts the rotation afresh: the index is null until a talk is
        // taken.
        model.CreateTalkModel(CharacterOf);
        Assert.Null(model.UnitTalkGroupModels[0].LastPlayedTalkIndex);
    }

    [Fact]
    public void A_unit_without_lines_has_no_talk_and_two_units_of_one_character_get_no_duet_sheet()
    {
        using var _ = Fixture();
        // With no lines and no duets the answer is null, so a caller must be ready for a unit that
        // has nothing to say.
        Assert.Null(new UnitTalkGroupModel(1, [], []).TakeNextTalk());

        var model = new TopPageModel { UnitIdOne = UnitA, UnitIdTwo = UnitA2 };
        model.CreateTalkModel(CharacterOf);
        Assert.Empty(model.UnitTalkGroupModels[0].DuetTalkModels);
        Assert.Equal(["Home/Home_311001001", "Title/Title"], model.CueSheetNames(CharacterOf));
    }
}
