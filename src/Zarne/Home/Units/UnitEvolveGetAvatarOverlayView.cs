using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>The new look's standing figure with its notice and the close buttons.</summary>
public sealed class UnitEvolveGetAvatarOverlayView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitEvolveGetAvatarOverlayView";

    internal Transform unitParent = null!;
    internal ButtonEx btnClose = null!, btnConfirm = null!;
    private MenuSpineUnit? menuSpineUnit;

    public string? AvatarName { get; private set; }
    public ButtonEx ConfirmButton => btnConfirm;
    public IObservable<Unit> OnClose => btnClose.OnClickAsObservable().Merge(btnConfirm.OnClickAsObservable());

    public static UnitEvolveGetAvatarOverlayView Create() => UICreator.CreateOverlayPage<UnitEvolveGetAvatarOverlayView>(TemplatePath);

    public void SetView(string avatarName)
    {
        AvatarName = avatarName;
        if (menuSpineUnit is null || menuSpineUnit.IsDestroyed) menuSpineUnit = MenuSpineUnit.Create(unitParent, avatarName);
        else menuSpineUnit.SetUnit(avatarName);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitEvolveGetAvatarOverlayView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UnitEvolveGetAvatarOverlayView>();
        ViewFactory.Panel(go.Transform, "Back", new Color(0f, 0f, 0f, 0.85f));
        var notice = ViewFactory.Label(go.Transform, "Notice", 40, new Color(1f, 0.85f, 0.2f, 1f));
        notice.RectTransform.AnchorMin = notice.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        notice.RectTransform.SizeDelta = new Vector2(900, 60);
        notice.RectTransform.AnchoredPosition = new Vector2(0, 300);
        notice.Value = WordManager.GetWord("unit_evolve_new_look");
        var parent = new GameObject("UnitParent", go.Transform, rectTransform: true);
        parent.RectTransform!.SizeDelta = new Vector2(400, 500);
        parent.RectTransform.AnchoredPosition = new Vector2(0, 0);
        view.unitParent = parent.Transform;
        var close = ViewFactory.Box(go.Transform, "CloseButton", new Vector2(72, 72), new Vector2(560, 300), PopupLayout.NegativeColor);
        ViewFactory.Label(close.Transform, "Text", 30, Color.White).Value = "×";
        view.btnClose = close.AddComponent<ButtonEx>();
        var confirm = ViewFactory.Box(go.Transform, "ConfirmButton", new Vector2(240, 64), new Vector2(0, -300), PopupLayout.PositiveColor);
        ViewFactory.Label(confirm.Transform, "Text", 26, Color.White).Value = WordManager.GetWord("btn_ok");
        view.btnConfirm = confirm.AddComponent<ButtonEx>();
        return go;
    }
}
