using Zarne.Engine;
using Zarne.Quest;
using Zoq.Mypage;

namespace Zarne.Home.LoginBonus;

/// <summary>The login-bonus pages of one home index answer, in the answer's order, and the next to play.</summary>
/// <param name="shell">the overlays of the scene the pages play in</param>
public sealed class LoginBonusPageModel(ShellServices shell) : IDisposable
{
    private readonly ShellServices shell = shell ?? throw new ArgumentNullException(nameof(shell));
    private readonly List<LoginBonusPresenterBase> presenterList = new();
    private int currentLoginBonusIndex;

    public IReadOnlyList<LoginBonusPresenterBase> PresenterList => presenterList;

    public bool HasNext => currentLoginBonusIndex < presenterList.Count;

    /// <summary>Adds the page of a record; a record without a known kind of bonus is left out.</summary>
    public void AddLoginBonus(ResponseIndex.Types.TUserLoginBonus record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var type = Zarne.Master.LoginBonus.Get(record.LoginBonusId)?.login_bonus_type;
        if (type == (int)LoginBonusPage.LoginBonusType.Normal) ZarneBurstPerformanceManager.Instance.Reset();
        (LoginBonusPresenterBase presenter, LoginBonusModelBase model)? page = type switch
        {
            (int)LoginBonusPage.LoginBonusType.Normal or (int)LoginBonusPage.LoginBonusType.Beginner => (new LoginBonusPresenter(shell), new LoginBonusModel()),
            (int)LoginBonusPage.LoginBonusType.Event => (new EventLoginBonusPresenter(shell), new EventLoginBonusModel()),
            (int)LoginBonusPage.LoginBonusType.Birthday => (new BirthdayLoginBonusPresenter(shell), new BirthdayLoginBonusModel()),
            (int)LoginBonusPage.LoginBonusType.Cameback => (new CamebackLoginBonusPresenter(shell), new CamebackLoginBonusModel()),
            _ => null,
        };
        if (page is not { } p)
        {
            Log.Error($"m_login_bonus has no page kind for login_bonus_id={record.LoginBonusId} (type {type?.ToString() ?? "none"})");
            return;
        }
        p.model.SetData(record.LoginBonusId, record.SheetId, record.Day + 1, shell.Random);
        p.presenter.Init(p.model);
        presenterList.Add(p.presenter);
    }

    public void AddLoginBonus(LoginBonusPresenterBase presenter) => presenterList.Add(presenter ?? throw new ArgumentNullException(nameof(presenter)));

    /// <summary>The next page to play, which is then counted as played.</summary>
    public LoginBonusPresenterBase Pop() => presenterList[currentLoginBonusIndex++];

    public void Dispose()
    {
        foreach (var presenter in presenterList) presenter?.Dispose();
    }
}
