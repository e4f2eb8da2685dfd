/*
 * Checks the quest tables against each other: quests, missions, scores, waves, battles, gimmicks,
 * floors, story scripts, ranks and release conditions. Sets of ids and id pairs are built first,
 * and the loops that follow look their references up in them. Several columns change meaning with
 * a type column beside them, so those loops branch on the type before choosing a set. Effect does
 * the same for effect ids and is shared by the gimmick and floor checks.
 */
using Zarne.Master;

namespace Zarne.SampleGame.Builder.Lint;

// inside the namespace, so that it wins over the Zarne.Quest namespace
#pragma warning disable IDE0065
using Quest = Zarne.Master.Quest;
#pragma warning restore IDE0065

public static partial class SampleGameLint
{
    /// <summary>
    /// The values of wave_type, which decide what value_id_1 and value_id_2 of a QuestWave row
    /// point at in the switch below.
    /// </summary>
    private const int WaveGimmick = 1, WaveBattle = 2, WaveBranch = 3;

    private static void CheckQuests(LintContext c)
    {
        var quests = c.Ids<Quest>(Quest.Table, q => q.quest_id);
        var missions = c.Ids<QuestMission>(QuestMission.Table, m => m.quest_mission_id);
        var missionTexts = c.Ids<QuestMissionDescription>(QuestMissionDescription.Table, d => d.mission_category);
        var needValues = c.Ids<QuestGimmickNeedValue>(QuestGimmickNeedValue.Table, n => n.quest_gimmick_need_value_id);
        // Warnings are keyed by id and rank together, so a quest's initial level must exist within
        // its own warning set, not just in some other one.
        var warnings = c.Pairs<QuestWarning>(QuestWarning.Table, w => (w.quest_warning_id, w.rank));
        var scores = c.Ids<QuestScore>(QuestScore.Table, s => s.quest_score_id);
        var scoreTexts = c.Ids<QuestScoreDescription>(QuestScoreDescription.Table, d => d.score_category);
        // A group spans several QuestBattle rows, one for each position; the set holds each group
        // id once.
        var groups = c.Ids<QuestBattle>(QuestBattle.Table, b => b.enemy_group_id);
        var positions = c.Ids<QuestBattlePosition>(QuestBattlePosition.Table, p => p.position_id);
        var gimmicks = c.Ids<QuestGimmick>(QuestGimmick.Table, g => g.gimmick_id);
        var gimmickDetails = c.Pairs<QuestGimmickDetail>(QuestGimmickDetail.Table, g => (g.gimmick_id, g.gimmick_detail_id));
        var floors = c.Ids<QuestFloor>(QuestFloor.Table, f => f.floor_id);
        var floorDetails = c.Pairs<QuestFloorDetail>(QuestFloorDetail.Table, f => (f.floor_id, f.floor_detail_id));
        var actions = c.Ids<QuestAction>(QuestAction.Table, a => a.action_id);
        var enemyDetails = c.Pairs<EnemyDetail>(EnemyDetail.Table, e => (e.enemy_id, e.enemy_detail_id));
        var drops = c.Ids<Drop>(Drop.Table, d => d.drop_group_id);
        var items = c.Ids<Item>(Item.Table, i => i.item_id);

        foreach (var q in c.Rows<Quest>(Quest.Table))
        {
            var at = $"Quest {q.quest_id}";
            foreach (var id in q.UnlockQuestIds) c.Ref(at + " unlock_quest_id", id, quests, "Quest");
            // Quest type 2 may leave its mission slots at 0. For other types zeroIsNone is false,
            // so the three slots are expected to name missions.
            foreach (var m in new[] { q.quest_mission_id_1, q.quest_mission_id_2, q.quest_mission_id_3 })
                c.Ref(at + " quest_mission_id", m, missions, "QuestMission", zeroIsNone: q.quest_type == 2);
            c.Period(at, q.start_at, q.end_at);
            // The unlock, mission and period checks above apply to all quest types; what follows
            // is for battle quests, type 1. A check meant for other types too must go before this
            // line.
            if (q.quest_type != 1) continue;
            c.Ref(at + " quest_gimmick_need_value_id", q.quest_gimmick_need_value_id, needValues, "QuestGimmickNeedValue");
            c.Ref(at + " initial_warning_lv", (q.quest_warning_id, q.initial_warning_lv), warnings, "QuestWarning");
            c.Ref(at + " quest_score_id", q.quest_score_id, scores, "QuestScore");
            var waves = c.Rows<QuestWave>(QuestWave.Table).Where(w => w.quest_id == q.quest_id).ToList();
            // Fails both for a battle quest with no waves and for one whose waves start later,
            // such as 2 and 3.
            if (!waves.Any(w => w.wave_id == 1)) c.Fail($"{at}: a battle quest needs a wave 1");
        }
        foreach (var m in c.Rows<QuestMission>(QuestMission.Table))
            c.Ref($"QuestMission {m.quest_mission_id} mission_category", m.mission_category, missionTexts, "QuestMissionDescription");
        foreach (var s in c.Rows<QuestScore>(QuestScore.Table))
            c.Ref($"QuestScore {s.quest_score_id}/{s.order} score_category", s.score_category, scoreTexts, "QuestScoreDescription");

        foreach (var w in c.Rows<QuestWave>(QuestWave.Table))
        {
            var at = $"QuestWave {w.quest_id}/{w.wave_id}";
            c.Ref(at + " quest_id", w.quest_id, quests, "Quest");
            // Wave ids are only unique within a quest, so the set is narrowed to this wave's own
            // quest. If quest 5 has waves 1 and 2, a next_wave_id of 3 fails there even when
            // another quest has a wave 3.
            var waveIds = c.Rows<QuestWave>(QuestWave.Table).Where(o => o.quest_id == w.quest_id).Select(o => o.wave_id).ToHashSet();
            // Zero is allowed here, for a wave that names no next one.
            c.Ref(at + " next_wave_id", w.next_wave_id, waveIds, "wave of the quest", zeroIsNone: true);
            c.Ref(at + " action_id", w.action_id, actions, "QuestAction");
            c.Ref(at + " floor_id", w.floor_id, floors, "QuestFloor");
            // The detail is looked up as a pair, because the same floor_detail_id under another
            // floor would not do.
            c.Ref(at + " floor_detail_id", (w.floor_id, w.floor_detail_id), floorDetails, "QuestFloorDetail");
            // A battle wave reads value_id_1 as an enemy group, a gimmick wave reads both values
            // as one detail key, and a branch wave reads value_id_2 as another wave of the same
            // quest.
            switch (w.wave_type)
            {
                case WaveBattle: c.Ref(at + " value_id_1", w.value_id_1, groups, "QuestBattle enemy group"); break;
                case WaveGimmick: c.Ref(at + " value_id_1/2", (w.value_id_1, w.value_id_2), gimmickDetails, "QuestGimmickDetail"); break;
                case WaveBranch: c.Ref(at + " value_id_2", w.value_id_2, waveIds, "wave of the quest"); break;
                default: c.Fail($"{at}: wave_type {w.wave_type} is no wave type"); break;
            }
            // An empty cue_sheet skips both sound checks, so a cue_name without a sheet is not
            // looked at. A sheet without a cue name is checked alone.
            if (w.cue_sheet.Length > 0)
            {
                c.Sheet(at + " cue_sheet", w.cue_sheet);
                if (w.cue_name.Length > 0) c.Cue(at + " cue_name", w.cue_sheet, w.cue_name);
            }
        }
        foreach (var b in c.Rows<QuestBattle>(QuestBattle.Table))
        {
            var at = $"QuestBattle {b.enemy_group_id}/{b.position_id}";
            // An enemy is placed by id and detail id together, so both must match one EnemyDetail
            // row.
            c.Ref(at + " enemy", (b.enemy_id, b.enemy_detail_id), enemyDetails, "EnemyDetail");
            c.Ref(at + " position_id", b.position_id, positions, "QuestBattlePosition");
        }
        foreach (var g in c.Rows<QuestGimmick>(QuestGimmick.Table))
        {
            // A gimmick may go without an item, written as 0, but its icon is looked up by its own
            // id in either case.
            c.Ref($"QuestGimmick {g.gimmick_id} item_id", g.item_id, items, "Item", zeroIsNone: true);
            c.Asset($"QuestGimmick {g.gimmick_id}", "TextureGimmickIcon", g.gimmick_id);
        }
        foreach (var g in c.Rows<QuestGimmickDetail>(QuestGimmickDetail.Table))
        {
            var at = $"QuestGimmickDetail {g.gimmick_id}/{g.gimmick_detail_id}";
            c.Ref(at + " gimmick_id", g.gimmick_id, gimmicks, "QuestGimmick");
            // effect_value_1 says what effect_value_2 means: with 1 it is an enemy group, with 2
            // it is an effect type and effect_value_3 the id within that type's table. For
            // example, 2/9/40 asks for EffectBuff row 40.
            if (g.effect_value_1 == 1) c.Ref(at + " effect_value_2", g.effect_value_2, groups, "QuestBattle enemy group");
            else if (g.effect_value_1 == 2) Effect(c, at, g.effect_value_2, g.effect_value_3);
            else c.Fail($"{at}: effect_value_1 {g.effect_value_1} is no failure kind");
        }
        foreach (var f in c.Rows<QuestFloorDetail>(QuestFloorDetail.Table))
        {
            var at = $"QuestFloorDetail {f.floor_id}/{f.floor_detail_id}";
            c.Ref(at + " floor_id", f.floor_id, floors, "QuestFloor");
            // An effect type of 0 means the floor has no effect. Without this test Effect would
            // report 0 as an unknown type.
            if (f.effect_value_2 != 0) Effect(c, at, f.effect_value_2, f.effect_value_3);
        }
        foreach (var a in c.Rows<QuestAdv>(QuestAdv.Table))
        {
            var at = $"QuestAdv {a.quest_id}/{a.situation_type}/{a.priority}";
            c.Ref(at + " quest_id", a.quest_id, quests, "Quest");
            if (a.script_file.Length == 0) c.Fail($"{at}: no script_file");
        }
        foreach (var r in c.Rows<QuestRank>(QuestRank.Table))
        {
            c.Ref($"QuestRank {r.quest_id} quest_id", r.quest_id, quests, "Quest");
            // No zero is allowed for here, so a rank row is expected to name an existing drop
            // group.
            c.Ref($"QuestRank {r.quest_id} drop_group_id", r.drop_group_id, drops, "Drop group");
        }
        foreach (var r in c.Rows<QuestReleaseCondition>(QuestReleaseCondition.Table))
        {
            var at = $"QuestReleaseCondition {r.quest_id}/{r.condition_type}";
            c.Ref(at + " quest_id", r.quest_id, quests, "Quest");
            // The condition type decides which table target_id belongs to: quests, items, units or
            // enemies. Types not listed, 7 among them, are reported, so a new type needs a case
            // here.
            switch (r.condition_type)
            {
                case 1 or 9 or 10 or 11: c.Ref(at + " target_id", r.target_id, quests, "Quest"); break;
                case 2: c.Ref(at + " target_id", r.target_id, items, "Item"); break;
                case 3 or 4 or 5 or 6 or 12: c.Ref(at + " target_id", r.target_id, c.Ids<Unit>(Unit.Table, u => u.unit_id), "Unit"); break;
                case 8: c.Ref(at + " target_id", r.target_id, c.Ids<Enemy>(Enemy.Table, e => e.enemy_id), "Enemy"); break;
                default: c.Fail($"{at}: condition_type {r.condition_type} is no release condition"); break;
            }
        }
        // Categories are reduced to distinct values first, so a picture is looked up once however
        // many quests share it. The tutorial category is left out and needs no picture.
        foreach (var qc in c.Rows<Quest>(Quest.Table).Select(q => q.quest_category).Where(k => k != Quest.TutorialCategory).Distinct())
            c.Asset("Quest category", "TextureQuestCategory", qc);
    }

