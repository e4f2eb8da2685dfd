using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.Option;
using Zarne.Home.Option.Items;
using Zarne.Player.Settings;
using Zarne.Engine.Rx;
using Zarne.Quest.Hud;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Pause;

/// <summary>
/// The pause menu over the battle: the quest's name, four tabs (the party, the enemies, retiring, the sound and auto
/// settings from the options page's setting items and rows) and the close button. The battle's sound effects hold
/// while it is open.
/// </summary>
public sealed class QuestPauseMenu : MonoBehaviour, IQuestPausePresenter
{
    private static readonly PauseCategoryType[] Categories =
        [PauseCategoryType.Members, PauseCategoryType.Enemies, PauseCategoryType.Retire, PauseCategoryType.Settings];

    private Text title = null!, party = null!, enemies = null!;
    private Button resume = null!, giveUp = null!;
    private GameObject enemiesCover = null!;
    private Action? onClose, onBackHome;
    private bool hasEnemies;
    private readonly Dictionary<PauseCategoryType, (Button Tab, Zarne.Engine.UI.Image Look, GameObject Panel)> tabs = new();
    private readonly List<SettingItemContentSliderUI> sliders = new();
    private readonly List<SettingItemContentSwitchUI> switches = new();

    public bool IsShown => GameObject.ActiveSelf;
    public Button ResumeButton => resume;
    public Button GiveUpButton => giveUp;
    public PauseCategoryType CurrentCategory { get; private set; } = PauseCategoryType.Members;
    public Button Tab(PauseCategoryType category) => tabs[category].Tab;
    public GameObject Panel(PauseCategoryType category) => tabs[category].Panel;
    public GameObject EnemiesTabCover => enemiesCover;
    public Text PartyText => party;
    public Text EnemiesText => enemies;

    public static QuestPauseMenu Create(Transform parent, UserSettings settings)
    {
        var go = ViewFactory.Panel(parent, "QuestPauseMenu", new Color(0, 0, 0, 0.7f));
        var menu = go.AddComponent<QuestPauseMenu>();
        var window = HudParts.Box(go.Transform, "Window", 0, 0, 1240, 700, new Color(0.1f, 0.12f, 0.18f, 0.98f), raycast: true);
        var t = window.Transform;
        menu.title = HudParts.Label(t, "Title", "", 28, Color.White);
        menu.title.RectTransform.Stretch(0, 640, 0, 10);
        float x = -465;
        foreach (var category in Categories)
        {
            var (tab, _, look) = HudParts.Button(t, "Tab" + category, x, 250, 290, 56, category.GetGategoryName(), 24);
            var panel = new GameObject(category + "View", t, rectTransform: true);
            panel.RectTransform!.Stretch(0, 100, 0, 130);
            var c = category;
            tab.OnClick.AddListener(() => menu.SelectTab(c));
            menu.tabs[category] = (tab, look, panel);
            x += 310;
        }
        menu.enemiesCover = HudParts.Box(menu.tabs[PauseCategoryType.Enemies].Tab.GameObject.Transform, "Cover", 0, 0, 290, 56, new Color(0, 0, 0, 0.6f));
        var members = menu.tabs[PauseCategoryType.Members].Panel.Transform;
        menu.party = HudParts.Label(members, "Party", "", 24, Color.White, Zarne.Engine.Text.TextAnchor.UpperLeft);
        menu.party.RectTransform.Stretch(60, 20, 60, 20);
        var enemiesPanel = menu.tabs[PauseCategoryType.Enemies].Panel.Transform;
        menu.enemies = HudParts.Label(enemiesPanel, "Enemies", "", 24, new Color(1f, 0.75f, 0.75f), Zarne.Engine.Text.TextAnchor.UpperLeft);
        menu.enemies.RectTransform.Stretch(60, 20, 60, 20);
        var retire = menu.tabs[PauseCategoryType.Retire].Panel.Transform;
        menu.giveUp = HudParts.Button(retire, "GiveUpButton", 0, 0, 360, 80, PauseCategoryType.Retire.GetGategoryName(), 28, new Color(0.55f, 0.22f, 0.2f)).Button;
        menu.BuildSettings(menu.tabs[PauseCategoryType.Settings].Panel.Transform, settings);
        menu.resume = HudParts.Button(t, "ResumeButton", 0, -300, 300, 70, WordManager.GetWord("btn_close"), 26).Button;
        menu.resume.OnClick.AddListener(menu.Close);
        menu.giveUp.OnClick.AddListener(menu.GiveUp);
        menu.SelectTab(PauseCategoryType.Members);
        go.SetActive(false);
        return menu;
    }

