using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>
/// A skill button of a status panel: the skill's icon over its on/off background, the SP cost, the queued mark and
/// the recast shade. It always takes taps, so that a tap on an unusable skill can still answer with its sound.
/// </summary>
public sealed class UnitSkillButton : MonoBehaviour, IUnitSkillButtonView
{
    public const float Size = 84f;
    public const float DisabledAlpha = 150f / 255f;
    public const float DefaultLongPressThreshold = 0.4f;

    private ButtonEx button = null!;
    private Image background = null!, icon = null!, recast = null!;
    private GameObject waitMark = null!;
    private Text cost = null!;
    private Color onColor, offColor;
    private float iconAlpha = DisabledAlpha;

    public float longPressThreshold = DefaultLongPressThreshold;

    public ButtonEx Button => button;
    public Image Background => background;
    public Image Icon => icon;
    public Text Cost => cost;
    public GameObject WaitMark => waitMark;
    public Image RecastShade => recast;
    public bool IsEnabled { get; private set; }

    /// <summary>The animation flag this button drives and its value (true while the skill is usable).</summary>
    public string AnimParam { get; private set; } = "";
    public bool AnimFlag { get; private set; }

    public static UnitSkillButton Create(Transform parent, string name, float x, float y, Color onColor)
    {
        var go = HudParts.Box(parent, name, x, y, Size, Size, onColor, raycast: true);
        var view = go.AddComponent<UnitSkillButton>();
        view.background = go.GetComponent<Image>()!;
        view.onColor = onColor;
        view.offColor = new Color(0.2f + onColor.R * 0.1f, 0.2f + onColor.G * 0.1f, 0.22f + onColor.B * 0.1f, 1f);
        view.button = go.AddComponent<ButtonEx>();
        view.button.TargetGraphic = view.background;
        // The presenter plays the click and the refusal itself.
        view.button.SetSEId((int)SE.Mute);
        view.button.PlayDisableSE = false;
        view.button.LongPressHandler.ThresholdPressTime = view.longPressThreshold;
        view.icon = HudParts.Box(go.Transform, "Icon", 0, 6, 60, 60, Color.White).GetComponent<Image>()!;
        // Hidden until the skill's picture arrives, so no white square stands in for it.
        view.icon.GameObject.SetActive(false);
        view.cost = HudParts.Label(go.Transform, "Cost", "", 18, Color.White, Zarne.Engine.Text.TextAnchor.LowerCenter);
        view.cost.RectTransform.Stretch(0, 0, 0, 60);
        view.waitMark = HudParts.Box(go.Transform, "Wait", 0, 0, Size - 6, Size - 6, new Color(1f, 0.85f, 0.2f, 0.35f));
        HudParts.Box(view.waitMark.Transform, "Ring", 0, Size / 2f - 6, Size - 6, 6, new Color(1f, 0.85f, 0.2f, 0.95f));
        view.waitMark.SetActive(false);
        view.recast = HudParts.Box(go.Transform, "Recast", 0, 0, Size, Size, new Color(0, 0, 0, 0.55f)).GetComponent<Image>()!;
        view.recast.Type = ImageType.Filled;
        view.recast.FillMethod = FillMethod.Vertical;
        view.recast.FillAmount = 0f;
        view.recast.GameObject.SetActive(false);
        // A skill is usable only once the presenter says so.
        view.Disable();
        return view;
    }

    public void SetSkillIcon(int iconId) => HudParts.LoadPicture(icon, QuestAssetPath.GetSkillIconPath(iconId), () =>
    {
        icon.Color = Color.White.WithAlpha(iconAlpha);
        icon.GameObject.SetActive(true);
    });
    public void SetSp(int value) => cost.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Enable() => SetLook(true);
    public void Disable() => SetLook(false);

    private void SetLook(bool enabled)
    {
        IsEnabled = enabled;
        AnimFlag = enabled;
        iconAlpha = enabled ? 1f : DisabledAlpha;
        icon.Color = icon.Color.WithAlpha(iconAlpha);
        background.Color = enabled ? onColor : offColor;
    }

    public void SetWait(bool value) => waitMark.SetActive(value);
    public void SetActiveRecast(bool active) => recast.GameObject.SetActive(active);
    public void SetRecastGauge(float current, float max) => recast.FillAmount = max <= 0 ? 0 : Math.Clamp(current / max, 0f, 1f);
    public void SetAnimParam(string name) => AnimParam = name;

    // A press that outlives the button ends as if the finger had left.
    protected override void OnDisable()
    {
        if (button is not null && button.LongPressHandler.IsPressing) button.LongPressHandler.OnPointerUp();
    }

    public IObservable<Unit> OnClickAsObservable => button.OnClickAsObservable();
    public IObservable<Unit> OnLongPressEnter => button.OnLongPressEnterAsObservable();
    public IObservable<Unit> OnLongPressExit => button.OnLongPressExitAsObservable();
}
