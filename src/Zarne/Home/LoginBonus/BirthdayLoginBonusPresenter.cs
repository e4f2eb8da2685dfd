namespace Zarne.Home.LoginBonus;

/// <summary>The birthday page: a sound, then the character's scenario at once.</summary>
public sealed class BirthdayLoginBonusPresenter : LoginBonusPresenterBase
{
    public const string BirthdaySE = "LoginBonusBirthday";

    protected override LoginBonusViewBase CreateView() => BirthdayLoginBonusView.Create();

    protected override void OnPlay(Action onFinished)
    {
    }

    protected override void OnView(Action onFinished)
    {
        SoundManager.Instance?.PlaySE(BirthdaySE);
        PlayAdv(onFinished);
    }
}
