namespace Zarne.Home.LoginBonus;

/// <summary>The normal and beginner pages: the character walks to today's cell, then its scenario plays.</summary>
public class LoginBonusPresenter(ShellServices shell) : LoginBonusPresenterBase(shell)
{
    public override IObservable<System.Reactive.Unit> OnLoadResources()
    {
        if (model?.LoginBonusCharacter is not { } character || !LoginBonusView.HasMenuFigure(character.unit_id)) return base.OnLoadResources();
        return System.Reactive.Linq.Observable.Select(
            System.Reactive.Linq.Observable.Take(Zarne.UI.Images.MenuSpineUnit.PreLoad(character.unit_id, UnloadTrigger, false), 1),
            _ => System.Reactive.Unit.Default);
    }

    protected override LoginBonusViewBase CreateView() => LoginBonusView.Create(Shell);

    // The page plays once its view is shown (OnView); nothing happens before.
    protected override void OnPlay(Action onFinished)
    {
    }

    protected override void OnView(Action onFinished)
    {
        var v = (LoginBonusView)view!;
        var m = model!;
        if (m.LoginBonusCharacter is not { } character)
        {
            // Without a character there is no walk and no scenario: the reward shows and the next tap ends the page.
            v.ShowReward();
            v.WaitForTap(onFinished);
            return;
        }
        v.SetSpineChar(character.unit_id);
        v.SetCharPosition(m.Day - 1);
        v.MoveCharPosition(m.Day, () =>
        {
            v.ShowReward();
            PlayAdv(onFinished);
        });
    }
}
