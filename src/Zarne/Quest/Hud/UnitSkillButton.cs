using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Quest.Assets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>A skill button of a status panel: its icon, SP cost, waiting mark and recast gauge.</summary>
public sealed class UnitSkillButton : MonoBehaviour, IUnitSkillButtonView
{
    public const float Size = 84f;

    private Button button = null!;
    private Image image = null!, icon = null!, recast = null!;
    private Text cost = null!, wait = null!;
    private Color readyColor;

    public Button Button => button;
    public bool IsEnabled { get; private set; }

    public static UnitSkillButton Create(Transform parent, string name, float x, float y, string caption, Color color)
    {
        var (b, label, img) = HudParts.Button(parent, name, x, y, Size, Size, "", 18, color);
        var view = b.GameObject.AddComponent<UnitSkillButton>();
        view.button = b;
        view.image = img;
        view.readyColor = color;
        view.icon = HudParts.Box(b.GameObject.Transform, "Icon", 0, 4, 44, 44, Color.Clear).GetComponent<Image>()!;
        label.Value = caption;
        label.Alignment = Zarne.Engine.Text.TextAnchor.UpperCenter;
        view.cost = HudParts.Label(b.GameObject.Transform, "Cost", "", 18, Color.White, Zarne.Engine.Text.TextAnchor.LowerCenter);
        view.wait = HudParts.Label(b.GameObject.Transform, "Wait", "", 20, new Color(1f, 0.9f, 0.3f));
        view.recast = HudParts.Box(b.GameObject.Transform, "Recast", 0, 0, Size, Size, new Color(0, 0, 0, 0.55f)).GetComponent<Image>()!;
        view.recast.Type = ImageType.Filled;
        view.recast.FillMethod = FillMethod.Vertical;
        view.recast.FillAmount = 0f;
        return view;
    }

    public void SetSkillIcon(int iconId) => HudParts.LoadPicture(icon, QuestAssetPath.GetSkillIconPath(iconId));
    public void SetSp(int value) => cost.Value = "SP " + value;

    public void Enable()
    {
        IsEnabled = true;
        button.Interactable = true;
        image.Color = readyColor;
    }

    public void Disable()
    {
        IsEnabled = false;
        button.Interactable = false;
        image.Color = new Color(0.25f, 0.25f, 0.28f);
    }

    public void SetWait(bool value) => wait.Value = value ? "WAIT" : "";
    public void SetActiveRecast(bool active) => recast.GameObject.SetActive(active);
    public void SetRecastGauge(float current, float max) => recast.FillAmount = max <= 0 ? 0 : current / max;
    public void SetAnimParam(string name) { }
    public IObservable<Unit> OnClickAsObservable => button.OnClickAsObservable();
    public IObservable<Unit> OnLongPressEnter => Observable.Never<Unit>();
    public IObservable<Unit> OnLongPressExit => Observable.Never<Unit>();
}
