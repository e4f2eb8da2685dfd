/*
 * Builds the popup template in code: a window with a vertically scrolling, masked list and an OK
 * button below it. The content transform becomes elementParent, under which ShowVersions creates
 * its rows, and the button becomes btnOK, whose click confirms the choice.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Master.VersionSelect;

public sealed partial class MasterVersionSelectPopup
{
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<MasterVersionSelectPopup>(context, "MasterVersionSelectPopup", new Vector2(760, 560), out var window);

        var view = new GameObject("Scroll", window, rectTransform: true);
        view.RectTransform!.Stretch(40, 110, 40, 80);
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;

        var content = new GameObject("Content", view.Transform, rectTransform: true).RectTransform!;
        // Anchored across the top edge with the pivot at the top, so the list keeps its first row
        // in place and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 8;
        list.ChildControlWidth = true;
        list.ChildControlHeight = true;
        list.ChildForceExpandWidth = true;
        list.ChildForceExpandHeight = false;
        // Takes the height from the rows: three rows of preferred height 64 with spacing 8 need 3
        // * 64 + 2 * 8 = 208.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        popup.elementParent = content;

        popup.btnOK = PopupLayout.Button(window, "OKButton", new Vector2(0, 60), PopupLayout.PositiveColor, out var label);
        label.Value = "OK";
        return popup.GameObject;
    }
}