    private void BuildSettings(Transform t, UserSettings settings)
    {
        SettingItemBase[] items = [new BGMVolume(settings), new SEVolume(settings), new AutoActiveSkill(settings)];
        float y = 150;
        foreach (var item in items)
        {
            if (item.SelectType == SelectType.Slider)
            {
                var row = SettingItemContentSliderUI.Create(t);
                row.SetIconType(SettingItemContentSliderUI.IconType.Speaker);
                row.UpdateView(item);
                row.OnValueChanged.Subscribe(i =>
                {
                    if (row.SettingItem is { } current && i >= 0 && i < current.ChoiceDatas.Length) current.ChoiceDatas[i].Update();
                    row.UpdateValue();
                }).AddTo(row);
                row.OnPlus.Subscribe(_ => row.SliderValuePlus()).AddTo(row);
                row.OnMinus.Subscribe(_ => row.SliderValueMinus()).AddTo(row);
                row.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, y);
                sliders.Add(row);
            }
            else
            {
                var row = SettingItemContentSwitchUI.Create(t);
                row.UpdateView(item);
                row.OnSwitch.Subscribe(row.OnClickSwitch).AddTo(row);
                row.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, y);
                switches.Add(row);
            }
            y -= 120;
        }
    }

    /// <summary>Shows one tab's panel; the enemies tab is covered and refuses while no battle runs.</summary>
    public void SelectTab(PauseCategoryType category)
    {
        if (category == PauseCategoryType.Enemies && !hasEnemies) return;
        CurrentCategory = category;
        foreach (var (c, (_, look, panel)) in tabs)
        {
            panel.SetActive(c == category);
            look.Color = c == category ? c.GetColor() : HudParts.ButtonColor;
        }
    }

    public void Open(int questId, IReadOnlyList<PauseUnitDTO> units, IReadOnlyList<PauseEnemyDTO>? enemyList, Action backHome, Action close)
    {
        onBackHome = backHome;
        onClose = close;
        title.Value = Zarne.Master.Quest.Get(questId) is { } quest ? Zarne.Quest.Result.QuestNames.Of(quest) : "";
        string hp = WordManager.GetWord("hp"), sp = WordManager.GetWord("sp");
        party.Value = string.Join("\n", units.Select(u =>
            string.Format(CultureInfo.InvariantCulture, "{0}  {1} {2}/{3}  {4} {5}/{6}", UnitName(u.UnitId), hp, u.CurrentHp, u.MaxHp, sp, (int)u.CurrentSp, u.MaxSp)));
        hasEnemies = enemyList is { Count: > 0 };
        enemiesCover.SetActive(!hasEnemies);
        if (enemyList is not null)
            enemies.Value = string.Join("\n", enemyList.Select(e => string.Format(CultureInfo.InvariantCulture, "{0}  {1} {2}/{3}", e.Name, hp, e.CurrentHp, e.MaxHp)));
        foreach (var row in sliders) row.UpdateValue();
        SelectTab(PauseCategoryType.Members);
        QuestManager.Instance?.PausePlayingSE(true);
        GameObject.SetActive(true);
    }

    private static string UnitName(int unitId) => Zarne.Master.Unit.Get(unitId) is { } unit
        ? Zarne.Master.Character.Get(unit.character_id)?.name ?? unit.name
        : unitId.ToString(CultureInfo.InvariantCulture);

    public void Close()
    {
        if (!IsShown) return;
        GameObject.SetActive(false);
        QuestManager.Instance?.PausePlayingSE(false);
        onClose?.Invoke();
    }

    private void GiveUp()
    {
        GameObject.SetActive(false);
        QuestManager.Instance?.PausePlayingSE(false);
        onBackHome?.Invoke();
    }
}
