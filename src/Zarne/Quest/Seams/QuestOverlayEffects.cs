using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Hud;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Seams;

/// <summary>
/// The run's full-screen effects on the front layer: the start, clear and failed banners and the black fade between
/// waves. They run on real time, so a pause does not hold them.
/// </summary>
public sealed class QuestOverlayEffects : MonoBehaviour, IQuestOverlayEffects
{
    public const float BannerTime = 1.6f;
    public const float StartPoint = 0.8f;
    public const float FadeTime = 0.25f;

    private sealed record Running(float Length, Action<float> Step, ReplaySubject<Unit> Done)
    {
        public float Time;
    }

    private readonly List<Running> running = new();
    public const float ReleaseCutInTime = 1.2f;

    private Image cover = null!;
    private Text banner = null!;
    private GameObject releaseCutIn = null!, disguisedMask = null!;
    private Image releaseFace = null!;

    public static QuestOverlayEffects Create(Transform front)
    {
        var go = new GameObject("QuestOverlayEffects", front, rectTransform: true);
        go.RectTransform!.Stretch();
        var effects = go.AddComponent<QuestOverlayEffects>();
        effects.cover = ViewFactory.Panel(go.Transform, "Fade", new Color(0, 0, 0, 0), raycast: false).GetComponent<Image>()!;
        effects.banner = HudParts.Label(go.Transform, "Banner", "", 64, Color.White);
        effects.releaseCutIn = HudParts.Box(go.Transform, "GimmickReleaseCutIn", 0, 40, 1334, 200, new Color(0.05f, 0.2f, 0.15f, 0.9f));
        effects.releaseFace = HudParts.Box(effects.releaseCutIn.Transform, "Char", -300, 0, 180, 180, new Color(1, 1, 1, 0)).GetComponent<Image>()!;
        effects.disguisedMask = HudParts.Box(effects.releaseCutIn.Transform, "DisguisedMask", -300, -60, 180, 40, new Color(0.1f, 0.1f, 0.1f, 0.85f));
        HudParts.Label(effects.disguisedMask.Transform, "Text", "DISGUISE", 18, Color.White);
        HudParts.Label(effects.releaseCutIn.Transform, "Text", "RELEASE!", 56, new Color(0.6f, 1f, 0.75f)).RectTransform.AnchoredPosition =
            new System.Numerics.Vector2(150, 0);
        effects.releaseCutIn.SetActive(false);
        return effects;
    }

    public IObservable<Unit> QuestStartEffect(Action onStartPoint)
    {
        bool passed = false;
        return Banner("MISSION START", new Color(0.5f, 0.85f, 1f), t =>
        {
            if (passed || t < StartPoint) return;
            passed = true;
            onStartPoint();
        });
    }

    public IObservable<Unit> QuestClearEffect() => Banner("MISSION CLEAR", new Color(1f, 0.85f, 0.3f), _ => { });
    public IObservable<Unit> QuestFailedEffect() => Banner("MISSION FAILED", new Color(1f, 0.35f, 0.35f), _ => { });

    public IObservable<Unit> BattleTransitionEffect(Action onFadeOut, Action onFadeIn)
    {
        bool covered = false, uncovered = false;
        return Play(FadeTime * 2f, t =>
        {
            cover.Color = new Color(0, 0, 0, t < FadeTime ? t / FadeTime : Math.Max(0f, 2f - t / FadeTime));
            if (!covered && t >= FadeTime)
            {
                covered = true;
                onFadeOut();
            }
            if (!uncovered && t >= FadeTime * 2f)
            {
                uncovered = true;
                cover.Color = new Color(0, 0, 0, 0);
                onFadeIn();
            }
        });
    }

    public IObservable<Unit> GimmickReleaseCutIn(int characterId, bool isDisguised)
    {
        HudParts.LoadPicture(releaseFace, Zarne.Quest.Hud.SkillCutIn.PicturePath(characterId, Zarne.Quest.Hud.SkillCutIn.AttackFace));
        disguisedMask.SetActive(isDisguised);
        releaseCutIn.SetActive(true);
        return Play(ReleaseCutInTime, t =>
        {
            float x = t < 0.2f ? -1334f * (1f - t / 0.2f) : 0f;
            releaseCutIn.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(x, 40);
            if (t >= ReleaseCutInTime) releaseCutIn.SetActive(false);
        });
    }

    private IObservable<Unit> Banner(string text, Color color, Action<float> step) => Play(BannerTime, t =>
    {
        banner.Value = t >= BannerTime ? "" : text;
        banner.Color = color.WithAlpha(t < 0.2f ? t / 0.2f : Math.Clamp((BannerTime - t) / 0.3f, 0f, 1f));
        step(t);
    });

    /// <summary>Starts an effect of a length; the stream emits once and completes at its end.</summary>
    private IObservable<Unit> Play(float length, Action<float> step)
    {
        var done = new ReplaySubject<Unit>();
        running.Add(new Running(length, step, done));
        return done;
    }

    protected override void Update()
    {
        float dt = Context.Time.UnscaledDeltaTime;
        foreach (var effect in running.ToArray())
        {
            effect.Time = Math.Min(effect.Time + dt, effect.Length);
            effect.Step(effect.Time);
            if (effect.Time < effect.Length) continue;
            running.Remove(effect);
            effect.Done.OnNext(Unit.Default);
            effect.Done.OnCompleted();
        }
    }
}
