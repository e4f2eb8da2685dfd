using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Animation;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.UI.Animation;
using Zoq.Mypage;

namespace Zarne.Home.Top;

/// <summary>
/// The lottery adverts over the top page, one after the other: each lottery's picture in one of three
/// effect styles, the button shown after a fixed wait; when none is left the overlay goes.
/// </summary>
public sealed class GachaAdvertising : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/GachaAdvertising/GachaAdvertising";
    public const string ParamExecuteName = "Execute";
    public const string ParamParticlePatternName = "ParticlePattern";
    public const string SeName = "GachaGet_2";
    public const string GraphPath = "UIAnimator/GachaAdvertising/GachaAdvertising";
    public const int ParticleCount = 10;

    /// <summary>The style frames' names by style (0 cool, 1 beauty, 2 cute); the graph's paths name them.</summary>
    public static readonly string[] StyleNames = ["Cool", "Beauty", "Cute"];

    /// <summary>The particle pictures of the common atlas by style.</summary>
    public static readonly string[] ParticleSprites = ["advert_particle_cool", "advert_particle_beauty", "advert_particle_cute"];

    internal GameObject root = null!;
    internal ButtonEx btn = null!;
    internal GachaAdvertisingImage[] coolParticleImages = [], beautyParticleImages = [], cuteParticleImages = [];
    internal GameObject[] styleFrames = [];
    internal Zarne.Engine.UI.Text txtName = null!;
    internal AnimatorComponent animator = null!;
    private Queue<(int GachaId, int Pattern)> queue = new();
    private IDisposable? timerDisposable, seDisposable;
    private Action? onFinish;
    private ShellServices shell = null!;

    public float waitTime = 3.5f;
    public float sePlayTiming = 1.75f;

    public int ShownGachaId { get; private set; }
    public int ShownPattern { get; private set; } = -1;
    public bool IsButtonShown => btn.GameObject.ActiveSelf;
    public ButtonEx Button => btn;
    public AnimatorComponent Animator => animator;
    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    /// <exception cref="ArgumentNullException">no overlays were given</exception>
    public static GachaAdvertising Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var templates = shell.Context.Templates;
        if (!templates.Contains(TemplatePath)) templates.Register(TemplatePath, BuildTemplate);
        var overlay = UICreator.Create<GachaAdvertising>(TemplatePath, shell.Canvas!.DefaultCanvasUIArea);
        overlay.shell = shell;
        return overlay;
    }

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>The adverts by lottery id (equal ids in the server's order), then the action when none is left.</summary>
    public void SetData(IEnumerable<ResponseIndex.Types.MAd> adverts, Action finish)
    {
        ArgumentNullException.ThrowIfNull(adverts);
        onFinish = finish;
        queue = new Queue<(int, int)>(adverts.OrderBy(a => a.TargetId).Select(a => (a.TargetId, a.ParticlePattern)));
    }

    public void Next()
    {
        if (queue.Count == 0)
        {
            timerDisposable?.Dispose();
            seDisposable?.Dispose();
            onFinish?.Invoke();
            onFinish = null;
            Destroy(GameObject);
            return;
        }
        timerDisposable?.Dispose();
        btn.GameObject.SetActive(false);
        Play();
        timerDisposable = Observable.Timer(TimeSpan.FromSeconds(waitTime), Context.Schedulers.GameTime)
            .Subscribe(_ => btn.GameObject.SetActive(true));
    }

    /// <summary>The images of a pattern: 0 cool, 1 beauty, 2 cute, any other the cool ones.</summary>
    public static int StyleOf(int pattern) => pattern is 1 or 2 ? pattern : 0;

    private void Play()
    {
        var (gachaId, pattern) = queue.Dequeue();
        ShownGachaId = gachaId;
        ShownPattern = pattern;
        var style = StyleOf(pattern);
        var images = style switch { 1 => beautyParticleImages, 2 => cuteParticleImages, _ => coolParticleImages };
        foreach (var image in images) image.path.SetValueAndForceNotify(gachaId);
        for (var i = 0; i < styleFrames.Length; i++) styleFrames[i].SetActive(i == style);
        Execute();
        // The lottery's name under its picture, so the advert reads before the picture has loaded.
        txtName.Value = Zarne.Master.Gacha.Get(gachaId)?.name ?? string.Empty;
        seDisposable?.Dispose();
        seDisposable = Observable.Timer(TimeSpan.FromSeconds(sePlayTiming), Context.Schedulers.GameTime)
            .Subscribe(_ => shell.Sound?.PlaySE(SeName));
    }

    protected override void OnDestroy()
    {
        timerDisposable?.Dispose();
        seDisposable?.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(GachaAdvertising), context, rectTransform: true);
        go.RectTransform!.Stretch();
        go.AddComponent<Image>().Color = new Color(0, 0, 0, 0.85f);
        var overlay = go.AddComponent<GachaAdvertising>();
        overlay.root = go;
        overlay.animator = go.AddComponent<AnimatorComponent>();
        // Each style frames the picture in its own colour and plays its own particles: cool blue sparkles,
        // beauty violet petals, cute pink hearts.
        Color[] frames = [new(0.3f, 0.7f, 1f, 1f), new(0.7f, 0.45f, 1f, 1f), new(1f, 0.55f, 0.75f, 1f)];
        var particles = ParticleSprites;
        var names = StyleNames;
        overlay.styleFrames = new GameObject[3];
        var sets = new GachaAdvertisingImage[3][];
        for (var i = 0; i < 3; i++)
        {
            var frame = ViewFactory.Box(go.Transform, names[i], new Vector2(840, 490), new Vector2(0, 20), frames[i], raycast: false);
            // The graph fades the whole frame in; without a graph it stays at full strength.
            frame.AddComponent<CanvasGroup>().BlocksRaycasts = false;
            var picture = new GameObject("Image", frame.Transform, rectTransform: true);
            picture.RectTransform!.SizeDelta = new Vector2(800, 450);
            var raw = picture.AddComponent<RawImage>();
            raw.RaycastTarget = false;
            raw.Color = PictureColors.Clear;
            sets[i] = [picture.AddComponent<GachaAdvertisingImage>()];
            Particles(frame.Transform, particles[i], Color.Lerp(frames[i], Color.White, 0.4f));
            frame.SetActive(false);
            overlay.styleFrames[i] = frame;
        }
        overlay.coolParticleImages = sets[0];
        overlay.beautyParticleImages = sets[1];
        overlay.cuteParticleImages = sets[2];
        var band = ViewFactory.Box(go.Transform, "NameBand", new Vector2(840, 56), new Vector2(0, -205), new Color(0, 0, 0, 0.7f), raycast: false);
        overlay.txtName = ViewFactory.Label(band.Transform, "Name", 32, Color.White);
        var button = ViewFactory.Box(go.Transform, "NextButton", new Vector2(260, 64), new Vector2(0, -300), new Color(0.85f, 0.45f, 0.2f, 1f));
        ViewFactory.Label(button.Transform, "Text", 26, Color.White).Value = WordManager.GetWord("btn_next");
        overlay.btn = button.AddComponent<ButtonEx>();
        button.SetActive(false);
        ContentAnimatorGraph.Load(GraphPath, go).Subscribe(overlay.UseGraph).AddTo(go);
        return go;
    }

    /// <summary>The graph that plays the adverts; without one the pictures show still.</summary>
    public void UseGraph(AnimatorController? controller)
    {
        if (IsDestroyed) return;
        // The first advert may have started before the graph came: it plays from the start then.
        if (ContentAnimatorGraph.Attach(animator, controller) && ShownPattern >= 0) Execute();
    }

    private void Execute()
    {
        animator.SetInteger(ParamParticlePatternName, ShownPattern);
        animator.SetTrigger(ParamExecuteName);
    }

    private static void Particles(Transform frame, string sprite, Color tone)
    {
        var parent = new GameObject("Particles", frame, rectTransform: true);
        parent.RectTransform!.SizeDelta = Vector2.Zero;
        var picture = SpriteReference.GetImage(sprite);
        for (var i = 0; i < ParticleCount; i++)
        {
            var particle = new GameObject("P" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), parent.Transform, rectTransform: true);
            particle.RectTransform!.SizeDelta = new Vector2(44, 44);
            var image = particle.AddComponent<Image>();
            image.RaycastTarget = false;
            image.Sprite = picture;
            // Unseen until the graph plays them.
            image.Color = tone with { A = 0f };
        }
    }
}
