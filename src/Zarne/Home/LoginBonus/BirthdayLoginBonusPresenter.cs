namespace Zarne.Home.LoginBonus;

/// <summary>The birthday page: a sound, then the character's scenario at once.</summary>
public sealed class BirthdayLoginBonusPresenter(ShellServices shell) : LoginBonusPresenterBase(shell)
{
    public const string BirthdaySE = "LoginBonusBirthday";

    protected override LoginBonusViewBase CreateView() => BirthdayLoginBonusView.Create(Shell);

    protected override void OnPlay(Action onFinished)
    {
    }

    protected override void OnView(Action onFinished)
    {
        Shell.Sound?.PlaySE(BirthdaySE);
        PlayAdv(onFinished);
    }
}
