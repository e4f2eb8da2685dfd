/*
 * Fills the panel that describes the selected square and offers its release. SetView rebuilds the
 * content on each call: it stops the running fade, drops the old reward icon, writes the texts and
 * lays out the material boxes. An item square with a known reward also starts a sequence that
 * fades the square's picture out and the reward in. Visibility and the button's enabled state are
 * left alone by SetView, so the owner sets them through Show, Hide and InteractableToButton and
 * listens to OnRelease and OnClickMaterial.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;
using Zarne.Master;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;
using Unit = System.Reactive.Unit;

namespace Zarne.Home.Board.UI;

/// <summary>The selected square: picture (an item square's reward fades in), name, description, condition, boxes and the release button.</summary>
public sealed class BoardSquareDetailView : MonoBehaviour
{
    /// <summary>
    /// The reward sequence waits 0.45, fades the picture out until 1.10 and fades the reward in
    /// until 1.75.
    /// </summary>
    public const float BTN_VALID_ALPHA = 1.0f, BTN_INVALID_ALPHA = 0.5f, TWEEN_DELAY = 0.45f, TWEEN_DURATION = 0.65f;
    public const int MaterialCellCount = 3;
    private const int Item = 1, Gold = 4;

    internal BoardSquareImage squareImage = null!;
    internal Transform resourceParent = null!;
    internal Text txtName = null!, txtDescription = null!, txtCondition = null!;
    internal ButtonEx btn = null!;
    internal CanvasGroup btnCanvasGroup = null!;
    internal GameObject[] goHideReleased = [];
    internal GameObject goReleased = null!;
    internal BoardMaterialContentUI[] materialContents = [];
    private ResourceIcon? resourceIcon;
    private CanvasGroup? resourceGroup;
    private Sequence? sequence;

    public bool IsShow { get; private set; }
    public ButtonEx ReleaseButton => btn;
    public bool IsReleaseEnabled => btn.Interactable;
    public string NameText => txtName.Value;
    public string DescriptionText => txtDescription.Value;
    public string ConditionText => txtCondition.Value;
    public Color ConditionColor => txtCondition.Color;
    public bool IsReleasedShown => goReleased.ActiveSelf;
    public float RewardAlpha => resourceGroup?.Alpha ?? 0f;
    public float PictureAlpha => squareImage.GetImage?.Color.A ?? 0f;
    /// <summary>
    /// Builds a new list on each read, holding just the cells the last SetView left active.
    /// </summary>
    public IReadOnlyList<BoardMaterialContentUI> MaterialContents => materialContents.Where(m => m.GameObject.ActiveSelf).ToList();
    public IObservable<BoardMaterialContentUI> OnClickMaterial => materialContents.Select(m => m.OnClick).Merge();
    public IObservable<Unit> OnRelease => btn.OnClickAsObservable();

    public void SetView(int unitId, bool isTransition, bool isCondition, bool isOpen, BoardSquareDetailDTO dto)
    {
        // A sequence still running would go on changing the picture's alpha for the new square and
        // write to the group of an icon about to be destroyed.
        if (sequence is { IsActive: true }) sequence.Kill();
        sequence = null;
        var type = (BoardSquareType)dto.square_type;
        squareImage.type.Value = dto.square_type;
        // The earlier sequence may have left the picture faded out, so it is restored for each
        // square.
        SetPictureAlpha(1f);
        if (resourceIcon is { IsDestroyed: false }) Destroy(resourceIcon.GameObject);
        resourceIcon = null;
        resourceGroup = null;
        // An item square whose reward is not found takes the other branch and keeps its ordinary
        // picture.
        if (type == BoardSquareType.GetItem && BoardSquareReward.Get(dto.square_type_value) is { } reward)
        {
            resourceParent.GameObject.SetActive(true);
            resourceIcon = ResourceIcon.Create(reward.resource_type, reward.resource_id, reward.resource_value_id, reward.amount, resourceParent);
            resourceGroup = resourceIcon.GameObject.GetComponent<CanvasGroup>() ?? resourceIcon.GameObject.AddComponent<CanvasGroup>();
            // The icon exists from the start of the delay, so it has to begin transparent.
            resourceGroup.Alpha = 0f;
            // The tween holds this local, not the field, because the field is set to null or to
            // another icon's group by the next SetView.
            var group = resourceGroup;
            var tweens = EngineRoot.TweensOf(Context);
            sequence = tweens.Sequence();
            sequence.AppendInterval(TWEEN_DELAY);
            sequence.Append(tweens.To(() => PictureAlpha, SetPictureAlpha, 0f, TWEEN_DURATION));
            sequence.Append(tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, TWEEN_DURATION));
            sequence.Play();
        }
        else
        {
            resourceParent.GameObject.SetActive(false);
        }

        txtName.Value = BoardExtensions.GetName(type, dto.square_type_value);
        txtDescription.Value = dto.description;
        txtCondition.Value = BoardUtility.ConditionSentence(dto.conditionType, dto.conditionValue1, dto.conditionValue2, RequiredSquareName(unitId, dto));
        // Green when the condition is met, red when it is not.
        txtCondition.Color = isCondition ? ColorExtensions.Emerald : ColorExtensions.Red;

        // All cells are hidden first, so going from a square with three boxes to one with a single
        // box leaves no stale cells on view.
        foreach (var cell in materialContents) cell.GameObject.SetActive(false);
        // The released plate takes the place of the button and the material caption: exactly one
        // of the two states is shown.
        goReleased.SetActive(isOpen);
        foreach (var go in goHideReleased) go.SetActive(!isOpen);
        btn.GameObject.SetActive(!isOpen);
        // A null list counts as no materials. The loop stops at the shorter of the two arrays, so
        // it never indexes past the cells that were built.
        var boxes = dto.consumeData ?? [];
        for (int i = 0; i < boxes.Length && i < materialContents.Length; i++)
        {
            var (cell, box) = (materialContents[i], boxes[i]);
            cell.GameObject.SetActive(true);
            cell.SwitchSelect(false);
            // Gold has no resource id to pass, so it has its own setter. Any other type than gold
            // or item is only logged.
            if (box.resource_type == Gold) cell.SetGold(box.box_id, box.need, box.possession);
            else if (box.resource_type == Item) cell.SetView(box.box_id, box.resource_id, box.need, box.possession);
            else Log.Error("想定外");
        }
        // Covers every cell, hidden ones included, when the square is already open or either
        // requirement is missing.
        if (isOpen || !isTransition || !isCondition)
            foreach (var cell in materialContents) cell.SwitchCover(true);
    }

    /// <summary>For a "square released" condition naming one of the unit's own squares: that square's name.</summary>
    private static string? RequiredSquareName(int unitId, BoardSquareDetailDTO dto)
    {
        // Other condition types need no square name, and ConditionSentence receives null for them.
        if (dto.conditionType != (int)BoardConditionType.SpecificSquareReleased) return null;
        // conditionValue1 picks the sheet of this unit and conditionValue2 the square on it; a
        // missing row at either step gives null.
        if (BoardSquareUnique.Get(unitId, dto.conditionValue1)?.GetOrDefault(dto.conditionValue2) is not { } square) return null;
        // A burst square takes its name from the unit's burst, and an empty name is turned into
        // null so that it counts as having none.
        if (square.square_type == (int)BoardSquareType.ZarneBurst)
            return BoardSquareDetailDTO.BurstName(unitId, square.square_type_value) is { Length: > 0 } name ? name : null;
        return BoardExtensions.GetName((BoardSquareType)square.square_type, square.square_type_value);
    }

    private void SetPictureAlpha(float alpha)
    {
        // Does nothing while there is no image. Otherwise it changes the alpha alone and keeps the
        // tint.
        if (squareImage.GetImage is not { } image) return;
        var c = image.Color;
        image.Color = new Color(c.R, c.G, c.B, alpha);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        IsShow = true;
    }

    public void Hide(Action? onComplete = null)
    {
        GameObject.SetActive(false);
        IsShow = false;
        // Runs within the call, after IsShow has turned false, so the callback already sees the
        // panel as hidden.
        onComplete?.Invoke();
    }

    public void InteractableToButton(bool on)
    {
        // The group dims the button to half alpha and blocks it, while the button's own flag is
        // what IsReleaseEnabled reports; the two are kept in step here.
        btnCanvasGroup.Interactable = on;
        btnCanvasGroup.Alpha = on ? BTN_VALID_ALPHA : BTN_INVALID_ALPHA;
        btn.Interactable = on;
    }

    protected override void OnDestroy()
    {
        // The tweens write to this view's picture and icon, so they must not outlive it.
        if (sequence is { IsActive: true }) sequence.Kill();
    }

    internal static BoardSquareDetailView Build(Transform parent, Vector2 size, Vector2 position)
    {
        var go = ViewFactory.Box(parent, "DetailView", size, position, DetailLayout.PanelColor);
        var view = go.AddComponent<BoardSquareDetailView>();
        float top = size.Y / 2;
        // Positions count from the panel's centre, so this puts the frame's centre 75 units in
        // from the left and top edges.
        var frame = ViewFactory.Box(go.Transform, "Square", new Vector2(110, 110), new Vector2(-size.X / 2 + 75, top - 75), new Color(0.1f, 0.12f, 0.18f, 1f),
            raycast: false);
        var picture = new GameObject("Image", frame.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(100, 100);
        var img = picture.AddComponent<Image>();
        img.RaycastTarget = false;
        view.squareImage = picture.AddComponent<BoardSquareImage>();
        view.squareImage.image = img;
        var reward = new GameObject("Reward", frame.Transform, rectTransform: true);
        reward.RectTransform!.SizeDelta = new Vector2(100, 100);
        view.resourceParent = reward.Transform;
        view.txtName = DetailLayout.Value(go.Transform, "Name", new Vector2(70, top - 50), size.X - 170, 26, TextAnchor.MiddleLeft);
        view.txtCondition = DetailLayout.Value(go.Transform, "Condition", new Vector2(70, top - 100), size.X - 170, 20, TextAnchor.MiddleLeft);
        view.txtDescription = DetailLayout.Value(go.Transform, "Description", new Vector2(0, top - 185), size.X - 40, 20, TextAnchor.UpperLeft);
        view.txtDescription.RectTransform.SizeDelta = new Vector2(size.X - 40, 70);
        var materialCaption = DetailLayout.Value(go.Transform, "MaterialCaption", new Vector2(0, top - 240), size.X - 40, 20, TextAnchor.MiddleLeft);
        materialCaption.Value = WordManager.GetWord("board_material");
        // The offsets (i - 1) * 134 come to -134, 0 and 134, which centres the three cells.
        view.materialContents = Enumerable.Range(0, MaterialCellCount)
            .Select(i => BoardMaterialContentUI.Build(go.Transform, "Material" + i, new Vector2((i - 1) * 134, top - 345)))
            .ToArray();
        view.btn = DetailLayout.Button(go.Transform, "ReleaseButton", new Vector2(260, 64), new Vector2(0, -top + 50), PopupLayout.PositiveColor,
            WordManager.GetWord("board_btn_release"), out _);
        view.btnCanvasGroup = view.btn.GameObject.AddComponent<CanvasGroup>();
        // Has the button's size and place, since SetView shows one or the other.
        var released = ViewFactory.Box(go.Transform, "Released", new Vector2(260, 64), new Vector2(0, -top + 50), ColorExtensions.Emerald, raycast: false);
        ViewFactory.Label(released.Transform, "Text", 26, Color.White).Value = WordManager.GetWord("board_released");
        view.goReleased = released;
        // The button is not listed because SetView toggles it directly.
        view.goHideReleased = [materialCaption.GameObject];
        return view;
    }
}
