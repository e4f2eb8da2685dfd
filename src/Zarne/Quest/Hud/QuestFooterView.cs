using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>The bottom bar with the party's three status panels.</summary>
public sealed class QuestFooterView : MonoBehaviour, IQuestFooterView, IQuestStatusPanels
{
    private readonly Dictionary<int, UnitStatusPanel> panels = new();

    public IReadOnlyDictionary<int, UnitStatusPanel> Panels => panels;

    public static QuestFooterView Create(Transform parent)
    {
        var go = HudParts.Box(parent, "Footer", 0, -305, 1334, 140, new Color(0, 0, 0, 0.35f));
        return go.AddComponent<QuestFooterView>();
    }

    public void SetActive(bool active) => GameObject.SetActive(active);
    public void SetObjectActive(bool active) => GameObject.SetActive(active);

    public void CreateEmpty(int index)
    {
        var box = HudParts.Box(GameObject.Transform, "UnitStatusEmpty" + index, (index - 1) * (UnitStatusPanel.Width + 16), 0,
            UnitStatusPanel.Width, 120, new Color(0.1f, 0.1f, 0.12f, 0.6f));
        HudParts.Label(box.Transform, "None", "-", 28, new Color(0.6f, 0.6f, 0.6f));
    }

    public IUnitStatusView Create(int index)
    {
        var panel = UnitStatusPanel.Create(GameObject.Transform, index);
        panels[index] = panel;
        return panel;
    }
}
