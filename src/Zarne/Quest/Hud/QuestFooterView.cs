using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>The bottom bar with the party's three status panels.</summary>
public sealed class QuestFooterView : MonoBehaviour, IQuestFooterView, IQuestStatusPanels
{
    private readonly Dictionary<int, UnitStatusPanel> panels = new();
    private CanvasGroup group = null!;
    private GameObject touchGuard = null!;

    public IReadOnlyDictionary<int, UnitStatusPanel> Panels => panels;
    public CanvasGroup Group => group;
    /// <summary>On and not faded out: what the player sees.</summary>
    public bool IsShown => GameObject.ActiveInHierarchy && group.Alpha > 0f;
    public GameObject TouchGuard => touchGuard;

    public static QuestFooterView Create(Transform parent)
    {
        var go = HudParts.ScreenBar(parent, "Footer", -305, 140, new Color(0, 0, 0, 0.35f));
        var footer = go.AddComponent<QuestFooterView>();
        footer.group = go.AddComponent<CanvasGroup>();
        footer.touchGuard = HudParts.Box(go.Transform, "TouchGuard", 0, 0, 1334, 140, Color.Clear, raycast: true);
        footer.touchGuard.SetActive(false);
        return footer;
    }

    /// <summary>
    /// Hidden by alpha, not by switching off, so the panels keep running (their icons turn, their marks follow the
    /// slots); the guard then takes the taps so nothing unseen can be pressed.
    /// </summary>
    public void SetActive(bool active)
    {
        group.Alpha = active ? 1f : 0f;
        touchGuard.Transform.SetAsLastSibling();
        touchGuard.SetActive(!active);
    }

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
