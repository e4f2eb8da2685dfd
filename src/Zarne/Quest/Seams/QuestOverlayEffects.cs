/*
 * Drives each full-screen effect as a timed step function over an object that is hidden between
 * showings. Create builds the objects and registers each as an Overlay, and has to run first
 * because it fills the parts the effects use. The effect methods go through Play, which cancels
 * what is showing, starts the sound and returns a stream. Update advances the running showings,
 * calls their step with the elapsed time and, at full length, hides the object and signals the
 * stream. The three banners share one object and label, so one shows at a time.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Audio;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Hud;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Seams;

/// <summary>
/// The run's full-screen effects on the front layer: the start, clear and failed banners, the fade between waves,
/// the failed gimmick's cut-in before its guard battle and the release cut-in. They run on the game's scaled clock,
/// so double speed halves them and a pause holds them; playing one again cancels the showing still running.
/// </summary>
public sealed class QuestOverlayEffects : MonoBehaviour, IQuestOverlayEffects
{
    public const float BannerTime = 1.6f;
    /// <summary>
    /// Falls halfway through BannerTime; QuestStartEffect calls its onStartPoint here.
    /// </summary>
    public const float StartPoint = 0.8f;
    public const float FadeTime = 0.25f;
    public const float ReleaseCutInTime = 1.2f;
    public const float FailedBattleCutInTime = 1.4f;
    public const float FailedBattleCoverTime = 1.0f;

    /// <summary>One overlay's own top object, its sound and its showing.</summary>
    public sealed class Overlay(GameObject root, CutInSE se)
    {
        public GameObject Root { get; } = root;
        public CutInSE Se { get; } = se;
        /// <summary>
        /// Null when nothing is showing; Play sets it, and Cancel and Update clear it.
        /// </summary>
        internal Showing? current;
        internal Playback sound;
        public bool IsPlaying => current is not null;
    }

    internal sealed class Showing(float length, Action<float> step)
    {
        public readonly float Length = length;
        public readonly Action<float> Step = step;
        /// <summary>
        /// Replays its end to late subscribers, so one who subscribes after the showing finished
        /// still gets the value and the completion.
        /// </summary>
        public readonly ReplaySubject<Unit> Done = new();
        public float Time;
    }

    /// <summary>
    /// The order in which Update steps them; StartBanner, ClearBanner and FailedBanner are three
    /// entries over one root.
    /// </summary>
    private readonly List<Overlay> overlays = new();
    private Image cover = null!;
    private Text banner = null!;
    private Image releaseFace = null!;
    private Image failedCover = null!;

    /// <summary>Starts an overlay's sound (the quest manager's, so the pause menu holds it too).</summary>
    public Func<string, Playback> PlaySE { get; set; } = null!;

    public Overlay StartBanner { get; private set; } = null!;
    public Overlay ClearBanner { get; private set; } = null!;
    public Overlay FailedBanner { get; private set; } = null!;
    public Overlay Fade { get; private set; } = null!;
    public Overlay ReleaseCutIn { get; private set; } = null!;
    public Overlay FailedBattleCutIn { get; private set; } = null!;
    public GameObject DisguisedMask { get; private set; } = null!;

    /// <param name="sounds">the scene's sounds the banners and cut-ins play through</param>
    public static QuestOverlayEffects Create(Transform front, QuestSounds sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        var go = new GameObject("QuestOverlayEffects", front, rectTransform: true);
        go.RectTransform!.Stretch();
        var effects = go.AddComponent<QuestOverlayEffects>();
        effects.PlaySE = sounds.PlaySE;
        var fade = ViewFactory.Panel(go.Transform, "QuestTransition", new Color(0, 0, 0, 0), raycast: false);
        effects.cover = fade.GetComponent<Image>()!;
        effects.Fade = effects.Add(fade, CutInSE.None);
        var banner = new GameObject("Banner", go.Transform, rectTransform: true);
        banner.RectTransform!.Stretch();
        effects.banner = HudParts.Label(banner.Transform, "Text", "", 64, Color.White);
        effects.StartBanner = effects.Add(banner, CutInSE.QuestStart);
        effects.ClearBanner = effects.Add(banner, CutInSE.None);
        effects.FailedBanner = effects.Add(banner, CutInSE.QuestFailed);
        effects.BuildFailedBattleCutIn(go.Transform);
        effects.BuildReleaseCutIn(go.Transform);
        return effects;
    }

    private Overlay Add(GameObject root, CutInSE se)
    {
        root.SetActive(false);
        var overlay = new Overlay(root, se);
        overlays.Add(overlay);
        return overlay;
    }

    private void BuildFailedBattleCutIn(Transform parent)
    {
        var root = ViewFactory.Panel(parent, "GimmickFailedBattleCutIn", new Color(0, 0, 0, 0), raycast: false);
        failedCover = root.GetComponent<Image>()!;
        HudParts.Box(root.Transform, "Band", 0, 0, 1334, 150, new Color(0.5f, 0.05f, 0.05f, 0.9f));
        HudParts.Label(root.Transform, "Text", WordManager.GetWord("quest_effect_gimmick_failed_battle"), 60, new Color(1f, 0.85f, 0.3f));
        FailedBattleCutIn = Add(root, CutInSE.GimmickFailedBattle);
    }

    private void BuildReleaseCutIn(Transform parent)
    {
        var root = HudParts.Box(parent, "GimmickReleaseCutIn", 0, 40, 1334, 200, new Color(0.05f, 0.2f, 0.15f, 0.9f));
        releaseFace = HudParts.Box(root.Transform, "Char", -300, 0, 180, 180, new Color(1, 1, 1, 0)).GetComponent<Image>()!;
        DisguisedMask = HudParts.Box(root.Transform, "DisguisedMask", -300, -60, 180, 40, new Color(0.1f, 0.1f, 0.1f, 0.85f));
        HudParts.Label(DisguisedMask.Transform, "Text", WordManager.GetWord("quest_effect_disguise"), 18, Color.White);
        HudParts.Label(root.Transform, "Text", WordManager.GetWord("quest_effect_gimmick_release"), 56, new Color(0.6f, 1f,
            0.75f)).RectTransform.AnchoredPosition =
            new System.Numerics.Vector2(150, 0);
        ReleaseCutIn = Add(root, CutInSE.None);
    }

    public IObservable<Unit> QuestStartEffect(Action onStartPoint)
    {
        // Later frames also pass StartPoint, so this flag keeps the call to one per showing. A
        // banner cancelled before StartPoint never makes it.
        bool passed = false;
        return Banner(StartBanner, "quest_effect_start", new Color(0.5f, 0.85f, 1f), t =>
        {
            if (passed || t < StartPoint) return;
            passed = true;
            onStartPoint();
        });
    }

    public IObservable<Unit> QuestClearEffect() => Banner(ClearBanner, "quest_effect_clear", new Color(1f, 0.85f, 0.3f), _ => { });
    public IObservable<Unit> QuestFailedEffect() => Banner(FailedBanner, "quest_effect_failed", new Color(1f, 0.35f, 0.35f), _ => { });

    public IObservable<Unit> BattleTransitionEffect(Action onFadeOut, Action onFadeIn) =>
        CoverAndUncover(Fade, FadeTime, FadeTime * 2f, a => cover.Color = new Color(0, 0, 0, a), onFadeOut, onFadeIn);

    /// <summary>In place of the fade when a failed gimmick calls its guards: a warning band, the screen covered, then uncovered.</summary>
    public IObservable<Unit> GimmickFailedBattleCutIn(Action onFadeOut, Action onFadeIn) =>
        CoverAndUncover(FailedBattleCutIn, FailedBattleCoverTime, FailedBattleCutInTime, a => failedCover.Color = new Color(0, 0, 0, a), onFadeOut, onFadeIn);

    /// <summary>
    /// The shared course of both covers: alpha rises to 1 over outTime, then falls to 0 by length,
    /// with onFadeOut called once when covered and onFadeIn once at the end. Cancelling from
    /// outside drops whichever calls haven't been made yet.
    /// </summary>
    private IObservable<Unit> CoverAndUncover(Overlay overlay, float outTime, float length, Action<float> alpha, Action onFadeOut, Action onFadeIn)
    {
        bool covered = false, uncovered = false;
        // Kept above 0 so the division below stays defined when length equals outTime.
        float back = Math.Max(length - outTime, 1e-4f);
        return Play(overlay, length, t =>
        {
            // For the wave fade (0.25 s out, 0.5 s in all) alpha is 0.5 at 0.125 s, 1 at 0.25 s
            // and 0.5 again at 0.375 s.
            alpha(t < outTime ? t / outTime : Math.Max(0f, 1f - (t - outTime) / back));
            // A long frame can pass outTime and length together; both calls then run in this step,
            // cover before uncover.
            if (!covered && t >= outTime)
            {
                covered = true;
                onFadeOut();
            }
            if (!uncovered && t >= length)
            {
                uncovered = true;
                alpha(0f);
                onFadeIn();
            }
        });
    }

    public IObservable<Unit> GimmickReleaseCutIn(int characterId, bool isDisguised)
    {
        HudParts.LoadPicture(releaseFace, Zarne.Quest.Hud.SkillCutIn.PicturePath(characterId, Zarne.Quest.Hud.SkillCutIn.AttackFace));
        DisguisedMask.SetActive(isDisguised);
        return Play(ReleaseCutIn, ReleaseCutInTime, t =>
        {
            // Slides in from the left in 0.2 s: x is -1334 at 0, -667 at 0.1 s and 0 from 0.2 s
            // on. The 40 below keeps the height the band was built at.
            float x = t < 0.2f ? -1334f * (1f - t / 0.2f) : 0f;
            ReleaseCutIn.Root.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(x, 40);
        });
    }

    private IObservable<Unit> Banner(Overlay overlay, string wordKey, Color color, Action<float> step)
    {
        string text = WordManager.GetWord(wordKey);
        return Play(overlay, BannerTime, t =>
        {
            // Written by the step, since three banners share this label and each must bring its
            // own text and colour.
            banner.Value = text;
            // Fades in over 0.2 s and out over the last 0.3 s: alpha is 1 from 0.2 s to 1.3 s and
            // 0.5 at 1.45 s.
            banner.Color = color.WithAlpha(t < 0.2f ? t / 0.2f : Math.Clamp((BannerTime - t) / 0.3f, 0f, 1f));
            step(t);
        });
    }

    /// <summary>Cancels the overlay's running showing, shows it with its sound; the stream emits once and completes at its end.</summary>
    private IObservable<Unit> Play(Overlay overlay, float length, Action<float> step)
    {
        // Cancelling has to come before SetActive(true) below, since it hides the root, which the
        // banners share.
        Cancel(overlay);
        // Banners share one object: a banner starting hides whichever other banner was showing.
        foreach (var other in overlays)
            if (other != overlay && other.Root == overlay.Root) Cancel(other);
        var showing = new Showing(length, step);
        overlay.current = showing;
        overlay.Root.SetActive(true);
        // A showing that ran to its end doesn't stop its sound, so what may still be playing is
        // stopped before its handle is replaced.
        overlay.sound.Stop();
        string cue = EnumsExtension.GetCueName(overlay.Se);
        overlay.sound = cue.Length == 0 ? default : PlaySE(cue);
        // Draws the first state now, so the object doesn't appear with the look its last showing
        // left until the next Update.
        step(0f);
        return showing.Done;
    }

    /// <summary>Ends a showing at once: its sound stopped, hidden; its stream completes without a value.</summary>
    public void Cancel(Overlay overlay)
    {
        if (overlay.current is not { } showing) return;
        // Cleared, like the sound and the root below, before the stream completes, so a subscriber
        // that plays the overlay again isn't undone.
        overlay.current = null;
        overlay.sound.Stop();
        overlay.Root.SetActive(false);
        showing.Done.OnCompleted();
    }

    protected override void Update()
    {
        float dt = Context.Time.DeltaTime;
        // By index: an overlay's end may show another (added at the end), never removes one.
        for (int i = 0; i < overlays.Count; i++)
        {
            var overlay = overlays[i];
            if (overlay.current is not { } showing) continue;
            // Clamped so the last step sees exactly Length, which CoverAndUncover needs to reach
            // its end call. With a delta of 0 the same step simply repeats.
            showing.Time = Math.Min(showing.Time + dt, showing.Length);
            showing.Step(showing.Time);
            // The step may have called back into code that cancelled or replayed this overlay; the
            // old showing must not end the new one.
            if (showing.Time < showing.Length || overlay.current != showing) continue;
            // State is cleared and the root hidden before the stream emits, so a subscriber can
            // start this overlay again and keep it visible.
            overlay.current = null;
            overlay.Root.SetActive(false);
            showing.Done.OnNext(Unit.Default);
            showing.Done.OnCompleted();
        }
    }
}
