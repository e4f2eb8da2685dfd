/*
 * Keeps a growing pool of enemy rows and one strip of effect icons for the pause menu's enemies
 * tab. Create makes the first five rows, still hidden; SetEnemies hides the whole pool, then fills
 * and shows one row per entry, asking Row for more when the pool is too small. UpdateSelected,
 * called afterwards by the menu, lights the frame of the chosen enemy.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine.Core;

namespace Zarne.Quest.Pause;

/// <summary>The enemies tab: a row per enemy of the battle and the chosen enemy's effect icons.</summary>
public sealed class PauseEnemiesUI : MonoBehaviour
{
    public const int RowCount = 5;

    internal readonly List<PauseEnemyUI> enemyUIs = new();
    internal PauseStatusEffectUI statusEffectUI = null!;
    private Transform rowParent = null!;

    public IReadOnlyList<PauseEnemyUI> EnemyUIs => enemyUIs;
    public PauseStatusEffectUI StatusEffectUI => statusEffectUI;

    public IObservable<int> OnClickEnemy => Observable.Defer(() => enemyUIs.Select(u => u.OnClick).Merge());

    public void SetEnemies(IReadOnlyList<PauseEnemyDTO> dtos)
    {
        // Hiding comes first so that rows left from a longer earlier list vanish: after five
        // enemies, a list of two shows rows 0 and 1 only.
        foreach (var row in enemyUIs) row.GameObject.SetActive(false);
        for (int i = 0; i < dtos.Count; i++)
        {
            var dto = dtos[i];
            var row = Row(i);
            row.Set(dto.EnemyModelId, dto.Index, dto.Name, dto.Style, dto.CurrentHp, dto.MaxHp);
            row.GameObject.SetActive(true);
            row.UpdateSelected(false);
        }
    }

    public void SetStatusEffects(StatusEffectDTO dto) => statusEffectUI.Set(dto.Buffs, dto.Debuffs, dto.Ailments, dto.Others);

    public void DisableStatusEffects() => statusEffectUI.DisableIcons();

    public void UpdateSelected(int order)
    {
        foreach (var row in enemyUIs) row.UpdateSelected(row.Order == order);
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    private PauseEnemyUI Row(int index)
    {
        while (enemyUIs.Count <= index)
        {
            int i = enemyUIs.Count;
            var row = PauseEnemyUI.Create(rowParent, i);
            // Five rows to a column; a larger formation starts a second column over the effect area.
            float step = PauseEnemyUI.EnemyRowHeight + PauseRowParts.Gap;
            // Integer division picks the column and the remainder the place in it, with a step of
            // 80 + 12 = 92: index 4 lands at (0, -184), index 6 at (600, 92).
            row.GameObject.RectTransform!.AnchoredPosition = new Vector2(i / RowCount * 600, 184 - i % RowCount * step);
            row.GameObject.SetActive(false);
            enemyUIs.Add(row);
        }
        return enemyUIs[index];
    }

    public static PauseEnemiesUI Create(GameObject panel)
    {
        var ui = panel.AddComponent<PauseEnemiesUI>();
        var rows = new GameObject("Enemies", panel.Transform, rectTransform: true);
        rows.RectTransform!.SizeDelta = new Vector2(PauseRowParts.Size.X, 460);
        rows.RectTransform.AnchoredPosition = new Vector2(-300, 0);
        // Row puts new rows under this parent, so it must be set before the loop below.
        ui.rowParent = rows.Transform;
        for (int i = 0; i < RowCount; i++) ui.Row(i);
        ui.statusEffectUI = PauseStatusEffectUI.Create(panel.Transform, "StatusEffects", new Vector2(560, 200), new Vector2(300, 120));
        return ui;
    }
}
