using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Title.Tutorial;

/// <summary>The terms themselves in a vertical scroll area; every opening starts at the top of the text.</summary>
public sealed class TermsOfServicePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Tutorial/TermsOfServicePopup";

    internal ScrollRect scroll = null!;
    internal ButtonEx btnClose = null!;
    private IDisposable? scrollReset;

    public ScrollRect Scroll => scroll;
    public ButtonEx BtnClose => btnClose;

    /// <summary>The close button, or a close request of the popup (dimmed area, back key, title close button).</summary>
    public IObservable<Unit> OnClickClose => btnClose.OnClickAsObservable().Merge(OnRaiseCloseEvent);

    public static TermsOfServicePopup Create(Transform parent) =>
        UICreator.Create<TermsOfServicePopup>(TemplatePath, parent);

    /// <summary>
    /// The options page's copy: its bottom button closes it; the page itself closes it from the title
    /// close button, so that one is left to the page.
    /// </summary>
    /// <param name="popups">the page's popup layer, which the bottom button closes</param>
    public static TermsOfServicePopup CreateForOptions(Transform parent, IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var popup = Create(parent);
        popup.btnClose.OnClickAsObservable().Subscribe(_ => popups.CloseLatest());
        return popup;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // One frame later, once the text has been laid out at its full height.
        scrollReset?.Dispose();
        scrollReset = Context.Loop.EveryUpdate.Take(1).Subscribe(_ => scroll.NormalizedPosition = new Vector2(0, 1));
    }

    protected override void OnDestroy()
    {
        scrollReset?.Dispose();
        base.OnDestroy();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<TermsOfServicePopup>(context, nameof(TermsOfServicePopup), new Vector2(980, 660), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtTitle!.Value = WordManager.GetWord("terms_of_service_title");

        var view = ViewFactory.Box(window, "Scroll View", new Vector2(900, 440), new Vector2(0, 10), new Color(0.08f, 0.09f, 0.13f, 1f));
        view.AddComponent<Zarne.Engine.UI.RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var text = ViewFactory.Label(view.Transform, "Content", 22, Color.White, TextAnchor.UpperLeft);
        var content = text.RectTransform;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(-48, 0);
        content.AnchoredPosition = Vector2.Zero;
        text.Value = WordManager.GetWord("terms_of_service_text");
        text.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        popup.scroll = scroll;

        popup.btnClose = PopupLayout.Button(window, "CloseButton", new Vector2(0, 60), PopupLayout.NegativeColor, out var close);
        close.Value = WordManager.GetWord("btn_close");
        return popup.GameObject;
    }
}
