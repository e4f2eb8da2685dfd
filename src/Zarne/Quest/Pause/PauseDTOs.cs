namespace Zarne.Quest.Pause;

/// <summary>A slot's effects as the pause menu lists them.</summary>
public sealed record StatusEffectDTO(IReadOnlyList<int> Ailments, IReadOnlyList<int> Buffs, IReadOnlyList<int> Debuffs, IReadOnlyList<int> Others);

/// <summary>A party slot as the pause menu shows it.</summary>
public sealed record PauseUnitDTO(int UnitId, int CurrentHp, int MaxHp, int CurrentSp, int MaxSp, StatusEffectDTO StatusEffect);

/// <summary>An enemy slot as the pause menu shows it.</summary>
public sealed record PauseEnemyDTO(int EnemyModelId, int Index, string Name, int Style, int CurrentHp, int MaxHp, StatusEffectDTO StatusEffect);

/// <summary>The pause menu: opened by the pause button and the back key, kept once made.</summary>
public interface IQuestPausePresenter : IQuestPauseMenu
{
    void Open(int questId, IReadOnlyList<PauseUnitDTO> units, IReadOnlyList<PauseEnemyDTO>? enemies, Action onBackHome, Action onClose);
}

/// <summary>The quest's three missions and whether the player has cleared each.</summary>
public sealed record PauseQuestMissionDTO(string Description1, string Description2, string Description3, bool IsClear1, bool IsClear2, bool IsClear3);
