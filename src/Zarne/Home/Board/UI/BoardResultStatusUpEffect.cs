using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Player.Models;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Board.UI;

/// <summary>The stat a released square added, shown briefly over the board; its animation calls the start and completion hooks.</summary>
public sealed class BoardResultStatusUpEffect : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Board/BoardEffectStatusUp";
    public const string EXECUTE = "execute";
    private const float FadeIn = 0.2f, Hold = 0.7f, FadeOut = 0.3f;

    internal BoardSquareImage imgIcon = null!;
    internal Text statusIcon = null!, txtValue = null!;
    internal CanvasGroup group = null!;
    private Action? onStart, onComplete;
    private Sequence? sequence;

    public string ValueText => txtValue.Value;
    public string StatusText => statusIcon.Value;

    public static BoardResultStatusUpEffect Create(Transform parent) => UICreator.Create<BoardResultStatusUpEffect>(TemplatePath, parent, Vector3.One);

    public void SetView(BoardReleaseDTO dto)
    {
        imgIcon.type.Value = dto.square_type;
        txtValue.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", dto.square_type_value);
        statusIcon.Value = BoardExtensions.StatWord(dto.square_type);
    }

    public void SetOnStart(Action? action) => onStart = action;

    public void SetOnComplete(Action? action) => onComplete = action;

    /// <summary>Plays the fade in, hold and fade out; the hooks run at its start and its end.</summary>
    public void Execute()
    {
        var tweens = EngineRoot.TweensOf(Context);
        group.Alpha = 0f;
        sequence = tweens.Sequence();
        sequence.AppendCallback(OnStart);
        sequence.Append(tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, FadeIn));
        sequence.AppendInterval(Hold);
        sequence.Append(tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, FadeOut));
        sequence.AppendCallback(OnComplete);
        sequence.Play();
    }

    public void OnStart() => onStart?.Invoke();

    public void OnComplete() => onComplete?.Invoke();

    protected override void OnDestroy()
    {
        if (sequence is { IsActive: true }) sequence.Kill();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("BoardEffectStatusUp", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var effect = go.AddComponent<BoardResultStatusUpEffect>();
        effect.group = go.AddComponent<CanvasGroup>();
        effect.group.BlocksRaycasts = false;
        var band = ViewFactory.Box(go.Transform, "Band", new Vector2(1334, 180), new Vector2(-220, 0), new Color(0f, 0f, 0f, 0.7f), raycast: false);
        var frame = ViewFactory.Box(band.Transform, "Icon", new Vector2(130, 130), new Vector2(-200, 0), new Color(0.1f, 0.12f, 0.18f, 1f), raycast: false);
        var picture = new GameObject("Image", frame.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(118, 118);
        var img = picture.AddComponent<Image>();
        img.RaycastTarget = false;
        effect.imgIcon = picture.AddComponent<BoardSquareImage>();
        effect.imgIcon.image = img;
        effect.statusIcon = IconLayout.Label(band.Transform, "Status", 40, new Vector2(240, 60), new Vector2(20, 0), TextAnchor.MiddleCenter);
        effect.txtValue = IconLayout.Label(band.Transform, "Value", 56, new Vector2(260, 70), new Vector2(260, 0), TextAnchor.MiddleLeft);
        effect.txtValue.Color = new Color(0.4f, 1f, 0.7f, 1f);
        return go;
    }
}
