/*
 * Shows one short-lived popup at a time over a battle figure and can be rented again afterwards.
 * CreatePool or Create builds the object tree through New; SetNumber, SetMiss or SetMessage then
 * fills in the content and sizes the body, and Begin places it and starts its clock. The content
 * must be set before Begin, because the body's size decides both the clamping and the stacking.
 * From then on Update advances the time, Step turns it into height and opacity, and at the end the
 * popup goes back to its pool or is destroyed.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>
/// A damage number (digit sprites with its critical, weak-point, resisted and counter marks), the miss mark or an
/// effect text over a figure: it rises and fades on the game's scaled clock, kept inside the screen, then goes back
/// to its pool.
/// </summary>
public sealed class FloatingPopup : MonoBehaviour
{
    /// <summary>
    /// Counted on the popup's own clock, which runs at the speed given to Begin: at speed 1 it
    /// lasts 0.9 seconds of scaled time, at 1.5 only 0.6.
    /// </summary>
    public const float LifeTime = 0.9f;
    public const float Rise = 60f;
    public const float MERGIN_X = 60f;
    /// <summary>
    /// Kept free at the top and bottom by ClampInScreen: on a screen 750 high, a number 46 high has
    /// its place held within 375 - 46 - 200 = 129 of the middle.
    /// </summary>
    public const float MERGIN_Y = 200f;
    public const float AnimationSpeedInZarneBurst = 1.5f;
    public const float DigitWidth = 34f, DigitHeight = 46f;

    private Text text = null!;
    private RectTransform body = null!;
    private CanvasGroup group = null!;
    private GameObject numberParent = null!;
    private Image critical = null!, weak = null!, resist = null!, counter = null!, miss = null!;
    /// <summary>
    /// Indexed from the leftmost digit. The list only grows: shorter numbers hide the surplus
    /// holders, so a reused popup need not build them again.
    /// </summary>
    private readonly List<(Image Number, Image Base)> digits = new();
    private float time;
    private float speed = 1f;
    private Color color;
    /// <summary>
    /// Null for a popup made by Create, which is then destroyed at the end of its life.
    /// </summary>
    private QuestObjectPool<FloatingPopup>? pool;

    public float Time => time;
    public float Speed => speed;
    /// <summary>The text shown: the message, or the number's digits.</summary>
    public string Value => text.Value;
    /// <summary>The sprite names of the digits shown, most significant first.</summary>
    public IReadOnlyList<string> DigitSprites { get; private set; } = [];
    /// <summary>
    /// The marks' active flags are the only record of what kind of hit is shown, so Clear must
    /// switch them off before new content is set.
    /// </summary>
    public bool IsCritical => critical.GameObject.ActiveSelf;
    public bool IsWeak => weak.GameObject.ActiveSelf;
    public bool IsResist => resist.GameObject.ActiveSelf;
    public bool IsCounter => counter.GameObject.ActiveSelf;
    public bool IsMiss => miss.GameObject.ActiveSelf;
    public Vector2 BodySize => body.SizeDelta;

    public static FloatingPopup Create(Transform parent, Vector2 position, string value, Color color, int size) =>
        New(parent).Show(position, value, color, size);

    /// <summary>The pool the popups of a layer are rented from.</summary>
    public static QuestObjectPool<FloatingPopup> CreatePool(Transform parent)
    {
        // Declared before the pool is built because the factory captures the variable, not its
        // value; a popup made once the assignment is done finds the finished pool there.
        QuestObjectPool<FloatingPopup>? pool = null;
        pool = new QuestObjectPool<FloatingPopup>(() =>
        {
            var popup = New(parent);
            popup.pool = pool;
            return popup;
        });
        return pool;
    }

    private static FloatingPopup New(Transform parent)
    {
        var go = new GameObject("Popup", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(260, 50);
        var popup = go.AddComponent<FloatingPopup>();
        // The root holds the place chosen by Begin while this child does the rising, so the
        // animation never disturbs the placement. Its group fades the digits, marks and text
        // together.
        var bodyObject = new GameObject("Body", go.Transform, rectTransform: true);
        popup.body = bodyObject.RectTransform!;
        popup.group = bodyObject.AddComponent<CanvasGroup>();
        popup.group.BlocksRaycasts = false;
        popup.numberParent = new GameObject("Numbers", bodyObject.Transform, rectTransform: true);
        popup.critical = Mark(bodyObject.Transform, "Critical", BattleNumberSprites.CriticalMark, new Vector2(0, TopMarkY));
        popup.weak = Mark(bodyObject.Transform, "Weak", BattleNumberSprites.WeakMark, new Vector2(0, TopMarkY));
        popup.resist = Mark(bodyObject.Transform, "Resist", BattleNumberSprites.ResistMark, new Vector2(0, TopMarkY));
        popup.counter = Mark(bodyObject.Transform, "Counter", BattleNumberSprites.CounterMark, new Vector2(0, -36));
        popup.miss = Mark(bodyObject.Transform, "Miss", BattleNumberSprites.MissMark, Vector2.Zero);
        popup.text = ViewFactory.Label(bodyObject.Transform, "Text", 30, Color.White);
        popup.text.FontStyle = FontStyle.Bold;
        return popup;
    }

    private const float TopMarkY = 38f, MarkGap = 4f;

    /// <summary>A critical hit on a weak point (or one resisted) shows both marks, side by side over the number.</summary>
    private void PlaceTopMarks()
    {
        // Reads the active flags, so SetNumber must switch the marks on first. The row is centred
        // on the number: marks 100 and 80 wide take 184 with the gap, start at -92, and get their
        // centres at -42 and 52. A lone mark lands at 0.
        var shown = new[] { critical, weak, resist }.Where(m => m.GameObject.ActiveSelf).ToList();
        float total = shown.Sum(m => m.RectTransform.SizeDelta.X) + MarkGap * Math.Max(0, shown.Count - 1);
        float left = -total / 2f;
        foreach (var mark in shown)
        {
            float width = mark.RectTransform.SizeDelta.X;
            mark.RectTransform.AnchoredPosition = new Vector2(left + width / 2f, TopMarkY);
            left += width + MarkGap;
        }
    }

    private static Image Mark(Transform parent, string name, string sprite, Vector2 at)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        image.Sprite = BattleNumberSprites.Get(sprite);
        // Without a sprite there is no native size to take, so the rect keeps the size it was
        // created with.
        if (image.Sprite is not null) image.SetNativeSize();
        go.RectTransform!.AnchoredPosition = at;
        go.SetActive(false);
        return image;
    }

    /// <summary>An effect text: its place, text, colour and size, at the start of its rise.</summary>
    public FloatingPopup Show(Vector2 position, string value, Color shown, int size)
    {
        // Must come before the font size is set, since SetMessage calls Clear, which puts the size
        // back to 30.
        SetMessage(value, shown, false);
        text.FontSize = size;
        return Begin(position, 1f);
    }

    /// <summary>A number in digit sprites; a critical one in the critical digits, which keep their own colour.</summary>
    public FloatingPopup SetNumber(int value, Color shown, bool isCritical, bool isWeak, bool isResist, bool isCounter)
    {
        Clear();
        critical.GameObject.SetActive(isCritical);
        weak.GameObject.SetActive(isWeak);
        resist.GameObject.SetActive(isResist);
        PlaceTopMarks();
        counter.GameObject.SetActive(isCounter);
        numberParent.SetActive(true);
        // The sign is dropped, so -125 and 125 look the same. int.MinValue has no positive
        // counterpart, and Math.Abs throws on it.
        string number = Math.Abs(value).ToString(CultureInfo.InvariantCulture);
        var names = new List<string>(number.Length);
        // One missing digit sprite makes this false, and the whole number is then written as text.
        // Otherwise the text, and with it Value, stays empty.
        bool drawn = true;
        for (int i = 0; i < number.Length; i++)
        {
            int digit = number[i] - '0';
            var (image, backing) = Digit(i);
            string name = BattleNumberSprites.Name(isCritical ? BattleNumberSprites.CriticalFormat : BattleNumberSprites.DigitFormat, digit);
            names.Add(name);
            image.Sprite = BattleNumberSprites.Get(name);
            image.Color = isCritical ? Color.White : shown;
            // Critical digits have no backing, so one left over from an earlier plain number is
            // cleared here and hidden on the next line.
            backing.Sprite = isCritical ? null : BattleNumberSprites.Get(BattleNumberSprites.Name(BattleNumberSprites.BaseFormat, digit));
            backing.GameObject.SetActive(backing.Sprite is not null);
            // Centres the row on the body: three digits stand at -34, 0 and 34, two at -17 and 17.
            // The holder is moved, so digit and backing stay together.
            float x = (i - (number.Length - 1) / 2f) * DigitWidth;
            image.GameObject.Transform.Parent!.GameObject.RectTransform!.AnchoredPosition = new Vector2(x, 0);
            image.GameObject.Transform.Parent!.GameObject.SetActive(true);
            drawn &= image.Sprite is not null;
        }
        DigitSprites = names;
        // Without the digit atlas the number is written, so it still reads.
        text.Value = drawn ? "" : number;
        text.Color = isCritical ? new Color(1f, 0.82f, 0.23f) : shown;
        color = shown;
        body.SizeDelta = new Vector2(number.Length * DigitWidth, DigitHeight);
        return this;
    }

    public FloatingPopup SetMiss(bool isCounter)
    {
        Clear();
        miss.GameObject.SetActive(true);
        counter.GameObject.SetActive(isCounter);
        // Written too where the mark's sprite is not shipped.
        text.Value = miss.Sprite is null ? WordManager.GetWord("battle_popup_miss") : "";
        body.SizeDelta = new Vector2(120f, 44f);
        return this;
    }

    public FloatingPopup SetMessage(string value, Color shown, bool isCounter)
    {
        Clear();
        counter.GameObject.SetActive(isCounter);
        text.Value = value;
        text.Color = shown;
        color = shown;
        body.SizeDelta = new Vector2(value.Length * 30f, 40f);
        return this;
    }

    /// <summary>
    /// Wipes what the previous use of a pooled popup left visible; each setter calls it first.
    /// Place, clock and opacity are left to Begin.
    /// </summary>
    private void Clear()
    {
        foreach (var mark in new[] { critical, weak, resist, counter, miss }) mark.GameObject.SetActive(false);
        foreach (var (number, _) in digits) number.GameObject.Transform.Parent!.GameObject.SetActive(false);
        DigitSprites = [];
        text.FontSize = 30;
        text.Value = "";
        color = Color.White;
    }

    private (Image Number, Image Base) Digit(int index)
    {
        // Builds holders up to the index asked for, so asking for index 2 on an empty list makes
        // three. The backing is created before the number, which places it earlier among the
        // holder's children.
        while (digits.Count <= index)
        {
            var holder = new GameObject("Digit", numberParent.Transform, rectTransform: true);
            holder.RectTransform!.SizeDelta = new Vector2(DigitWidth, DigitHeight);
            var backing = DigitImage(holder.Transform, "Base");
            var number = DigitImage(holder.Transform, "Number");
            digits.Add((number, backing));
        }
        return digits[index];
    }

    private static Image DigitImage(Transform parent, string name)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(DigitWidth, DigitHeight);
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Starts the popup at its place, kept inside the screen, at the given animation speed.</summary>
    public FloatingPopup Begin(Vector2 position, float animationSpeed)
    {
        var rect = GameObject.RectTransform!;
        // The parent's rect counts as the screen; the fixed size serves only when the parent has
        // no RectTransform.
        var screen = rect.Parent is RectTransform parent ? parent.Rect.Size : new Vector2(1334, 750);
        // Clamping comes first, so popups pushed to the same edge are still moved apart
        // afterwards.
        rect.AnchoredPosition = ClearOfOthers(ClampInScreen(position, body.SizeDelta, screen));
        GameObject.Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        speed = animationSpeed;
        time = 0f;
        // Applies time zero at once; otherwise a reused popup would keep the height and opacity of
        // its last life until the next Update.
        Step();
        return this;
    }

    /// <summary>
    /// The place moved up, a body's height at a time, past the popups still showing there: units standing close, or
    /// clamped to the same edge, would otherwise show their numbers one on the other.
    /// </summary>
    private Vector2 ClearOfOthers(Vector2 place)
    {
        if (GameObject.Transform.Parent is not { } layer) return place;
        var others = layer.Children
            .Select(c => c.GameObject.GetComponent<FloatingPopup>())
            .Where(p => p is not null && p != this && p.GameObject.ActiveSelf && p.time < LifeTime)
            .Select(p => (Centre: p!.GameObject.RectTransform!.AnchoredPosition + p.body.AnchoredPosition, Size: p.body.SizeDelta))
            .ToList();
        // Compares with where the others have risen to by now. Against a number 46 high that has
        // risen 30 from the same place, offsets 0 and 50 still overlap, and 100 is clear. After
        // four moves the place is taken even if covered.
        for (int tries = 0; tries < MaxStack; tries++)
        {
            var size = body.SizeDelta;
            var at = place;
            bool covered = others.Any(o => MathF.Abs(o.Centre.X - at.X) < (o.Size.X + size.X) / 2f && MathF.Abs(o.Centre.Y - at.Y) < (o.Size.Y + size.Y) / 2f);
            if (!covered) break;
            place.Y += size.Y + StackGap;
        }
        return place;
    }

    private const int MaxStack = 4;
    private const float StackGap = 4f;

    /// <summary>A place whose body, with the margins, stays within a screen of that size centred on the origin.</summary>
    public static Vector2 ClampInScreen(Vector2 position, Vector2 bodySize, Vector2 screen)
    {
        float x = position.X, y = position.Y, w = bodySize.X, h = bodySize.Y, halfW = screen.X / 2f, halfH = screen.Y / 2f;
        // The whole body width is kept free on each side of the position, not half of it: on a
        // screen 1334 wide, a miss mark 120 wide stays between -487 and 487.
        if (x - w - MERGIN_X <= -halfW) x = -halfW + w + MERGIN_X;
        else if (x + w + MERGIN_X >= halfW) x = halfW - w - MERGIN_X;
        if (y - h - MERGIN_Y <= -halfH) y = -halfH + h + MERGIN_Y;
        else if (y + h + MERGIN_Y >= halfH) y = halfH - h - MERGIN_Y;
        return new Vector2(x, y);
    }

    private void Step()
    {
        float t = Math.Min(time / LifeTime, 1f);
        body.AnchoredPosition = new Vector2(0, Rise * t);
        // The square keeps the popup readable early and fades it faster late: halfway through it
        // has risen 30 and is still 0.75 opaque.
        group.Alpha = 1f - t * t;
    }

    protected override void Update()
    {
        time += Context.Time.DeltaTime * speed;
        // Runs before the end check, so the last step leaves the popup fully risen and
        // transparent; Step caps the overshoot of a long frame.
        Step();
        if (time < LifeTime) return;
        if (pool is not null) pool.Return(this);
        else Zarne.Engine.Core.GameObject.Destroy(GameObject);
    }
}
