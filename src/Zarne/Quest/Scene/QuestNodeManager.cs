using Zarne.Engine.Core;

namespace Zarne.Quest;

/// <summary>
/// The anchors under which the quest scene places its figures, stage, gauges, panels and effects. Set once when the
/// scene is built and never changed; the scene's parts ask here instead of reaching into each other's trees.
/// </summary>
public sealed class QuestNodeManager : MonoBehaviour
{
    private static readonly Ambient<QuestNodeManager?> InstanceSlot = new();

    /// <summary>The anchors of the current quest scene; the last one made wins.</summary>
    public static QuestNodeManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    public Transform MyActorsParent { get; private set; } = null!;
    /// <summary>The whole enemy area; a battle moves it as one.</summary>
    public Transform EnemyActorsParent { get; private set; } = null!;
    public Transform EnemyCreatePosition { get; private set; } = null!;
    public Transform StageParent { get; private set; } = null!;
    public Transform EnemyHpGaugeParent { get; private set; } = null!;
    /// <summary>The party's status panels; hidden by the result.</summary>
    public Transform UnitStatusUIParent { get; private set; } = null!;
    /// <summary>Battle pop-ups on the interface layer (damage numbers and the like).</summary>
    public Transform BattleEffectUIParent { get; private set; } = null!;
    /// <summary>Status-effect visuals in the battle world.</summary>
    public Transform BattleEffectParent { get; private set; } = null!;

    /// <summary>Adds the anchors to the scene object and makes them the scene's.</summary>
    public static QuestNodeManager Create(GameObject host, QuestNodes nodes)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(nodes);
        var manager = host.AddComponent<QuestNodeManager>();
        manager.MyActorsParent = nodes.MyActors;
        manager.EnemyActorsParent = nodes.EnemyArea;
        manager.EnemyCreatePosition = nodes.EnemyCreate;
        manager.StageParent = nodes.Stage;
        manager.EnemyHpGaugeParent = nodes.EnemyHpGauges;
        manager.UnitStatusUIParent = nodes.UnitStatusUI;
        manager.BattleEffectUIParent = nodes.BattleEffectUI;
        manager.BattleEffectParent = nodes.BattleEffect;
        Instance = manager;
        return manager;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
