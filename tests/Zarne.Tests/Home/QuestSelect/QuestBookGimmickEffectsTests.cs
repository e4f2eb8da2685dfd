/*
 * Checks how the effects of one gimmick in one quest are worked out from three linked master
 * tables. A gimmick wave names a detail row, and a detail that inflicts an ailment names an
 * ailment row, which gives the type to show. The tests call Of with a gimmick and a quest and
 * compare the whole list, so both its content and its order count.
 */
using Zarne.Master;
using Zarne.Tests.Player;
using static Zarne.Home.QuestSelect.QuestInfo.QuestBookGimmickEffects;

namespace Zarne.Tests.Home.QuestSelect;

/// <summary>The effect icons of a gimmick in the quest book, read from its detail rows in wave order.</summary>
public sealed class QuestBookGimmickEffectsTests : IDisposable
{
    private const int Quest = 20, Gimmick = 7;
    private readonly PlayerFixture _player = new(t =>
    {
        // Waves 1 to 3 point at details 2, 1 and 3, so a result sorted by detail id would differ
        // from one in wave order.
        PlayerFixture.Install(t, QuestWave.Table,
            new QuestWave { quest_id = Quest, wave_id = 1, wave_type = 1, value_id_1 = Gimmick, value_id_2 = 2 },
            new QuestWave { quest_id = Quest, wave_id = 2, wave_type = 1, value_id_1 = Gimmick, value_id_2 = 1 },
            new QuestWave { quest_id = Quest, wave_id = 3, wave_type = 1, value_id_1 = Gimmick, value_id_2 = 3 },
            new QuestWave { quest_id = Quest, wave_id = 4, wave_type = 1, value_id_1 = Gimmick, value_id_2 = 4 },
            new QuestWave { quest_id = Quest, wave_id = 5, wave_type = 1, value_id_1 = Gimmick, value_id_2 = 5 },
            new QuestWave { quest_id = Quest, wave_id = 6, wave_type = 2, value_id_1 = Gimmick, value_id_2 = 1 },
            new QuestWave { quest_id = Quest, wave_id = 7, wave_type = 1, value_id_1 = Gimmick, value_id_2 = 6 });
        PlayerFixture.Install(t, QuestGimmickDetail.Table,
            new QuestGimmickDetail { gimmick_id = Gimmick, gimmick_detail_id = 1, effect_value_1 = 1 },
            new QuestGimmickDetail { gimmick_id = Gimmick, gimmick_detail_id = 2, effect_value_1 = 2, effect_value_2 = 7, effect_value_3 = 30 },
            new QuestGimmickDetail { gimmick_id = Gimmick, gimmick_detail_id = 3, effect_value_1 = 2, effect_value_2 = 1 },
            new QuestGimmickDetail { gimmick_id = Gimmick, gimmick_detail_id = 4, effect_value_1 = 2, effect_value_2 = 7, effect_value_3 = 31 },
            new QuestGimmickDetail { gimmick_id = Gimmick, gimmick_detail_id = 5, effect_value_1 = 2, effect_value_2 = 1 },
            new QuestGimmickDetail { gimmick_id = Gimmick, gimmick_detail_id = 6, effect_value_1 = 9 });
        // Both ailment rows have type 4, so details 2 and 4 give equal effects although they name
        // different ailments, 30 and 31.
        PlayerFixture.Install(t, EffectStatusAilment.Table,
            new EffectStatusAilment { effect_status_ailment_id = 30, status_ailment_type = 4 },
            new EffectStatusAilment { effect_status_ailment_id = 31, status_ailment_type = 4 });
    });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Each_effect_shows_once_in_wave_order_and_an_unknown_failure_kind_is_left_out()
    {
        // Waves 1 to 5 give ailment 4, battle, damage, ailment 4 again and damage again. Wave 7
        // leads to effect_value_1 = 9, which has no effect kind, so three entries remain.
        Assert.Equal([new Effect(EffectKind.Ailment, 4), new Effect(EffectKind.Battle), new Effect(EffectKind.Damage)], Of(Gimmick, Quest));
    }

    [Fact]
    public void A_gimmick_on_no_wave_of_the_quest_shows_no_effect() => Assert.Empty(Of(Gimmick, 404));
}
