namespace Zarne.Home.LoginBonus;

/// <summary>The birthday page: a sound, then the character's scenario at once.</summary>
public sealed class BirthdayLoginBonusPresenter(ShellServices shell) : LoginBonusPresenterBase(shell)
{
    public const string BirthdaySE = "LoginBonusBirthday";

    protected override LoginBonusViewBase CreateView() => BirthdayLoginBonusView.Create(Shell);

    // The page plays once its view is shown (OnView); nothing happens before.
    protected override void OnPlay(Action onFinished)
    {
    }

    protected override void OnView(Action onFinished)
    {
        Shell.Sound?.PlaySE(BirthdaySE);
        PlayAdv(onFinished);
    }
}
