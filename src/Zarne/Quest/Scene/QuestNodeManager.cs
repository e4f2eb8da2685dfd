using Zarne.Engine.Core;

namespace Zarne.Quest;

/// <summary>
/// The anchors under which the quest scene places its figures, stage, gauges, panels and effects. Set once when the
/// scene is built and never changed; the scene's parts find them here instead of reaching into each other's trees.
/// </summary>
public sealed class QuestNodeManager : MonoBehaviour
{
    private static readonly Ambient<QuestNodeManager?> InstanceSlot = new();
    private QuestNodes? nodes;

    /// <summary>The anchors of the current quest scene; the last one made wins.</summary>
    public static QuestNodeManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    /// <summary>Where the party's figures stand.</summary>
    public Transform MyActorsParent => Nodes.MyActors;
    /// <summary>The whole enemy area; a battle moves it as one and puts it back at its start.</summary>
    public Transform EnemyActorsParent => Nodes.EnemyArea;
    /// <summary>Where new enemy figures are made.</summary>
    public Transform EnemyCreatePosition => Nodes.EnemyCreate;
    /// <summary>Where each wave's stage is made.</summary>
    public Transform StageParent => Nodes.Stage;
    public Transform EnemyHpGaugeParent => Nodes.EnemyHpGauges;
    /// <summary>The party's status panels; hidden by the result.</summary>
    public Transform UnitStatusUIParent => Nodes.UnitStatusUI;
    /// <summary>Battle pop-ups on the interface layer (damage numbers and the like); emptied at each wave's end.</summary>
    public Transform BattleEffectUIParent => Nodes.BattleEffectUI;
    /// <summary>Status-effect visuals in the battle world; emptied at each wave's end.</summary>
    public Transform BattleEffectParent => Nodes.BattleEffect;

    private QuestNodes Nodes => nodes ?? throw new InvalidOperationException($"The quest scene's anchors were not set on {GameObject.Name}");

    /// <summary>Adds the anchors to the scene object and makes them the scene's.</summary>
    /// <exception cref="ArgumentNullException">an anchor is missing; the exception names it</exception>
    public static QuestNodeManager Create(GameObject host, QuestNodes nodes)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(nodes);
        ArgumentNullException.ThrowIfNull(nodes.MyActors, nameof(MyActorsParent));
        ArgumentNullException.ThrowIfNull(nodes.EnemyArea, nameof(EnemyActorsParent));
        ArgumentNullException.ThrowIfNull(nodes.EnemyCreate, nameof(EnemyCreatePosition));
        ArgumentNullException.ThrowIfNull(nodes.Stage, nameof(StageParent));
        ArgumentNullException.ThrowIfNull(nodes.EnemyHpGauges, nameof(EnemyHpGaugeParent));
        ArgumentNullException.ThrowIfNull(nodes.UnitStatusUI, nameof(UnitStatusUIParent));
        ArgumentNullException.ThrowIfNull(nodes.BattleEffectUI, nameof(BattleEffectUIParent));
        ArgumentNullException.ThrowIfNull(nodes.BattleEffect, nameof(BattleEffectParent));
        var manager = host.AddComponent<QuestNodeManager>();
        manager.nodes = nodes;
        Instance = manager;
        return manager;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        base.OnDestroy();
    }
}
