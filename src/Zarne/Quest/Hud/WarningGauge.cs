using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>The warning gauge with its level and the red vignette at high levels.</summary>
public sealed class WarningGauge : MonoBehaviour, IWarningView
{
    private Image fill = null!, vignette = null!;
    private Text level = null!;

    public static WarningGauge Create(Transform parent, Transform screen, float x, float y)
    {
        var go = HudParts.Box(parent, "Warning", x, y, 220, 40, HudParts.Frame);
        var view = go.AddComponent<WarningGauge>();
        view.level = HudParts.Label(go.Transform, "Level", "WARNING 1", 16, Color.White, Zarne.Engine.Text.TextAnchor.UpperLeft);
        view.level.RectTransform.Stretch(8, 18, 8, 2);
        view.fill = HudParts.Bar(go.Transform, "Gauge", 0, -8, 200, 12, new Color(1f, 0.55f, 0.1f));
        view.vignette = ViewFactory.Panel(screen, "WarningVignette", new Color(0.8f, 0f, 0f, 0f), raycast: false).GetComponent<Image>()!;
        return view;
    }

    public void SetGaugeAmount(float normalized) => fill.FillAmount = normalized;
    public void SetImage(int value) => level.Value = "WARNING " + value;
    public void SetWarningVignette(int value) => vignette.Color = new Color(0.8f, 0f, 0f, Math.Clamp((value - 2) * 0.08f, 0f, 0.3f));
    public void PlayLvUp() => QuestManager.Instance?.PlaySE("warning_up");
    public void PlayLvDown() { }
}
