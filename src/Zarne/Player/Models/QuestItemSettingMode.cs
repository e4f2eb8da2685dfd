namespace Zarne.Player.Models;

/// <summary>Which choice the quest item page makes: the battle items or the one boost item.</summary>
public enum QuestItemSettingMode
{
    BattleItem = 0,
    BoostItem = 1,
}
