using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.UI.Popups;

/// <summary>Makes views from their templates under a parent or a canvas layer, and owns the two shared message popups.</summary>
public static class UICreator
{
    private static readonly Zarne.Engine.Core.Ambient<CommonPopup?> SimplePopupSlot = new();
    private static CommonPopup? simplePopup { get => SimplePopupSlot.Value; set => SimplePopupSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<CommonPopup?> CommonPopupSlot = new();
    private static CommonPopup? commonPopup { get => CommonPopupSlot.Value; set => CommonPopupSlot.Value = value; }

    public static T Create<T>(string templatePath, Transform parent) where T : class =>
        EngineRoot.Context.Templates.Instantiate<T>(templatePath, parent, worldPositionStays: false);

    public static T Create<T>(string templatePath, Transform parent, Vector3 localScale) where T : Component
    {
        var view = Create<T>(templatePath, parent);
        view.Transform.LocalScale = localScale;
        return view;
    }

    public static T CreatePage<T>(string templatePath) where T : class => Create<T>(templatePath, Layers.PageParent);

    public static T CreatePopup<T>(string templatePath) where T : class => Create<T>(templatePath, Layers.PopupParent);

    public static T CreateOverlayPage<T>(string templatePath) where T : class => Create<T>(templatePath, Layers.OverlayPageParent);

    public static T CreateErrorPopup<T>(string templatePath) where T : class => Create<T>(templatePath, Layers.ErrorPopupParent);

    public static void OpenSimplePopup(string title, string message, string btnText, Action? onButton)
    {
        var popup = SimplePopup;
        popup.SetData(title, message, btnText, () =>
        {
            PopupManager.CloseLatest();
            onButton?.Invoke();
        });
        PopupManager.Open(popup);
    }

    /// <summary>The shared yes/no question; the callbacks close it themselves.</summary>
    public static void OpenPopup(string message, string positive, string negative, Action? onPositive, Action? onNegative)
    {
        var popup = SharedCommonPopup;
        popup.SetData(Constants.BUTTON_CONFIRM, message, positive, negative, onPositive, onNegative);
        PopupManager.Open(popup);
    }

    private static CommonPopup SimplePopup => simplePopup is { IsDestroyed: false } ? simplePopup : simplePopup = CommonPopup.Create();

    private static CommonPopup SharedCommonPopup => commonPopup is { IsDestroyed: false } ? commonPopup : commonPopup = CommonPopup.Create();

    private static CanvasManager Layers => CanvasManager.Instance
        ?? throw new InvalidOperationException("Views on a canvas layer need a canvas manager in the scene");
}
