/*
 * Instantiates views from template paths, either under a parent the caller gives or under a layer
 * of the scene's canvas manager. The page, overlay and error methods differ only in the layer they
 * pick; all of them end in the first Create.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.UI.Popups;

/// <summary>Makes views from their templates under a parent or a page or error canvas layer; popups are made by the popup layer.</summary>
public static class UICreator
{
    public static T Create<T>(string templatePath, Transform parent) where T : class =>
        EngineRoot.Context.Templates.Instantiate<T>(templatePath, parent, worldPositionStays: false);

    /// <summary>
    /// Needs a Component, not just a class, because the scale is set through the view's Transform
    /// after instantiation.
    /// </summary>
    public static T Create<T>(string templatePath, Transform parent, Vector3 localScale) where T : Component
    {
        var view = Create<T>(templatePath, parent);
        view.Transform.LocalScale = localScale;
        return view;
    }

    public static T CreatePage<T>(string templatePath) where T : class => Create<T>(templatePath, Layers.PageParent);

    public static T CreateOverlayPage<T>(string templatePath) where T : class => Create<T>(templatePath, Layers.OverlayPageParent);

    public static T CreateErrorPopup<T>(string templatePath) where T : class => Create<T>(templatePath, Layers.ErrorPopupParent);

    /// <summary>
    /// Looked up anew at each use, so a replaced canvas manager is picked up. Without one the layer
    /// methods throw, while Create with an explicit parent does not depend on it.
    /// </summary>
    private static CanvasManager Layers => CanvasManager.Instance
        ?? throw new InvalidOperationException("Views on a canvas layer need a canvas manager in the scene");
}
