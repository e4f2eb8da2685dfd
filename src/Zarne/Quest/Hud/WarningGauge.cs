/*
 * Draws a warning level as an emblem, a gauge and a hazard stripe, plus a red tint over the
 * screen. Create builds the images and applies level 1, and after that callers drive each part
 * separately: SetImage for the level's look, SetGaugeAmount for the fill and SetWarningVignette
 * for the tint. PlayLvUp and PlayLvDown only record a trigger and start a timer, which Update then
 * turns into a short scaling of the emblem.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>
/// The header's warning display: the level's emblem, its gauge and hazard stripe, the level moves, and the red
/// vignette at the screen's edge.
/// </summary>
public sealed class WarningGauge : MonoBehaviour, IWarningView
{
    /// <summary>What each warning level looks like, level 1 first.</summary>
    public sealed record Resources(string LvSprite, string GaugeSprite, Color HazardColor);

    /// <summary>
    /// The colour runs from yellow to dark red in quarters: level 1 blends at 0, level 3 at 0.5 and
    /// level 5 at 1.
    /// </summary>
    public static readonly IReadOnlyList<Resources> Levels = Enumerable.Range(1, 5).Select(lv => new Resources(
        QuestHudSprites.Name(QuestHudSprites.WarningLvFormat, lv), QuestHudSprites.Name(QuestHudSprites.WarningGaugeFormat, lv),
        Color.Lerp(new Color(0.88f, 0.75f, 0.12f), new Color(0.7f, 0.05f, 0.25f), (lv - 1) / 4f))).ToList();

    private const float MoveSeconds = 0.4f;

    private Image fill = null!, emblem = null!, hazard = null!, vignette = null!;
    private readonly List<string> triggers = new();
    private float move;

    public int Level { get; private set; } = 1;
    public int VignetteLevel { get; private set; }
    public Image Emblem => emblem;
    public Image Gauge => fill;
    public Image Hazard => hazard;
    public Image Vignette => vignette;
    public IReadOnlyList<string> Triggers => triggers;

    public static WarningGauge Create(Transform parent, Transform screen, float x, float y)
    {
        var go = HudParts.Box(parent, "Warning", x, y, 250, 44, HudParts.Frame);
        var view = go.AddComponent<WarningGauge>();
        view.hazard = HudParts.Box(go.Transform, "Hazard", 0, -19, 250, 6, Levels[0].HazardColor).GetComponent<Image>()!;
        view.emblem = HudParts.Box(go.Transform, "Emblem", -100, 2, 40, 40, Levels[0].HazardColor).GetComponent<Image>()!;
        view.fill = HudParts.Bar(go.Transform, "Gauge", 22, 2, 190, 14, new Color(1f, 0.55f, 0.1f));
        view.fill.FillAmount = 0f;
        view.vignette = ViewFactory.Panel(screen, "WarningVignette", new Color(0.8f, 0f, 0f, 0f), raycast: false).GetComponent<Image>()!;
        // Must come after the emblem, fill and hazard are assigned, because it writes to them.
        view.SetImage(1);
        return view;
    }

    public void SetGaugeAmount(float normalized) => fill.FillAmount = Math.Clamp(normalized, 0f, 1f);

    public void SetImage(int lv)
    {
        // A level outside the table changes nothing, so Level and the images keep agreeing.
        if (lv < 1 || lv > Levels.Count)
        {
            Log.Error("素材がないよ");
            return;
        }
        Level = lv;
        var look = Levels[lv - 1];
        if (QuestHudSprites.Get(look.LvSprite) is { } lvSprite)
        {
            emblem.Sprite = lvSprite;
            emblem.Color = Color.White;
        }
        else
        {
            emblem.Color = look.HazardColor;
        }
        if (QuestHudSprites.Get(look.GaugeSprite) is { } gaugeSprite)
        {
            fill.Sprite = gaugeSprite;
            fill.Color = Color.White;
        }
        else
        {
            fill.Color = look.HazardColor;
        }
        hazard.Color = look.HazardColor;
    }

    public void SetWarningVignette(int lv)
    {
        VignetteLevel = lv;
        // Each level adds 0.06 alpha up to 0.3: level 3 gives 0.18, and level 5 or above gives
        // 0.3. VignetteLevel keeps the number as passed.
        vignette.Color = new Color(0.8f, 0f, 0f, lv <= 0 ? 0f : Math.Clamp(lv * 0.06f, 0f, 0.3f));
    }

    // The presenter plays the rise's sound; these only move the emblem.
    public void PlayLvUp() => Fire("LvUp");
    public void PlayLvDown() => Fire("LvDown");

    private void Fire(string trigger)
    {
        // Update reads the last entry for the direction, so the trigger is stored before the timer
        // starts. Firing during a move restarts it.
        triggers.Add(trigger);
        move = MoveSeconds;
    }

    protected override void Update()
    {
        if (move <= 0f) return;
        // Stopping at exactly 0 makes the last frame set the scale to 1, so the emblem ends at its
        // normal size.
        move = Math.Max(move - Context.Time.DeltaTime, 0f);
        float k = move / MoveSeconds;
        // k falls from 1 to 0, so a rise starts at 1.5 and a drop at 0.7. With 0.2 seconds left
        // they stand at 1.25 and 0.85.
        float scale = triggers[^1] == "LvUp" ? 1f + 0.5f * k : 1f - 0.3f * k;
        emblem.RectTransform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
    }
}
