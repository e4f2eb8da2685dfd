/*
 * Shows one recipe on a card with a confirm button. Create makes the popup from its template and
 * hands it the popup layer, SetData passes a recipe to the card, and Start merges confirm taps
 * with close requests into one handler that takes the popup off that layer. BuildTemplate
 * assembles the objects and assigns the fields the other methods use.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>A recipe's card; one shared instance that closes itself on its confirm button or a close request.</summary>
public class RecipeDetailPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/RecipeDetailPopup";

    internal RecipeContentUI recipeContent = null!;
    internal ButtonEx btnConfirm = null!;
    internal Text txtConfirm = null!;
    private IPopups popups = null!;

    public ButtonEx BtnConfirm => btnConfirm;

    /// <param name="popups">the layer its confirm button and close requests close it on</param>
    public static RecipeDetailPopup Create(IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var popup = popups.CreatePopup<RecipeDetailPopup>(TemplatePath);
        // CreatePopup does not know this field, so it is set afterwards. That is early enough,
        // because the handler in Start reads it only when a tap arrives.
        popup.popups = popups;
        return popup;
    }

    public void SetData(RecipeModel recipe) => recipeContent.SetView(recipe);

    public IObservable<Unit> OnClickClose => OnRaiseCloseEvent;
    public IObservable<Unit> OnClickConfirm => btnConfirm.OnClickAsObservable();

    /// <summary>
    /// Subscribed once per instance and not in SetData, so showing another recipe on the same popup
    /// does not pile up handlers.
    /// </summary>
    protected override void Start() =>
        OnClickClose.Merge(OnClickConfirm).Subscribe(_ => popups.CloseIfTop(this)).AddTo(this);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<RecipeDetailPopup>(context, "RecipeDetailPopup", new Vector2(760, 440), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_recipe_detail"));
        var go = new GameObject("RecipeContent", window, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(640, 150);
        go.RectTransform.AnchoredPosition = new Vector2(0, 40);
        var card = popup.recipeContent = go.AddComponent<RecipeContentUI>();
        var icon = new GameObject("IconParent", go.Transform, rectTransform: true);
        // With centred pivots the icon covers x -314 to -186 on the 640-wide card, and the
        // 460-wide texts centred on 70 cover -160 to 300, so the two columns do not overlap.
        icon.RectTransform!.SizeDelta = new Vector2(128, 128);
        icon.RectTransform.AnchoredPosition = new Vector2(-250, 0);
        var recipeIcon = RecipeIcon.BuildTemplate(context);
        // Keeping the local placement instead of the world one puts the icon relative to
        // IconParent, wherever the card stands.
        recipeIcon.Transform.SetParent(icon.Transform, worldPositionStays: false);
        card.recipeIcon = recipeIcon.GetComponent<RecipeIcon>();
        card.txtName = IconLayout.Label(go.Transform, "Name", 26, new Vector2(460, 36), new Vector2(70, 50), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        card.goLimitedDate = new GameObject("LimitedDate", go.Transform, rectTransform: true);
        card.goLimitedDate.RectTransform!.SizeDelta = new Vector2(460, 30);
        card.goLimitedDate.RectTransform.AnchoredPosition = new Vector2(70, 14);
        card.txtLimitedDate = ViewFactory.Label(card.goLimitedDate.Transform, "Text", 20, IconLayout.MarkColor, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        card.txtDescription = IconLayout.Label(go.Transform, "Description", 20, new Vector2(460, 70), new Vector2(70, -36),
            Zarne.Engine.Text.TextAnchor.UpperLeft);
        popup.btnConfirm = PopupLayout.Button(window, "ConfirmButton", new Vector2(0, 60), PopupLayout.PositiveColor, out popup.txtConfirm);
        popup.txtConfirm.Value = Constants.BUTTON_OK;
        return popup.GameObject;
    }
}
