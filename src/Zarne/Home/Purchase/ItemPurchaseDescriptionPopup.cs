/*
 * Shows one titled notice in a scrolling text, with a confirm button. BuildTemplate assembles the
 * popup's objects and fills the fields, Create makes an instance from the template path, and
 * SetData must run before the popup has anything to show. The popup does not close itself: the
 * presenter listens to ConfirmButton and to the inherited close event.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Purchase;

/// <summary>A notice of the purchase screen (the legal notices, a subscription's terms) in a scrolled text.</summary>
public sealed class ItemPurchaseDescriptionPopup : ItemPurchasePopupBase
{
    public const string TemplatePath = ItemPurchaseManager.PrefabPath + "ItemPurchaseDescriptionPopup";

    internal ScrollRect scroll = null!;
    internal Text txtBody = null!;
    internal ButtonEx btnConfirm = null!;

    public ButtonEx ConfirmButton => btnConfirm;
    public string Body => txtBody.Value;

    public static ItemPurchaseDescriptionPopup Create(Transform parent) => UICreator.Create<ItemPurchaseDescriptionPopup>(TemplatePath, parent);

    /// <summary>The notice of a content name ("Description/…"); its text is the word of that name.</summary>
    public void SetData(string title, string contentPath)
    {
        SetTitle(title);
        // The path becomes a key in the word table: "Description/FundSettlement_Android" gives
        // "desc_fundsettlement_android".
        var key = "desc_" + contentPath.Replace("Description/", string.Empty, StringComparison.Ordinal).ToLowerInvariant();
        // The table holds line breaks as a backslash followed by n, so they are turned into real
        // ones here. A missing or empty word shows the content path itself instead of a blank
        // notice.
        txtBody.Value = WordManager.Data.TryGetValue(key, out var text) && text.Length > 0 ? text.Replace("\\n", "\n", StringComparison.Ordinal) : contentPath;
        // The presenter reuses one instance for its notices, so the scroll position left by the
        // previous one has to be reset.
        scroll.VerticalNormalizedPosition = 1;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemPurchaseDescriptionPopup>(context, nameof(ItemPurchaseDescriptionPopup), new Vector2(900, 600), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.scroll = PopupListLayout.List(window, new Vector2(840, 400), new Vector2(0, 10), out var content, out _);
        var body = new GameObject("Body", content, rectTransform: true);
        body.RectTransform!.SizeDelta = new Vector2(800, 380);
        popup.txtBody = body.AddComponent<Text>();
        popup.txtBody.FontSize = 20;
        popup.txtBody.Color = Color.White;
        popup.txtBody.Alignment = Zarne.Engine.Text.TextAnchor.UpperLeft;
        popup.btnConfirm = PopupLayout.Button(window, "ConfirmButton", new Vector2(0, 50), PopupLayout.PositiveColor, out var label);
        label.Value = WordManager.GetWord("btn_ok");
        return popup.GameObject;
    }
}