    /// <summary>An effect of one of the twelve effect tables, by effect type and id.</summary>
    private static void Effect(LintContext c, string at, int effectType, int effectId)
    {
        // Effect ids are numbered per table, so the type must pick the table before the id can be
        // looked up. Only the chosen arm runs, so one table is read for each call.
        var ids = effectType switch
        {
            1 => c.Ids<EffectDamage>(EffectDamage.Table, e => e.effect_damage_id),
            2 => c.Ids<EffectHpRecover>(EffectHpRecover.Table, e => e.effect_hp_recover_id),
            3 => c.Ids<EffectHpReduce>(EffectHpReduce.Table, e => e.effect_hp_reduce_id),
            4 => c.Ids<EffectSpRecover>(EffectSpRecover.Table, e => e.effect_sp_recover_id),
            5 => c.Ids<EffectSpReduce>(EffectSpReduce.Table, e => e.effect_sp_reduce_id),
            6 => c.Ids<EffectResurrection>(EffectResurrection.Table, e => e.effect_resurrection_id),
            7 => c.Ids<EffectStatusAilment>(EffectStatusAilment.Table, e => e.effect_status_ailment_id),
            8 => c.Ids<EffectStatusAilmentRecover>(EffectStatusAilmentRecover.Table, e => e.effect_status_ailment_recover_id),
            9 => c.Ids<EffectBuff>(EffectBuff.Table, e => e.effect_buff_id),
            10 => c.Ids<EffectBuffRecover>(EffectBuffRecover.Table, e => e.effect_buff_recover_id),
            11 => c.Ids<EffectDebuff>(EffectDebuff.Table, e => e.effect_debuff_id),
            12 => c.Ids<EffectDebuffRecover>(EffectDebuffRecover.Table, e => e.effect_debuff_recover_id),
            _ => null,
        };
        // A null set marks an unknown type. It is reported in place of the id, which has no table
        // to be sought in.
        if (ids == null) c.Fail($"{at}: effect type {effectType} is no effect type");
        else c.Ref(at + " effect", effectId, ids, $"effect table of type {effectType}");
    }
}
