/*
 * Drives the pause menu: it builds the window once, keeps one QuestPauseModel and lets the model's
 * state steer the tabs. Create leaves the menu hidden. The first Open makes the model and binds
 * the views to it; later calls update that same model, refill the tabs and store new callbacks.
 * Taps write the category, unit or enemy order to the model, and the subscriptions set up in Bind
 * turn its changes into panels, frames and effect icons. Close hides the menu and reports back,
 * and OnDestroy ends the subscriptions and the model.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;
using Zarne.Player;
using Zarne.Player.Settings;
using Zarne.Quest.Hud;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Pause;

/// <summary>
/// The pause menu over the battle: the quest's name, four tabs (the party with the quest's missions, the enemies,
/// retiring, the sound and auto settings) and the close button. Made at the first pause and then only shown and
/// hidden; every opening starts on the party tab with the first member and the first enemy chosen. The battle's
/// sound effects hold while it is open.
/// </summary>
public sealed class QuestPauseMenu : MonoBehaviour, IQuestPausePresenter
{
    private static readonly PauseCategoryType[] Categories =
        [PauseCategoryType.Members, PauseCategoryType.Enemies, PauseCategoryType.Retire, PauseCategoryType.Settings];

    private readonly Dictionary<PauseCategoryType, (Button Tab, Zarne.Engine.UI.Image Look, GameObject Panel)> tabs = new();
    private readonly CompositeDisposable bag = new();
    private UserSettings settings = null!;
    private Func<LocalUser> user = null!;
    private Action<bool> holdSoundEffects = null!;
    private Text title = null!;
    private Button resume = null!;
    private GameObject enemiesCover = null!;
    private PauseMembersUI members = null!;
    private PauseEnemiesUI enemies = null!;
    private PauseRetireUI retire = null!;
    private PauseSettingsUI settingsUI = null!;
    private QuestPauseModel? model;
    /// <summary>
    /// Guards Bind, which must run once: a second run would double each reaction to a tap.
    /// </summary>
    private bool bound;
    private Action? onClose, onBackHome;

    public bool IsShown => GameObject.ActiveSelf;
    public Button ResumeButton => resume;
    public Button GiveUpButton => retire.Button;
    public QuestPauseModel? Model => model;
    /// <summary>
    /// Before the first Open there is no model, and the party tab counts as current, matching the
    /// panel that Create shows.
    /// </summary>
    public PauseCategoryType CurrentCategory => model?.CurrentCategory.Value ?? PauseCategoryType.Members;
    public Button Tab(PauseCategoryType category) => tabs[category].Tab;
    public Zarne.Engine.UI.Image TabLook(PauseCategoryType category) => tabs[category].Look;
    public GameObject Panel(PauseCategoryType category) => tabs[category].Panel;
    public GameObject EnemiesTabCover => enemiesCover;
    public Text TextMissionName => title;
    public PauseMembersUI Members => members;
    public PauseEnemiesUI Enemies => enemies;
    public PauseRetireUI Retire => retire;
    public PauseSettingsUI Settings => settingsUI;

    /// <param name="holdSoundEffects">holds (true) or lets go on (false) the battle's sound effects while the menu is open</param>
    /// <param name="user">the player's cache the missions' stars are read from</param>
    public static QuestPauseMenu Create(Transform parent, UserSettings settings, Func<LocalUser> user, Action<bool> holdSoundEffects)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(holdSoundEffects);
        var go = ViewFactory.Panel(parent, "QuestPauseMenu", new Color(0, 0, 0, 0.7f));
        // The dimming covers the whole battle; the window stays in the middle of the area.
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(go, horizontal: true, vertical: true);
        var menu = go.AddComponent<QuestPauseMenu>();
        menu.settings = settings;
        menu.user = user;
        menu.holdSoundEffects = holdSoundEffects;
        var window = HudParts.Box(go.Transform, "Window", 0, 0, 1240, 700, new Color(0.1f, 0.12f, 0.18f, 0.98f), raycast: true);
        var t = window.Transform;
        menu.title = HudParts.Label(t, "Title", "", 28, Color.White);
        menu.title.RectTransform.Stretch(0, 640, 0, 10);
        // Tabs are 290 wide with a step of 310, so they are placed at x -465, -155, 155 and 465,
        // evenly around the middle.
        float x = -465;
        foreach (var category in Categories)
        {
            var (tab, _, look) = HudParts.Button(t, "Tab" + category, x, 250, 290, 56, category.GetGategoryName(), 24);
            var panel = new GameObject(category + "View", t, rectTransform: true);
            panel.RectTransform!.Stretch(0, 100, 0, 130);
            menu.tabs[category] = (tab, look, panel);
            x += 310;
        }
        // The cover hangs on the enemies tab and has its size, 290 by 56, so it needs the tabs
        // made in the loop above.
        menu.enemiesCover = HudParts.Box(menu.tabs[PauseCategoryType.Enemies].Tab.GameObject.Transform, "Cover", 0, 0, 290, 56, new Color(0, 0, 0, 0.6f));
        menu.members = PauseMembersUI.Create(menu.tabs[PauseCategoryType.Members].Panel);
        menu.enemies = PauseEnemiesUI.Create(menu.tabs[PauseCategoryType.Enemies].Panel);
        menu.retire = PauseRetireUI.Create(menu.tabs[PauseCategoryType.Retire].Panel);
        menu.settingsUI = PauseSettingsUI.Create(menu.tabs[PauseCategoryType.Settings].Panel);
        menu.resume = HudParts.Button(t, "ResumeButton", 0, -300, 300, 64, WordManager.GetWord("btn_close"), 26).Button;
        menu.ChangeView(PauseCategoryType.Members);
        go.SetActive(false);
        return menu;
    }

    public void Open(int questId, IReadOnlyList<PauseUnitDTO> units, IReadOnlyList<PauseEnemyDTO>? enemyList, Action backHome, Action close)
    {
        // The model is updated, never replaced, because the handlers in Bind hold on to the
        // instance they were given first.
        if (model is null) model = new QuestPauseModel(questId, units, enemyList, settings, user);
        else model.Update(questId, units, enemyList);
        if (!bound) Bind(model);

        // SetUnits and SetEnemies clear the selection frames, so they must run before the selected
        // unit and enemy are set further down.
        members.SetUnits(units);
        // Null and empty lists are treated alike by this flag: the enemy rows are left alone and
        // no enemy is chosen, and the filter in Bind ignores taps on the tab.
        bool hasEnemies = enemyList is { Count: > 0 };
        if (hasEnemies) enemies.SetEnemies(enemyList!);
        members.SetQuestMission(model.QuestMissionDTO);
        title.Value = model.MissionName;
        enemiesCover.SetActive(enemyList is null);
        if (units.Count > 0) model.SetSelectedUnit(units[0].UnitId);
        if (hasEnemies) model.SetSelectedEnemyOrder(enemyList![0].Index);

        onBackHome = backHome;
        onClose = close;
        holdSoundEffects(true);
        GameObject.SetActive(true);
    }

    private void Bind(QuestPauseModel m)
    {
        bound = true;
        settingsUI.SetInit(m.SettingItems);
        settingsUI.OnReset.Subscribe(_ =>
        {
            // The items are read again after the reset, and SetInit drops the old links, so the
            // rows are filled from the items as they now stand. This subscription sits in bag,
            // outside the links being dropped.
            m.ResetSettings();
            settingsUI.SetInit(m.SettingItems);
        }).AddTo(bag);
        members.OnClickUnit.Subscribe(m.SetSelectedUnit).AddTo(bag);
        enemies.OnClickEnemy.Subscribe(m.SetSelectedEnemyOrder).AddTo(bag);
        m.CurrentCategory.Subscribe(c =>
        {
            UpdateTab(c);
            ChangeView(c);
        }).AddTo(bag);
        m.SelectedUnitID.Subscribe(id =>
        {
            // The id is looked up among the model's present units; when the lookup gives null, the
            // icons are hidden instead of keeping those of another member.
            if (m.Units.FirstOrDefault(u => u.UnitId == id) is { } unit) members.SetStatusEffects(unit.StatusEffect);
            else members.DisableStatusEffects();
            members.UpdateSelected(id);
        }).AddTo(bag);
        m.SelectedEnemyOrder.Subscribe(order =>
        {
            if (m.Enemies is null) return;
            if (m.Enemies.FirstOrDefault(e => e.Index == order) is { } enemy) enemies.SetStatusEffects(enemy.StatusEffect);
            else enemies.DisableStatusEffects();
            enemies.UpdateSelected(order);
        }).AddTo(bag);
        Categories.Select(c => tabs[c].Tab.OnClickAsObservable().Select(_ => c)).Merge()
            .Where(c => c != PauseCategoryType.Enemies || m.Enemies is { Count: > 0 })
            .Subscribe(c => m.CurrentCategory.Value = c).AddTo(bag);
        // The callback is read from its field at the tap, so the one from the latest Open runs
        // although the subscription is made once.
        retire.OnRetire.Subscribe(_ => onBackHome?.Invoke()).AddTo(bag);
        resume.OnClickAsObservable().Subscribe(_ => Close()).AddTo(bag);
    }

    /// <summary>Lights the tab of the category and dims the others.</summary>
    public void UpdateTab(PauseCategoryType category)
    {
        foreach (var (c, (_, look, _)) in tabs) look.Color = c == category ? c.GetColor() : HudParts.ButtonColor;
    }

    /// <summary>Shows the panel of the category and hides the three others.</summary>
    public void ChangeView(PauseCategoryType category)
    {
        foreach (var (c, (_, _, panel)) in tabs) panel.SetActive(c == category);
    }

    public void Close()
    {
        // A call while the menu is hidden does nothing, so a repeated Close neither releases the
        // sounds nor runs onClose again.
        if (!IsShown) return;
        holdSoundEffects(false);
        // The menu is already hidden when onClose runs, so a callback that calls Open again is not
        // undone afterwards.
        GameObject.SetActive(false);
        onClose?.Invoke();
    }

    protected override void OnDestroy()
    {
        // Subscriptions end before the model does, so these handlers no longer react while it is
        // disposed; the model is null if the menu was never opened.
        bag.Dispose();
        model?.Dispose();
    }
}
