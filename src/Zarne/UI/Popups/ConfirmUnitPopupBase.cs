using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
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
}
