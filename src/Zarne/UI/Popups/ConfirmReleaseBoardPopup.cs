/*
 * Asks whether to release a board square and shows the material it costs beside the amount held.
 * Create ties the popup to the player's cache, SetData sets the texts and the answer callbacks,
 * and UpdateView draws the square and passes any material to SetMaterial. SetData and UpdateView
 * both write the message, so the later call decides what is read. Subscriptions last until the
 * next SetData or the popup's destruction.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.Board.UI;
using Zarne.Master;
using Zarne.Player;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>The question before a board square is released: the square, the chosen box against what the player holds, yes and no.</summary>
public class ConfirmReleaseBoardPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/ConfirmReleaseBoardPopup";
    /// <summary>
    /// The resource_type values that SetMaterial has a view for.
    /// </summary>
    private const int Item = 1, Gold = 4;

    internal Text txtMessage = null!, txtPositive = null!, txtNegative = null!;
    internal Button btnPositive = null!, btnNegative = null!;
    internal BoardSquareImage image = null!;
    internal BoardMaterialContentUI materialContent = null!;
    private CompositeDisposable? disposable;

    public Button BtnPositive => btnPositive;
    public Button BtnNegative => btnNegative;
    public string Message => txtMessage.Value;
    public BoardMaterialContentUI MaterialContent => materialContent;

    /// <summary>
    /// Set by Create right after the popup is made; SetMaterial reads it to count held items, so it
    /// has to be there before an item is shown.
    /// </summary>
    private LocalUser user = null!;

    /// <param name="user">the player's cache whose held materials are shown</param>
    public static ConfirmReleaseBoardPopup Create(IPopups popups, LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(popups);
        ArgumentNullException.ThrowIfNull(user);
        var popup = popups.CreatePopup<ConfirmReleaseBoardPopup>(TemplatePath);
        popup.user = user;
        return popup;
    }

    public void SetData(string message, string positive, string negative, Action? onPositive, Action? onNegative)
    {
        // Ends the last question's subscriptions, so that its callbacks do not run along with the
        // new ones.
        disposable?.Dispose();
        disposable = new CompositeDisposable();
        txtMessage.Value = message;
        txtPositive.Value = positive;
        txtNegative.Value = negative;
        btnPositive.OnClickAsObservable().Subscribe(_ => onPositive?.Invoke()).AddTo(disposable);
        // The close event shares the No button's path, so leaving the popup without an answer also
        // runs onNegative.
        btnNegative.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onNegative?.Invoke()).AddTo(disposable);
    }

    public void UpdateView(string message, int square_type, int userAmount, BoardSquareMaterial? mat)
    {
        txtMessage.Value = message;
        image.type.Value = square_type;
        // A square without a material hides the whole block; the block comes back when a later
        // call brings one.
        materialContent.GameObject.SetActive(mat is not null);
        if (mat is not null) SetMaterial(mat.box_id, mat.resource_type, mat.resource_id, mat.amount, userAmount);
    }

    /// <summary>
    /// The held amount has two sources: for an item it is looked up in the player's cache and
    /// userAmount is not used, for gold it is userAmount as the caller gave it.
    /// </summary>
    public void SetMaterial(int box_id, int resource_type, int resource_id, int amount, int userAmount)
    {
        switch (resource_type)
        {
            case Item:
                // An item the player has no record of counts as 0 held.
                materialContent.SetView(box_id, resource_id, amount, user.FindItem(resource_id)?.amount ?? 0);
                break;
            case Gold:
                materialContent.SetGold(box_id, amount, userAmount);
                break;
        }
        // The box was chosen on the board; here it only shows.
        materialContent.Button.Interactable = false;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        disposable?.Dispose();
        disposable = null;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ConfirmReleaseBoardPopup>(context, "ConfirmReleaseBoardPopup", new Vector2(760, 500), out var window);
        // The title is fixed when the window is built, which is why SetData takes none.
        popup.SetTitle(ConstantWords.Confirm);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage = ConfirmLayout.Line(window, "Message", 130, 26, 680);
        popup.txtMessage.RectTransform.SizeDelta = new Vector2(680, 90);
        // The frame is 130 wide and the picture inside it 118, which leaves a border of 6 on each
        // side. Neither takes part in raycasts.
        var frame = ViewFactory.Box(window, "Square", new Vector2(130, 130), new Vector2(-100, -10), new Color(0.1f, 0.12f, 0.18f, 1f), raycast: false);
        var picture = new GameObject("Image", frame.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(118, 118);
        var img = picture.AddComponent<Image>();
        img.RaycastTarget = false;
        popup.image = picture.AddComponent<BoardSquareImage>();
        // The square's component draws through the Image on the same object, so it is handed over
        // here, before UpdateView sets a type.
        popup.image.image = img;
        popup.materialContent = BoardMaterialContentUI.Build(window, "Material", new Vector2(90, -10));
        popup.btnPositive = PopupLayout.Button(window, "PositiveButton", new Vector2(150, 60), PopupLayout.PositiveColor, out popup.txtPositive);
        popup.btnNegative = PopupLayout.Button(window, "NegativeButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out popup.txtNegative);
        return popup.GameObject;
    }
}
