/*
 * Shows one enemy in a row that is built once and refilled. Create puts the row together from
 * PauseRowParts.Build, adding a style icon, a name and an HP gauge, and leaves it unselected. Set
 * then writes an enemy's data into those parts and stores its order, which OnClick emits on a tap
 * and PauseEnemiesUI compares to find the chosen row.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;
using Zarne.Quest.Hud;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Pause;

/// <summary>An enemy's row: its picture, style icon, name, HP gauge and the selection frame.</summary>
public sealed class PauseEnemyUI : MonoBehaviour
{
    internal StyleIconImage styleImage = null!;
    internal Transform iconParent = null!;
    internal Text? txtName;
    internal PauseGaugeUI hpGaugeUI = null!;
    internal Button btn = null!;
    internal GameObject goSelected = null!;
    private EnemyIcon? enemyIcon;

    public const float EnemyRowHeight = 80;

    public int Order { get; private set; }
    public PauseGaugeUI HpGauge => hpGaugeUI;
    public Button Button => btn;
    public GameObject SelectedMark => goSelected;
    public StyleIconImage StyleImage => styleImage;
    public EnemyIcon? Icon => enemyIcon;
    public Text? TxtName => txtName;

    /// <summary>
    /// Order is read at the moment of the tap, so a subscription made before a later Set still
    /// reports the enemy now in the row.
    /// </summary>
    public IObservable<int> OnClick => btn.OnClickAsObservable().Select(_ => Order);

    public void Set(int enemyId, int order, string name, int style, int currentHp, int maxHp)
    {
        Order = order;
        // The icon is made on the first Set and kept. Subscribing only here keeps one icon tap at
        // one press of the row's button, however often Set runs.
        if (enemyIcon is null)
        {
            enemyIcon = EnemyIcon.Create(iconParent);
            enemyIcon.GameObject.RectTransform!.Stretch();
            enemyIcon.OnClick.Subscribe(_ => btn.Press()).AddTo(GameObject);
        }
        enemyIcon.SetDataPlane(enemyId);
        if (txtName is not null) txtName.Value = name;
        styleImage.style.Value = style;
        hpGaugeUI.SetData(currentHp, maxHp);
    }

    public void UpdateSelected(bool selected) => goSelected.SetActive(selected);

    public static PauseEnemyUI Create(Transform parent, int index)
    {
        var (go, button, selected, icon) = PauseRowParts.Build(parent, "Enemy" + index, PauseCategoryType.Enemies.GetColor(), EnemyRowHeight);
        var ui = go.AddComponent<PauseEnemyUI>();
        ui.btn = button;
        ui.goSelected = selected;
        ui.iconParent = icon;
        var style = HudParts.Box(go.Transform, "Style", 75, 18, 28, 28, Color.White);
        ui.styleImage = style.AddComponent<StyleIconImage>();
        ui.txtName = PauseUnitUI.Line(go.Transform, "Name", 22, Color.White, 18);
        // Line puts its text at x 60; the name moves on to 100 to leave room for the style icon.
        ui.txtName.RectTransform.AnchoredPosition = new Vector2(100, 18);
        ui.hpGaugeUI = PauseGaugeUI.Create(go.Transform, "HpGauge", WordManager.GetWord("hp"), 60, -16, HudParts.EnemyHpColor);
        selected.SetActive(false);
        return ui;
    }
}
