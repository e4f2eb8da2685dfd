namespace Zarne.Home.QuestSelect.QuestInfo;

/// <summary>
/// What a gimmick does when it is failed, as the quest book shows it: a battle, damage, or a status ailment, read from the
/// gimmick's detail rows in the quest's wave order; the battle and the damage once each, each ailment kind once.
/// </summary>
public static class QuestBookGimmickEffects
{
    public const int WaveTypeGimmick = 1;
    public const int FailedBattle = 1, FailedEffect = 2;
    public const int EffectDamage = 1, EffectAilment = 7;

    public enum EffectKind { Battle, Damage, Ailment }

    public readonly record struct Effect(EffectKind Kind, int? AilmentType = null);

    public static IReadOnlyList<Effect> Of(int gimmickId, int questId)
    {
        var effects = new List<Effect>();
        var waves = Zarne.Master.QuestWave.Gets(questId) ?? [];
        foreach (var wave in waves.Where(w => w.wave_type == WaveTypeGimmick && w.value_id_1 == gimmickId))
        {
            if (Zarne.Master.QuestGimmickDetail.Get(gimmickId, wave.value_id_2) is not { } detail) continue;
            int failed = detail.effect_value_1, type = detail.effect_value_2, value = detail.effect_value_3;
            Effect? effect = failed switch
            {
                FailedBattle => new Effect(EffectKind.Battle),
                FailedEffect when type == EffectDamage => new Effect(EffectKind.Damage),
                FailedEffect when type == EffectAilment => new Effect(EffectKind.Ailment, Zarne.Master.EffectStatusAilment.Get(value)?.status_ailment_type),
                FailedEffect => null,
                _ => null,
            };
            // an unknown failure kind is left out of the book, with a log, rather than stopping the page
            if (failed is not (FailedBattle or FailedEffect)) Zarne.Engine.Log.Warning($"gimmick {gimmickId}: no book entry for the failure kind {failed}");
            if (effect is { } e && !effects.Contains(e)) effects.Add(e);
        }
        return effects;
    }
}
