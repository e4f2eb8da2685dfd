/*
 * Shows a square's result in one of two layouts that share a window: an item frame with a message
 * and attention line, or a framed title and description. After Create, a caller uses one of the
 * two SetData methods; each rewires the callback, switches its own layout on and switches the
 * other off. The reward picture is set separately by SetResourceIcon and hangs inside the item
 * frame, so it belongs to the item layout. BuildTemplate assembles the object tree and fills the
 * fields that the setters write to.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Board.UI;

/// <summary>What an item, unique-skill or initial-SP square gave: the reward's icon with a message, or a framed title and description.</summary>
public sealed class BoardResultPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/BoardResultPopup";

    internal Text txtMessage = null!, txtAttension = null!, txtCommonFrameTitle = null!, txtCommonFrameDescription = null!;
    internal ButtonEx btn = null!;
    internal GameObject goItemFrame = null!, goCommonFrame = null!;
    internal Transform iconParent = null!;
    private ResourceIcon? icon;
    private CompositeDisposable? disposable;

    public ButtonEx Button => btn;
    /// <summary>
    /// Switching layout hides the old texts without clearing them, so these getters test the active
    /// flag and return an empty string instead of text left from an earlier call.
    /// </summary>
    public string Message => txtMessage.GameObject.ActiveSelf ? txtMessage.Value : string.Empty;
    public string FrameTitle => goCommonFrame.ActiveSelf ? txtCommonFrameTitle.Value : string.Empty;
    public string FrameDescription => goCommonFrame.ActiveSelf ? txtCommonFrameDescription.Value : string.Empty;
    public bool IsItemFrameShown => goItemFrame.ActiveSelf;
    public ResourceIcon? Icon => icon;

    public static BoardResultPopup Create(IPopups popups) => popups.CreatePopup<BoardResultPopup>(TemplatePath);

    public void SetDataWithItemGet(string title, string message, Action? onClick)
    {
        Renew(onClick);
        SetTitle(title);
        txtMessage.Value = message;
        txtMessage.GameObject.SetActive(true);
        goCommonFrame.SetActive(false);
        txtAttension.GameObject.SetActive(true);
        goItemFrame.SetActive(true);
    }

    public void SetDataWithMessage(string title, string secondTitle, string? description, Action? onClick)
    {
        Renew(onClick);
        SetTitle(title);
        goCommonFrame.SetActive(true);
        txtCommonFrameTitle.Value = secondTitle;
        txtCommonFrameDescription.Value = description ?? string.Empty;
        txtMessage.GameObject.SetActive(false);
        txtAttension.GameObject.SetActive(false);
        goItemFrame.SetActive(false);
    }

    public void SetResourceIcon(int resource_type, int resource_id, int resource_value_id, int amount)
    {
        // An icon that still lives is destroyed first, so repeated calls leave one icon under
        // iconParent; one already destroyed is skipped.
        if (icon is { IsDestroyed: false }) Destroy(icon.GameObject);
        icon = ResourceIcon.Create(resource_type, resource_id, resource_value_id, amount, iconParent);
    }

    private void Renew(Action? onClick)
    {
        // Dropping the previous subscription keeps an earlier onClick from running alongside the
        // new one when the popup is given data again.
        disposable?.Dispose();
        disposable = new CompositeDisposable();
        // The OK button and the popup's close event both end in the same callback, so a caller
        // handles dismissal in one place. A null onClick is accepted and does nothing.
        btn.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onClick?.Invoke()).AddTo(disposable);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        disposable?.Dispose();
        disposable = null;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<BoardResultPopup>(context, "BoardResultPopup", new Vector2(700, 460), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.goItemFrame = ViewFactory.Box(window, "ItemFrame", new Vector2(140, 140), new Vector2(0, 70), DetailLayout.PanelColor, raycast: false);
        var holder = new GameObject("IconParent", popup.goItemFrame.Transform, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(110, 110);
        popup.iconParent = holder.Transform;
        popup.txtMessage = ConfirmLayout.Line(window, "Message", -40, 26, 640);
        popup.txtAttension = ConfirmLayout.Line(window, "Attension", -90, 20, 640);
        // The wording is fixed here once; the SetData methods only show or hide this line.
        popup.txtAttension.Value = WordManager.GetWord("board_result_attention");
        popup.goCommonFrame = DetailLayout.Panel(window, "CommonFrame", new Vector2(620, 220), new Vector2(0, 30)).GameObject;
        popup.txtCommonFrameTitle = DetailLayout.Value(popup.goCommonFrame.Transform, "Title", new Vector2(0, 70), 580, 28);
        popup.txtCommonFrameDescription = DetailLayout.Value(popup.goCommonFrame.Transform, "Description", new Vector2(0, -20), 580, 22,
            TextAnchor.UpperCenter);
        // Sets a box 120 high so that a description of several lines has room below the title.
        popup.txtCommonFrameDescription.RectTransform.SizeDelta = new Vector2(580, 120);
        popup.btn = PopupLayout.Button(window, "OkButton", new Vector2(0, 60), PopupLayout.PositiveColor, out var ok);
        ok.Value = WordManager.GetWord("btn_ok");
        return popup.GameObject;
    }
}
