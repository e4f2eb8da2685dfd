/*
 * Fixes the order of the master tables and gives each one its number. Splits holds one list per
 * file, NotLoaded the tables outside the files, and All joins them into one sequence that Index
 * numbers from 0. This happens once, in the static initialisers, which run from top to bottom: All
 * is built from the other two lists and so has to stay below them.
 */
using Zarne.Master.Framework;

namespace Zarne.Master;

/// <summary>
/// Every master table, in the order the three split files hold them. A file carries no names or
/// lengths, so this order and each table's column declaration are the whole layout.
/// </summary>
public static class MasterCatalog
{
    /// <summary>
    /// Has to equal the number of lists in Splits, which a constant cannot be computed from.
    /// MasterData takes its own split count from here and uses it to download, open and delete the
    /// files, so adding a list means raising this too.
    /// </summary>
    public const int SplitCount = 3;

    /// <summary>
    /// The outer position is the split number in the file name, the inner one the table's place in
    /// that file. The order is not quite alphabetical: in the last list SqliteVersion stands
    /// between ZoqReward and Subquest. Sorting the lists, or adding a table anywhere but where the
    /// file has it, would make the tables after it read the wrong bytes.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<IMasterTable>> Splits =
    [
        [
            Achievement.Table,
            AchievementCategory.Table,
            AchievementCondition.Table,
            AchievementConditionDetail.Table,
            AchievementReward.Table,
            Board.Table,
            BoardReleaseCondition.Table,
            BoardReleaseMaterial.Table,
            BoardSquare.Table,
            BoardSquareCondition.Table,
            BoardSquareMaterial.Table,
            BoardSquareReward.Table,
            BoardSquareUnique.Table,
            Character.Table,
            CharacterFriendly.Table,
            CharacterFriendlyAdv.Table,
            CharacterFriendlyGrowth.Table,
            CharacterFriendlyStatus.Table,
            CharacterquestChapter.Table,
            CharacterquestMission.Table,
            CountSuffix.Table,
            Division.Table,
            EffectBuff.Table,
            EffectBuffRecover.Table,
            EffectDamage.Table,
            EffectDebuff.Table,
            EffectDebuffRecover.Table,
            EffectHpRecover.Table,
            EffectHpReduce.Table,
            EffectResurrection.Table,
            EffectSpRecover.Table,
            EffectSpReduce.Table,
            EffectStatusAilment.Table,
            EffectStatusAilmentRecover.Table,
            Enemy.Table,
            EnemyAi.Table,
            EnemyDetail.Table,
            EnemySkill.Table,
            Item.Table,
            ItemBoostQuest.Table,
            ItemBoostWeapon.Table,
            ItemGachaTicket.Table,
            ItemQuest.Table,
            ItemStamina.Table,
            ItemUnitExp.Table,
            LoginBonus.Table,
            LoginBonusCharacter.Table,
            LoginBonusNormal.Table,
            LoginBonusReward.Table,
        ],
        [
            ArchiveEventChapter.Table,
            ArchiveEventMission.Table,
            Campaign.Table,
            CampaignDetail.Table,
            Drop.Table,
            Gamecenter.Table,
            MainquestChapter.Table,
            MainquestMission.Table,
            Quest.Table,
            QuestAction.Table,
            QuestAdv.Table,
            QuestBattle.Table,
            QuestBattlePosition.Table,
            QuestFloor.Table,
            QuestFloorDetail.Table,
            QuestGimmick.Table,
            QuestGimmickDetail.Table,
            QuestGimmickNeedValue.Table,
            QuestMission.Table,
            QuestMissionDescription.Table,
            QuestMissionReward.Table,
            QuestRank.Table,
            QuestReleaseCondition.Table,
            QuestScore.Table,
            QuestScoreDescription.Table,
            QuestWarning.Table,
            QuestWave.Table,
            Subscription.Table,
            Tips.Table,
        ],
        [
            Background.Table,
            Emblem.Table,
            Event.Table,
            EventAdv.Table,
            EventBoostPoint.Table,
            EventDaily.Table,
            EventDailyMission.Table,
            EventHowToPlay.Table,
            EventMap.Table,
            EventMapCondition.Table,
            EventMapConditionDetail.Table,
            EventMapPlace.Table,
            EventMapPlaceCondition.Table,
            EventMapQuest.Table,
            EventMini.Table,
            EventMiniMission.Table,
            EventRanking.Table,
            EventRankingReward.Table,
            EventRotation.Table,
            EventShop.Table,
            Gacha.Table,
            HomeVoiceCharacter.Table,
            HomeVoiceUnit.Table,
            HowToPlay.Table,
            InvalidAilment.Table,
            Recipe.Table,
            RecipeAmount.Table,
            RecipeMaterial.Table,
            ResourceReplace.Table,
            ResourceValue.Table,
            Skill.Table,
            SkillEffect.Table,
            SkillTrigger.Table,
            Zoq.Table,
            ZoqReward.Table,
            SqliteVersion.Table,
            Subquest.Table,
            SubquestChapter.Table,
            SubquestMission.Table,
            TutorialHowToPlay.Table,
            Unit.Table,
            UnitEvolve.Table,
            UnitEvolveCharacter.Table,
            UnitEvolveMaterial.Table,
            UnitGrowth.Table,
            UnitSkill.Table,
            UnitWeaponView.Table,
            UserLv.Table,
            Weapon.Table,
            WeaponSkillDisp.Table,
        ],
    ];

    /// <summary>Tables with a class but in no split: nothing fills them.</summary>
    public static readonly IReadOnlyList<IMasterTable> NotLoaded = [ItemEvolve.Table, ItemMaterial.Table];

    /// <summary>Every table: the splits in order, then the ones never loaded.</summary>
    public static readonly IReadOnlyList<IMasterTable> All = Index([.. Splits.SelectMany(s => s), .. NotLoaded]);

    /// <summary>
    /// Numbers the tables by their position in All, counting on across the splits. The first split
    /// has 49 tables, so MainquestChapter, seventh in the second, gets 49 + 6 = 55. The three
    /// splits hold 49 + 29 + 50 = 128 tables, which leaves 128 and 129 for the two in NotLoaded.
    /// Inserting a table therefore renumbers all that follow it.
    /// </summary>
    private static IReadOnlyList<IMasterTable> Index(IMasterTable[] tables)
    {
        for (var i = 0; i < tables.Length; i++)
        {
            // SetIndex belongs to IIndexedTable, not to the IMasterTable the lists are typed as,
            // hence the test. As this runs in a static initialiser, the exception reaches the
            // first user of the catalog wrapped in a TypeInitializationException.
            switch (tables[i])
            {
                case IIndexedTable indexed: indexed.SetIndex(i); break;
                default: throw new InvalidOperationException($"The table {tables[i].Name} cannot be indexed");
            }
        }
        return tables;
    }
}
