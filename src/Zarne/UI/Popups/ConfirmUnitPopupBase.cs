using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>
/// What the level-up and the evolution confirmations share: the question naming the unit, the two buttons and
/// the gold before and after; each confirmation is a fresh popup, destroyed once closed.
/// </summary>
public abstract class ConfirmUnitPopupBase : PopupBase
{
    internal Text txtMessage = null!, txtPositive = null!, txtNegative = null!;
    internal Button btnPositive = null!, btnNegative = null!;
    internal ConfirmConsumeUI confirmConsumeUI = null!;
    private CompositeDisposable? disposable;

    public Button BtnPositive => btnPositive;
    public Button BtnNegative => btnNegative;

    /// <summary>The word of the question, with the unit's name as its one argument.</summary>
    protected abstract string MessageKey { get; }

    public void SetData(int unit_id, string positive, string negative, Action? onPositive, Action? onNegative)
    {
        disposable?.Dispose();
        disposable = new CompositeDisposable();
        SetTitle(WordManager.GetWord("btn_confirm"));
        var name = Zarne.Master.Unit.Get(unit_id)?.NameWithNickname ?? string.Empty;
        txtMessage.Value = WordManager.GetWordFormat(MessageKey, "\n" + name.ToDarkPink() + "\n");
        txtPositive.Value = positive;
        btnPositive.OnClickAsObservable().Subscribe(_ => onPositive?.Invoke()).AddTo(disposable);
        txtNegative.Value = negative;
        btnNegative.OnClickAsObservable().Merge(OnRaiseCloseEvent).Subscribe(_ => onNegative?.Invoke()).AddTo(disposable);
    }

    public void SetConfirmConsume(int before, int after, int consume) => confirmConsumeUI.SetDataForGold(before, after, consume);

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        GameObject.Destroy(GameObject);
    }

    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    /// <summary>The gold block at <paramref name="position"/>: the gold before, after and the cost, each at its own place in the block.</summary>
    protected static ConfirmConsumeUI BuildConsume(Transform window, Vector2 size, Vector2 position, Vector2 before, Vector2 after, Vector2 consume)
    {
        var go = new GameObject("ConfirmConsumeUI", window, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        var ui = go.AddComponent<ConfirmConsumeUI>();
        ui.txtBefore = ConfirmLayout.Line(go.Transform, "Before", 0, 24, 200);
        ui.txtBefore.RectTransform.AnchoredPosition = before;
        ui.txtAfter = ConfirmLayout.Line(go.Transform, "After", 0, 24, 200);
        ui.txtAfter.RectTransform.AnchoredPosition = after;
        ui.txtConsume = ConfirmLayout.Line(go.Transform, "Consume", 0, 24, 200);
        ui.txtConsume.RectTransform.AnchoredPosition = consume;
        return ui;
    }

    /// <summary>No on the left, yes on the right, at the foot of the window.</summary>
    protected void BuildButtons(Transform window)
    {
        btnNegative = ConfirmLayout.PlainButton(window, "NegativeButton", new Vector2(-150, 60), PopupLayout.NegativeColor, out txtNegative);
        btnPositive = ConfirmLayout.PlainButton(window, "PositiveButton", new Vector2(150, 60), PopupLayout.PositiveColor, out txtPositive);
    }
}
