/*
 * Fills and lays out the parts common to popups that show a resource with its count before and
 * after. A derived class builds its window through Build, calls Fill with the figures and adds its
 * own button handlers to the set Fill returns. That set also holds the picture's loading, so a new
 * Fill, Dispose or destruction ends both together.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>What the currency confirmation and its result share: the resource's icon and name and the counts.</summary>
public abstract class ConsumeCurrencyPopupBase : PopupBase
{
    internal Text txtMessage1 = null!, txtMessage2 = null!, txtPositive = null!;
    internal Button btnPositive = null!;
    internal RawImage resourceImage = null!;
    internal Text txtResourceName = null!, txtBeforeCount = null!, txtAfterCount = null!;
    protected CompositeDisposable? disposable;

    public Button BtnPositive => btnPositive;

    /// <summary>
    /// The positive button gets its text here but no handler. Callers subscribe after this call and
    /// add to the returned set; anything added to the earlier set is already disposed.
    /// </summary>
    protected CompositeDisposable Fill(ResourcePair resource, int before, int after, string title, string message1, string message2, string positive)
    {
        // This also drops a picture still loading for the previous resource, which could otherwise
        // arrive late and replace the new one.
        disposable?.Dispose();
        disposable = new CompositeDisposable();
        ResourceLoader.LoadTexture((int)resource.resource_type, resource.resource_id, GameObject, CurrencyIconType.x128)
            .Subscribe(data =>
            {
                // Without data the image keeps its present state; texture, colour and visibility
                // change together only once there is a picture.
                if (data is null) return;
                resourceImage.Texture = UITextures.Of(data, Context);
                resourceImage.Color = PictureColors.Shown;
                resourceImage.GameObject.SetActive(true);
            })
            .AddTo(disposable);
        txtResourceName.Value = EnumsExtension.GetString(resource.resource_type);
        txtBeforeCount.Value = before.ToString(CultureInfo.InvariantCulture);
        txtAfterCount.Value = after.ToString(CultureInfo.InvariantCulture);
        SetTitle(title);
        txtMessage1.Value = message1;
        txtMessage2.Value = message2;
        txtPositive.Value = positive;
        return disposable;
    }

    public void Dispose()
    {
        disposable?.Dispose();
        // A cleared field makes a repeated call harmless, as when OnDestroy follows an explicit
        // Dispose.
        disposable = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    /// <summary>
    /// The window is handed out so that a derived template can add its own widgets to the common
    /// ones.
    /// </summary>
    internal static T Build<T>(EngineContext context, string name, out Transform window) where T : ConsumeCurrencyPopupBase, new()
    {
        var popup = PopupLayout.Root<T>(context, name, new Vector2(760, 480), out window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtMessage1 = ConfirmLayout.Line(window, "Message1", 140);
        popup.txtMessage2 = ConfirmLayout.Line(window, "Message2", 100);
        popup.resourceImage = IconLayout.Raw(window, "ResourceImage");
        popup.resourceImage.RectTransform.SizeDelta = new Vector2(64, 64);
        // Anchors at the centre make the position below count from the middle of the window, in
        // one row with the name and the counts.
        popup.resourceImage.RectTransform.AnchorMin = popup.resourceImage.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        popup.resourceImage.RectTransform.AnchoredPosition = new Vector2(-260, 20);
        popup.txtResourceName = ConfirmLayout.Line(window, "ResourceName", 20, 24, 200);
        popup.txtResourceName.RectTransform.AnchoredPosition = new Vector2(-130, 20);
        popup.txtBeforeCount = ConfirmLayout.Line(window, "BeforeCount", 20, 24, 140);
        popup.txtBeforeCount.RectTransform.AnchoredPosition = new Vector2(60, 20);
        popup.txtAfterCount = ConfirmLayout.Line(window, "AfterCount", 20, 24, 140);
        popup.txtAfterCount.RectTransform.AnchoredPosition = new Vector2(240, 20);
        // The button stands right of the middle, at the place of Yes in the two-button popups,
        // leaving the left side free for a derived class.
        popup.btnPositive = ConfirmLayout.PlainButton(window, "PositiveButton", new Vector2(150, 60), PopupLayout.PositiveColor, out popup.txtPositive);
        return popup;
    }
}
