/*
 * Plays a boss entrance as a dark red band with a word, built once by Create and left inactive.
 * The base class drives it: Step receives the progress t and sets the band's height, the word's
 * place and the group's alpha from t alone, so no state is carried between steps.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>The entrance of a boss of the normal kind: a red warning band with "BOSS" crosses the screen.</summary>
public sealed class NormalBossAppearEffect : BossAppearOverlay
{
    public const float DefaultTimeSec = 1.6f;
    public const CutInSE Se = CutInSE.BossAppears;

    private RectTransform band = null!;
    private RectTransform word = null!;
    private CanvasGroup group = null!;

    protected override CutInSE Sound => Se;

    public static NormalBossAppearEffect Create(Transform parent, QuestSounds sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        var go = new GameObject("NormalBossAppearEffect", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var effect = go.AddComponent<NormalBossAppearEffect>();
        effect.Sounds = sounds;
        effect.TimeSec = DefaultTimeSec;
        effect.group = go.AddComponent<CanvasGroup>();
        // The overlay covers its whole parent, so it must let clicks through to what lies below.
        effect.group.BlocksRaycasts = false;
        var bandObject = HudParts.Box(go.Transform, "Band", 0, 40, 1334, 170, new Color(0.35f, 0.02f, 0.04f, 0.85f));
        effect.band = bandObject.RectTransform!;
        var edge = new Color(1f, 0.75f, 0.1f);
        // The band is 170 high, so its half is 85; a 6 high edge centred at 82 spans 79 to 85 and
        // ends flush with it.
        HudParts.Box(bandObject.Transform, "Edge", 0, 82, 1334, 6, edge);
        HudParts.Box(bandObject.Transform, "EdgeBottom", 0, -82, 1334, 6, edge);
        var label = HudParts.Label(bandObject.Transform, "Word", WordManager.GetWord("quest_boss_word"), 96, new Color(1f, 0.9f, 0.85f));
        label.RectTransform.SizeDelta = new Vector2(600, 140);
        effect.word = label.RectTransform;
        go.SetActive(false);
        return effect;
    }

    protected override void Step(float t)
    {
        // The band opens from a line, the word slides across it, and the whole fades at the end.
        float open = MathF.Min(1f, t / 0.12f);
        // Full height is reached at t = 0.12; at 0.06 the band is half open. The word and edges
        // are its children and open with it.
        band.LocalScale = new Vector3(1f, open, 1f);
        // Moves from 40 at t = 0 to -40 at t = 1, through the centre at 0.5.
        word.AnchoredPosition = new Vector2(80f * (0.5f - t), 0);
        // Opaque up to 0.8, then falling in a line: t = 0.9 gives 0.5. The floor keeps it from
        // going below zero past the end.
        group.Alpha = t > 0.8f ? MathF.Max(0f, (1f - t) / 0.2f) : 1f;
    }
}
