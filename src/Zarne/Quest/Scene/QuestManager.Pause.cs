using Zarne.Battle;

namespace Zarne.Quest;

public sealed partial class QuestManager
{
    /// <summary>The pause menu, made the first time it opens and then kept.</summary>
    public IQuestPausePresenter? PausePresenter { get; private set; }

    /// <summary>Makes the pause menu (the pause screens in the game).</summary>
    public Func<IQuestPausePresenter>? CreatePausePresenter { get; set; }

    /// <summary>Pauses the quest and opens the menu with the party and, in a battle, the enemies.</summary>
    public void OpenPausePopup()
    {
        if (scene is null) return;
        var battle = scene.Battle;
        battle.TimeManager.Pause();
        PausePresenter ??= CreatePausePresenter?.Invoke();
        if (PausePresenter is null) return;
        scene.PauseMenu = PausePresenter;
        var units = battle.ActorManager.MyActors.OfType<MyBuddy>().Select(b =>
            new PauseUnitDTO(b.MainActor.UnitId, b.CurrentHp, b.MaxHp.Value, (int)b.CurrentSp, b.MaxSp.Value, EffectsOf(b))).ToList();
        var enemies = battle.ActorManager.EnemyActors.Count == 0
            ? null
            : battle.ActorManager.EnemyActors.Select(b => b.MainActor is EnemyActor e
                ? new PauseEnemyDTO(e.EnemyModelId, b.Index, e.Enemy.name, e.Style, b.CurrentHp, b.MaxHp.Value, EffectsOf(b))
                : null).OfType<PauseEnemyDTO>().ToList();
        PausePresenter.Open(scene.Model.QuestId, units, enemies, Retire, battle.TimeManager.Restart);
    }

    /// <summary>The device back key in the quest: closes the open pause menu, else opens it.</summary>
    public void OnDeviceBack()
    {
        if (!IsReactDeviceBackButton) return;
        if (PausePresenter is { IsShown: true } pause) pause.Close();
        else OpenPausePopup();
    }

    private static StatusEffectDTO EffectsOf(Buddy buddy)
    {
        var icons = buddy.CurrentStatusEffectIcons();
        return new(icons.Ailments, icons.Buffs, icons.Debuffs, icons.Others);
    }
}
