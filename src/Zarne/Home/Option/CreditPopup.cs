/*
 * Builds a popup that stacks two licence texts in a scrolling column. Create lays out the window,
 * loads both texts once and returns the popup inactive; OnOpen moves the scroll to the top. The
 * close event goes to the popup layer, and OnDestroy releases the subscriptions gathered in
 * disposables.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Text;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Option;

/// <summary>The credits: the two built-in licence texts in one scroll view, shown from the top at each opening.</summary>
public sealed class CreditPopup : PopupBase
{
    internal ScrollRect scroll = null!;
    internal Text txtLicense1 = null!, txtLicense2 = null!;
    private readonly CompositeDisposable disposables = new();

    /// <param name="popups">the popup layer its close closes</param>
    public static CreditPopup Create(Transform parent, IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        using var construction = parent.Context.BeginConstruction();
        var popup = PopupLayout.Root<CreditPopup>(parent.Context, "CreditPopup", new Vector2(1000, 620), out var window);
        popup.Transform.SetParent(parent, worldPositionStays: false);
        PopupLayout.TitleCloseButton(popup, window);
        popup.scroll = PopupListLayout.List(window, new Vector2(940, 520), new Vector2(0, -30), out var content, out _);
        var column = content.GameObject.GetComponent<VerticalLayoutGroup>()!;
        // The column sizes its children by their preferred heights, so the texts stack by their
        // real length.
        column.ChildControlHeight = true;
        column.Spacing = 24;
        popup.txtLicense1 = LicenseText(content, "License1");
        popup.txtLicense2 = LicenseText(content, "License2");
        popup.SetTitle(WordManager.GetWord("option_title_credit"));
        popup.txtLicense1.Value = LoadText("license1");
        popup.txtLicense2.Value = LoadText("license2");
        // The popup does not close itself: the event asks the layer to close its latest popup.
        popup.OnRaiseCloseEvent.Subscribe(_ => popups.CloseLatest()).AddTo(popup.disposables);
        popup.GameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// In normalised scroll coordinates y = 1 is the top. Keeping the handle in disposables lets
    /// OnDestroy cancel a move still pending.
    /// </summary>
    protected override void OnOpen() => scroll.SetNormalizedPositionDelay(new Vector2(0, 1), 1).AddTo(disposables);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        disposables.Dispose();
    }

    private static Text LicenseText(Zarne.Engine.UI.RectTransform content, string name)
    {
        var go = new GameObject(name, content.Transform, rectTransform: true);
        // The width is fixed at 900, inside the 940 list; the height starts at 0 and the fitter
        // below sets it from the wrapped text.
        go.RectTransform!.SizeDelta = new Vector2(900, 0);
        var text = go.AddComponent<Text>();
        text.FontSize = 22;
        text.Color = Color.White;
        text.Alignment = Zarne.Engine.Text.TextAnchor.UpperLeft;
        text.RaycastTarget = false;
        var fitter = go.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        return text;
    }

    /// <summary>
    /// A text that is not found gives an empty string, so the popup still opens.
    /// </summary>
    private static string LoadText(string name) =>
        BuiltinText.LoadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : "";
}
