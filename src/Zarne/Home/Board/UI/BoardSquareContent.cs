/*
 * Draws one board square together with the line that joins it to its parent square. SetView is the
 * main entry: it places the square, lays the line with SetTransition, then derives one releasable
 * flag that drives the switch, the line's paint, the badge and the label's strength. The line can
 * afterwards be moved under another parent with SetTransitionParent, and the label can be flipped
 * above or below the square. BuildTemplate creates the object tree these methods work on.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Board.UI;

/// <summary>One square on the map: its picture, its line to the parent, the releasable look and, for a stat, its bonus.</summary>
public sealed class BoardSquareContent : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Board/BoardSquare";
    public const float TRANSITION_IMAGE_WIDTH = 72;
    public const float Size = 120;
    /// <summary>How far the status label's centre stands off the square's edge.</summary>
    public const float StatusValueGap = 20;
    public static readonly Color EnableColor = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// Equals 80, 90 and 100 out of 255; it tints the picture of a square that is not open yet,
    /// releasable or not.
    /// </summary>
    public static readonly Color DisableColor = new(0.3137255f, 0.3529412f, 0.39215687f, 1f);
    private static readonly Color LinePossible = new(0.35f, 0.8f, 1f, 1f);
    private static readonly Color LineAlready = new(0.55f, 0.58f, 0.64f, 1f);
    private static readonly Color BadgeStatus = new(0.3f, 0.7f, 1f, 1f);
    private static readonly Color BadgeSpecial = new(1f, 0.75f, 0.25f, 1f);
    private static readonly Color BadgeWeapon = new(0.45f, 0.9f, 0.5f, 1f);

    internal BoardSquareImage image = null!;
    internal Image transitionImage = null!;
    internal Image transitionBar = null!;
    internal Image possibleImage = null!;
    internal SwitchComponent conditionSwitch = null!;
    internal ButtonEx btn = null!;
    internal Text statusValue = null!;

    public int SquareID { get; private set; }
    public Vector3 SelfLocalPosition => Transform.LocalPosition;
    public ButtonEx Button => btn;
    public Image TransitionImage => transitionImage;
    public Color LineColor => transitionBar.Color;
    public bool IsReleasableLook => conditionSwitch.IsOn;
    public Color PictureColor => image.GetImage?.Color ?? default;
    public string StatusText => statusValue.GameObject.ActiveSelf ? statusValue.Value : string.Empty;
    /// <summary>
    /// Each click carries the square itself, so a listener that merges many squares can tell which
    /// was pressed.
    /// </summary>
    public IObservable<BoardSquareContent> OnClick => System.Reactive.Linq.Observable.Select(btn.OnClickAsObservable(), _ => this);

    public static BoardSquareContent Create(Transform parent) => UICreator.Create<BoardSquareContent>(TemplatePath, parent, Vector3.One);

    public void SetView(BoardSquareDrawDTO dto)
    {
        // Must come before SetTransition, which reads this position back to work out the line.
        Transform.LocalPosition = dto.myPosition;
        GameObject.Name = dto.square_id.ToString(CultureInfo.InvariantCulture);
        SquareID = dto.square_id;
        var type = (BoardSquareType)dto.square_type;
        image.type.Value = dto.square_type;
        // Only stat squares carry a label. For others it is hidden and keeps its old text, which
        // is why StatusText and StatusValueWidth check whether it is active.
        bool stat = BoardUtility.ConvertToGroup(type) == BoardSquareTypeGroup.StatusUp;
        statusValue.GameObject.SetActive(stat);
        if (stat) statusValue.Value = BoardExtensions.GetName(type, dto.square_type_value);
        SetTransition(dto.fromPosition);

        // An open square is not releasable even when both other flags hold. Open gives a bright
        // picture and no badge; closed with both flags gives a dark picture, a badge and the
        // highlighted line; closed with either flag missing gives a dark picture and a
        // half-transparent label.
        bool releasable = !dto.isOpen && dto.isTransition && dto.isCondition;
        conditionSwitch.Switch(releasable);
        if (image.GetImage is { } picture) picture.Color = dto.isOpen ? EnableColor : DisableColor;
        LineSprite = BoardUtility.GetTransitionImage(releasable);
        // LineAlready is the fallback for open squares and for closed ones that cannot be released
        // yet.
        Paint(transitionBar, LineSprite, releasable ? LinePossible : LineAlready);
        // With no badge sprite the badge image is not repainted and keeps its last look; the
        // switch set above carries the state.
        BadgeSprite = releasable ? BoardUtility.GetPossibleImage(type) : null;
        if (BadgeSprite is not null)
        {
            Paint(possibleImage, BadgeSprite, BoardUtility.ConvertToGroup(type) switch
            {
                BoardSquareTypeGroup.StatusUp => BadgeStatus,
                BoardSquareTypeGroup.Special => BadgeSpecial,
                _ => BadgeWeapon,
            });
        }
        statusValue.Color = dto.isOpen || releasable ? Color.White : new Color(1f, 1f, 1f, 0.5f);
    }

    /// <summary>Puts the status label above the square, clear of a course that leaves it downwards, or back below it.</summary>
    public void SetStatusValueAbove(bool above)
    {
        var rt = statusValue.RectTransform;
        // Anchors the label to the top or bottom edge and then offsets it outwards. On a 120-unit
        // square its centre lies 60 + 20 = 80 units above or below the square's centre.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, above ? 1 : 0);
        rt.AnchoredPosition = new Vector2(0, above ? StatusValueGap : -StatusValueGap);
    }

    public bool IsStatusValueAbove => statusValue.RectTransform.AnchorMin.Y > 0.5f;

    /// <summary>The width the status label's text takes; none when the square shows no label.</summary>
    public float StatusValueWidth => statusValue.GameObject.ActiveSelf ? MathF.Min(statusValue.PreferredWidth, 200) : 0;

    /// <summary>The board-atlas sprite named for the course to this square.</summary>
    public string LineSprite { get; private set; } = string.Empty;

    /// <summary>The board-atlas sprite named for the releasable badge; none while the square cannot be released.</summary>
    public string? BadgeSprite { get; private set; }

    // The atlas picture when it holds the sprite; a plain colour otherwise, so a missing sprite still shows the state.
    private static void Paint(Image target, string sprite, Color fallback)
    {
        var picture = SpriteReference.GetBoarAtlasImageByName(sprite);
        target.Sprite = picture;
        // White leaves the sprite's own colours untouched; the fallback tints only the bare
        // rectangle.
        target.Color = picture is null ? fallback : Color.White;
    }

    /// <summary>The line from the parent's position, in this square's own coordinates.</summary>
    public void SetTransition(Vector3 from)
    {
        var self = Transform.LocalPosition;
        var d = from - self;
        // Measured in the plane, ignoring z. A parent at the square's own position gives length 0
        // and angle 0, so no line is seen.
        float length = new Vector2(d.X, d.Y).Length();
        var rt = transitionImage.RectTransform;
        rt.SizeDelta = new Vector2(TRANSITION_IMAGE_WIDTH, length);
        // The line is centred halfway to the parent, relative to this square. With the square at
        // (100, 0) and the parent at (100, 200), the length is 200 and the local position (0,
        // 100).
        rt.LocalPosition = (from + self) / 2 - self;
        // The unrotated bar points up, so the angle is taken from the y axis: x is passed first to
        // Atan2, and the sign is flipped because positive z rotation turns anticlockwise. A parent
        // straight above gives 0 degrees, one straight to the right gives -90.
        rt.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Atan2(d.X, d.Y));
    }

    /// <summary>Line angle about z in degrees, as drawn.</summary>
    public static float LineAngle(Vector3 from, Vector3 self)
    {
        var d = from - self;
        // The same formula as in SetTransition, multiplied by 180/π. A parent to the left gives
        // 90, one straight below -180.
        return -MathF.Atan2(d.X, d.Y) * 57.29578f;
    }

    /// <summary>
    /// Call this after SetView: SetTransition writes coordinates local to the square, which hold
    /// only while the line is its child. Keeping the world position leaves the line where it was
    /// drawn.
    /// </summary>
    public void SetTransitionParent(Transform parent) => transitionImage.Transform.SetParent(parent, worldPositionStays: true);

    /// <summary>
    /// Plays nothing and calls back before returning, so a caller's next step runs within this
    /// call.
    /// </summary>
    public void OpenEffect(Action? onComplete) => onComplete?.Invoke();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("BoardSquare", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(Size, Size);
        var square = go.AddComponent<BoardSquareContent>();
        var line = new GameObject("Transition", go.Transform, rectTransform: true);
        square.transitionImage = line.AddComponent<Image>();
        square.transitionImage.RaycastTarget = false;
        square.transitionImage.Color = new Color(0f, 0f, 0f, 0f);
        line.RectTransform!.SizeDelta = new Vector2(TRANSITION_IMAGE_WIDTH, 0);
        // The line's rectangle is the full course width; the drawn course is a narrow bar along its middle.
        var bar = new GameObject("Bar", line.Transform, rectTransform: true);
        // Anchored from the bottom to the top of the line's rectangle, the bar takes its length
        // from SetTransition and needs only its own width of 14.
        bar.RectTransform!.AnchorMin = new Vector2(0.5f, 0f);
        bar.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        bar.RectTransform.SizeDelta = new Vector2(14, 0);
        square.transitionBar = bar.AddComponent<Image>();
        square.transitionBar.RaycastTarget = false;
        // Sixteen units larger than the square, so it reaches 8 units beyond the frame on each
        // side.
        var possible = ViewFactory.Box(go.Transform, "Possible", new Vector2(Size + 16, Size + 16), Vector2.Zero, BadgeStatus, raycast: false);
        square.possibleImage = possible.GetComponent<Image>()!;
        // An empty node, so the switch has something to show for its other state without adding a
        // picture.
        var plain = new GameObject("Plain", go.Transform, rectTransform: true);
        square.conditionSwitch = go.AddComponent<SwitchComponent>();
        square.conditionSwitch.SetNodes(possible, plain);
        var frame = ViewFactory.Box(go.Transform, "Frame", new Vector2(Size, Size), Vector2.Zero, new Color(0.1f, 0.12f, 0.18f, 1f));
        var picture = new GameObject("Image", frame.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(Size - 12, Size - 12);
        var img = picture.AddComponent<Image>();
        img.RaycastTarget = false;
        square.image = picture.AddComponent<BoardSquareImage>();
        square.image.image = img;
        square.statusValue = ViewFactory.Label(go.Transform, "StatusValue", 20, Color.White);
        // The width of 200 matches the cap in StatusValueWidth; change both together.
        square.statusValue.RectTransform.SizeDelta = new Vector2(200, 30);
        square.SetStatusValueAbove(false);
        square.btn = frame.AddComponent<ButtonEx>();
        return go;
    }
}
