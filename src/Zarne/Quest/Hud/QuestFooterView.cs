using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>
/// The bottom bar the party's three status panels stand on: their anchor (<see cref="StatusAnchor"/>, the scene's
/// status-panel parent) and the table of the panels made under it.
/// </summary>
public sealed class QuestFooterView : MonoBehaviour, IQuestFooterView
{
    private readonly Dictionary<int, UnitStatusPanel> panels = new();
    private CanvasGroup group = null!;
    private GameObject touchGuard = null!;

    public IReadOnlyDictionary<int, UnitStatusPanel> Panels => panels;
    public CanvasGroup Group => group;
    /// <summary>On and not faded out: what the player sees.</summary>
    public bool IsShown => GameObject.ActiveInHierarchy && group.Alpha > 0f;
    public GameObject TouchGuard => touchGuard;

    /// <summary>Where the status panels are made (the scene's anchor for them), over the bar's ground.</summary>
    public Transform StatusAnchor { get; private set; } = null!;

    public static QuestFooterView Create(Transform parent)
    {
        var go = HudParts.ScreenBar(parent, "Footer", -305, 140, new Color(0, 0, 0, 0.35f));
        var footer = go.AddComponent<QuestFooterView>();
        footer.group = go.AddComponent<CanvasGroup>();
        var anchor = new GameObject("UnitStatusUI", go.Transform, rectTransform: true);
        anchor.RectTransform!.Stretch();
        footer.StatusAnchor = anchor.Transform;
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

    /// <summary>Keeps a slot's panel in the table under its index.</summary>
    public UnitStatusPanel Register(int index, UnitStatusPanel panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panels[index] = panel;
        return panel;
    }
}
