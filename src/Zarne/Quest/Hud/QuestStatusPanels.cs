using Zarne.Engine;

namespace Zarne.Quest.Hud;

/// <summary>
/// The party's status panels as the start and result states drive them: each made under the scene's status-panel
/// anchor (<see cref="QuestNodeManager.UnitStatusUIParent"/>) and kept in the footer's table; the result hides the anchor.
/// </summary>
public sealed class QuestStatusPanels : IQuestStatusPanels
{
    private readonly QuestNodeManager nodes;
    private readonly QuestFooterView footer;

    public QuestStatusPanels(QuestNodeManager nodes, QuestFooterView footer)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        ArgumentNullException.ThrowIfNull(footer);
        this.nodes = nodes;
        this.footer = footer;
    }

    public void CreateEmpty(int index)
    {
        var box = HudParts.Box(nodes.UnitStatusUIParent, "UnitStatusEmpty" + index, (index - 1) * (UnitStatusPanel.Width + 16), 0,
            UnitStatusPanel.Width, 120, new Color(0.1f, 0.1f, 0.12f, 0.6f));
        HudParts.Label(box.Transform, "None", "-", 28, new Color(0.6f, 0.6f, 0.6f));
    }

    public IUnitStatusView Create(int index) => footer.Register(index, UnitStatusPanel.Create(nodes.UnitStatusUIParent, index));

    public void SetActive(bool active) => nodes.UnitStatusUIParent.GameObject.SetActive(active);
}
