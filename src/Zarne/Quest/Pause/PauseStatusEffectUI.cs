/*
 * Shows effect ids as icons drawn from a pool that GetOrCreate extends and Set refills. Each Set
 * replaces the whole display: the pool is hidden, the four lists are written one after another,
 * and the used icons are shown. An icon has no fixed kind, so one that showed a buff may show an
 * ailment next time.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;

namespace Zarne.Quest.Pause;

/// <summary>The effect icons of the chosen member or enemy: buffs, debuffs, ailments, then the interval effects, in a row.</summary>
public sealed class PauseStatusEffectUI : MonoBehaviour
{
    internal Transform iconParent = null!;
    private readonly List<StatusEffectIcon> icons = new();

    /// <summary>Every icon made so far; the list only grows.</summary>
    public IReadOnlyList<StatusEffectIcon> Icons => icons;

    public void Set(IReadOnlyList<int> buffs, IReadOnlyList<int> debuffs, IReadOnlyList<int> ailments, IReadOnlyList<int> otherEffects)
    {
        DisableIcons();
        // One index runs through all four lists, so the kinds follow each other without gaps: two
        // buffs and one ailment take icons 0, 1 and 2, and three icons are shown.
        int index = 0;
        foreach (var id in buffs) GetOrCreate(index++).SetBuff(id);
        foreach (var id in debuffs) GetOrCreate(index++).SetDebuff(id);
        foreach (var id in ailments) GetOrCreate(index++).SetAilment(id);
        foreach (var id in otherEffects) GetOrCreate(index++).SetInterval(id);
        for (int i = 0; i < index; i++) icons[i].GameObject.SetActive(true);
    }

    public void DisableIcons()
    {
        foreach (var icon in icons) icon.GameObject.SetActive(false);
    }

    public StatusEffectIcon GetOrCreate(int index)
    {
        while (icons.Count <= index)
        {
            var icon = StatusEffectIcon.Create(iconParent);
            icon.SetButtonEnable(false);
            icons.Add(icon);
        }
        return icons[index];
    }

    /// <summary>A wrapping grid of 56-pixel icons filling the given box.</summary>
    public static PauseStatusEffectUI Create(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        var ui = go.AddComponent<PauseStatusEffectUI>();
        var grid = go.AddComponent<GridLayoutGroup>();
        // With a 56 cell and a gap of 8, a box 560 wide has room for eight icons a row (504); a
        // ninth would need 568.
        grid.CellSize = new Vector2(56, 56);
        grid.Spacing = new Vector2(8, 8);
        ui.iconParent = go.Transform;
        return ui;
    }
}
