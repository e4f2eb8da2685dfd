using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>
/// The unit detail page's frame: two detail views that slide past each other when the player steps to
/// the next or previous unit, so the new unit is drawn in the incoming view while the old one leaves.
/// </summary>
public sealed class UnitDetailParentView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/UnitSettings/UnitDetailParentView";
    public const float SwitchDuration = 0.1f;

    internal ButtonEx btnNext = null!, btnPreview = null!;
    internal Transform viewParent = null!;
    internal UnitDetailView[] views = [];
    internal RectTransform[] viewRectTransforms = [];
    internal UnitDetailView activeView = null!;
    internal int counter;
    private ShellServices? shell;

    public ButtonEx NextButton => btnNext;
    public ButtonEx PreviewButton => btnPreview;
    public IReadOnlyList<UnitDetailView> Views => views;
    public UnitDetailView ActiveView => activeView;
    public int Counter => counter;

    /// <param name="shell">the overlays whose default canvas gives the distance a view slides</param>
    public static UnitDetailParentView Create(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var view = UICreator.CreatePage<UnitDetailParentView>(TemplatePath);
        view.shell = shell;
        view.views = [UnitDetailView.Create(view.viewParent), UnitDetailView.Create(view.viewParent)];
        // Named apart, so a path reaches the first one, shown at the open.
        for (int i = 0; i < view.views.Length; i++) view.views[i].GameObject.Name = nameof(UnitDetailView) + i;
        view.viewRectTransforms = view.views.Select(v => v.GameObject.RectTransform!).ToArray();
        view.activeView = view.views[0];
        view.counter = 0;
        // Placed at once: the first in the centre, the second one width to the left.
        Switcher.MoveView(view.viewRectTransforms[0], view.viewRectTransforms[1], true, view.BaseWidth, null, null, 0f, 0f);
        return view;
    }

    /// <summary>The width of the default canvas, the distance a view slides.</summary>
    private float BaseWidth => Shell.Canvas?.DefaultCanvasRectTransform.Rect.Width is > 0 and var w ? w : 1334f;

    private ShellServices Shell => shell ?? throw new InvalidOperationException(nameof(UnitDetailParentView) + " was made without its overlays");

    private IObservable<T> Both<T>(Func<UnitDetailView, IObservable<T>> stream) => views.Select(stream).Merge();

    public IObservable<DetailType> OnTab => Both(v => v.OnTab);
    public IObservable<Unit> OnLevelup => Both(v => v.OnLevelup);
    public IObservable<Unit> OnLockLevelup => Both(v => v.OnLockLevelup);
    public IObservable<Unit> OnStatusDetail => Both(v => v.OnStatusDetail);
    public IObservable<Unit> OnBoard => Both(v => v.OnBoard);
    public IObservable<Unit> OnLockBoard => Both(v => v.OnLockBoard);
    public IObservable<Unit> OnChangeEquip => Both(v => v.OnChangeEquip);
    public IObservable<Unit> OnDetail => Both(v => v.OnDetail);
    public IObservable<Unit> OnCard => Both(v => v.OnCard);
    public IObservable<Unit> OnChangeAvatar => Both(v => v.OnChangeAvatar);
    /// <summary>A tap on the equip tab's weapon icon of either view.</summary>
    public IObservable<WeaponIcon> OnClickIcon => Both(v => v.EquipContent.OnClickIcon);
    public IObservable<WeaponIcon> OnLongPressIcon => Both(v => v.EquipContent.OnLongPressIcon);
    public IObservable<Unit> OnNextUnit => btnNext.OnClickAsObservable();
    public IObservable<Unit> OnPreviewUnit => btnPreview.OnClickAsObservable();

    public void ChangeContent(DetailType type) => activeView.ChangeContent(type);

    public void SetDetail(UnitDetailModel model) => activeView.SetDetail(model);

    public void SetActiveNextButton(bool b) => btnNext.GameObject.SetActive(b);

    public void SetActivePreviewButton(bool b) => btnPreview.GameObject.SetActive(b);

    /// <summary>The other view becomes the active one and slides in; <paramref name="onStart"/> fills it as the slide starts.</summary>
    public void Switch(bool forward, Action? onStart, Action? onKill)
    {
        counter = (counter + 1) % 2;
        activeView = views[counter];
        Switcher.MoveView(viewRectTransforms[counter], viewRectTransforms[(counter + 1) % 2], forward, BaseWidth, onStart, onKill,
            SwitchDuration, 0f);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitDetailParentView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UnitDetailParentView>();
        var parent = new GameObject("ViewParent", go.Transform, rectTransform: true);
        parent.RectTransform!.Stretch();
        view.viewParent = parent.Transform;
        view.btnPreview = Button(go.Transform, "PreviewButton", new Vector2(-590, -40), "◀");
        view.btnNext = Button(go.Transform, "NextButton", new Vector2(420, -40), "▶");
        return go;
    }

    private static ButtonEx Button(Transform parent, string name, Vector2 position, string mark)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(70, 64), position, PopupLayout.NegativeColor);
        Text label = ViewFactory.Label(go.Transform, "Text", 26, Color.White);
        label.Value = mark;
        go.SetActive(false);
        return go.AddComponent<ButtonEx>();
    }
}
