/*
 * Builds and wraps a 128 by 128 cell holding a single "×" button. BuildTemplate assembles the
 * objects and stores the button in btn, Create makes a cell from TemplatePath under a parent at
 * scale one, and OnClick passes the button's clicks on.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.Units;

/// <summary>The "remove" cell content of the unit pickers: one button.</summary>
public sealed class UnitRemoveIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitRemoveIcon";

    internal ButtonEx btn = null!;

    public IObservable<Unit> OnClick => btn.OnClickAsObservable();

    public static UnitRemoveIcon Create(Transform parent) =>
        UICreator.Create<UnitRemoveIcon>(TemplatePath, parent, Vector3.One);

    public void SetActive(bool b) => GameObject.SetActive(b);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitRemoveIcon), context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(128, 128);
        var box = ViewFactory.Panel(go.Transform, "Button", new Color(0.3f, 0.3f, 0.36f, 1f));
        ViewFactory.Label(box.Transform, "Text", 28, Color.White).Value = "×";
        // The component sits on the root and the button on the inner box, so SetActive switches
        // both together.
        var icon = go.AddComponent<UnitRemoveIcon>();
        icon.btn = box.AddComponent<ButtonEx>();
        return go;
    }
}
