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
/// The pause menu over the battle: the quest's name, the party's and the enemies' state, the sound and auto settings
/// (the options page's setting items and rows), resume and give up. The battle's sound effects hold while it is open.
/// </summary>
public sealed class QuestPauseMenu : MonoBehaviour, IQuestPausePresenter
{
    private Text title = null!, party = null!, enemies = null!;
    private Button resume = null!, giveUp = null!;
    private Action? onClose, onBackHome;
    private readonly List<SettingItemContentSliderUI> sliders = new();
    private readonly List<SettingItemContentSwitchUI> switches = new();

    public bool IsShown => GameObject.ActiveSelf;
    public Button ResumeButton => resume;
    public Button GiveUpButton => giveUp;

    public static QuestPauseMenu Create(Transform parent, UserSettings settings)
    {
        var go = ViewFactory.Panel(parent, "QuestPauseMenu", new Color(0, 0, 0, 0.7f));
        var menu = go.AddComponent<QuestPauseMenu>();
        var window = HudParts.Box(go.Transform, "Window", 0, 0, 1240, 700, new Color(0.1f, 0.12f, 0.18f, 0.98f), raycast: true);
        var t = window.Transform;
        menu.title = HudParts.Label(t, "Title", "PAUSE", 30, Color.White);
        menu.title.RectTransform.Stretch(0, 640, 0, 10);
        menu.party = HudParts.Label(t, "Party", "", 18, Color.White, Zarne.Engine.Text.TextAnchor.UpperLeft);
        menu.party.RectTransform.Stretch(40, 470, 640, 70);
        menu.enemies = HudParts.Label(t, "Enemies", "", 18, new Color(1f, 0.7f, 0.7f), Zarne.Engine.Text.TextAnchor.UpperLeft);
        menu.enemies.RectTransform.Stretch(640, 470, 40, 70);
        SettingItemBase[] items = [new BGMVolume(settings), new SEVolume(settings), new AutoActiveSkill(settings)];
        float y = 130;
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
                menu.sliders.Add(row);
            }
            else
            {
                var row = SettingItemContentSwitchUI.Create(t);
                row.UpdateView(item);
                row.OnSwitch.Subscribe(row.OnClickSwitch).AddTo(row);
                row.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, y);
                menu.switches.Add(row);
            }
            y -= 120;
        }
        menu.resume = HudParts.Button(t, "ResumeButton", 180, -290, 300, 70, "RESUME", 26).Button;
        menu.giveUp = HudParts.Button(t, "GiveUpButton", -180, -290, 300, 70, "GIVE UP", 26, new Color(0.45f, 0.2f, 0.2f)).Button;
        menu.resume.OnClick.AddListener(menu.Close);
        menu.giveUp.OnClick.AddListener(menu.GiveUp);
        go.SetActive(false);
        return menu;
    }

    public void Open(int questId, IReadOnlyList<PauseUnitDTO> units, IReadOnlyList<PauseEnemyDTO>? enemyList, Action backHome, Action close)
    {
        onBackHome = backHome;
        onClose = close;
        title.Value = Zarne.Master.Quest.Get(questId) is { } quest ? "PAUSE  " + Zarne.Quest.Result.QuestNames.Of(quest) : "PAUSE";
        party.Value = string.Join("\n", units.Select(u => $"{UnitName(u.UnitId)}  HP {u.CurrentHp}/{u.MaxHp}  SP {(int)u.CurrentSp}/{u.MaxSp}"));
        enemies.Value = enemyList is null ? "" : string.Join("\n", enemyList.Select(e => $"{e.Name}  HP {e.CurrentHp}/{e.MaxHp}"));
        foreach (var row in sliders) row.UpdateValue();
        QuestManager.Instance?.PausePlayingSE(true);
        GameObject.SetActive(true);
    }

    private static string UnitName(int unitId) => Zarne.Master.Unit.Get(unitId) is { } unit
        ? Zarne.Master.Character.Get(unit.character_id)?.name ?? unit.name
        : unitId.ToString(System.Globalization.CultureInfo.InvariantCulture);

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
