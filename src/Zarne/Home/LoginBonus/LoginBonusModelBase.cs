namespace Zarne.Home.LoginBonus;

/// <summary>One login-bonus page: which bonus, which sheet, today's day counted from 1, and its character.</summary>
public abstract class LoginBonusModelBase
{
    private int loginBonusId;
    private int sheetId;
    private int day;
    private Zarne.Master.LoginBonusCharacter? loginBonusCharacter;
    private bool characterDrawn;
    private IRandom? random;

    public int LoginBonusId => loginBonusId;

    public int SheetId => sheetId;

    /// <summary>Today's day on the sheet; days below it are collected.</summary>
    public int Day => day;

    public Zarne.Master.LoginBonus? LoginBonus => Zarne.Master.LoginBonus.Get(loginBonusId);

    public int Type => LoginBonus?.login_bonus_type ?? 0;

    public Zarne.Master.LoginBonusReward? Reward => Zarne.Master.LoginBonusReward.GetFirst(loginBonusId, sheetId, day);

    /// <summary>The name of the bonus's own view template.</summary>
    public string EventUI => LoginBonus?.prefab ?? string.Empty;

    /// <summary>The character of this page, drawn by weight on first use and kept; none when the bonus has no character.</summary>
    public Zarne.Master.LoginBonusCharacter? LoginBonusCharacter
    {
        get
        {
            if (characterDrawn) return loginBonusCharacter;
            characterDrawn = true;
            var rows = Zarne.Master.LoginBonusCharacter.Get(loginBonusId);
            var source = random ?? throw new InvalidOperationException($"The login bonus {loginBonusId} was given no random source ({nameof(SetData)})");
            if (rows is { Length: > 0 }) loginBonusCharacter = rows[RandomUtility.GetIndex(rows.Select(r => r.weight).ToArray(), source)];
            return loginBonusCharacter;
        }
    }

    /// <param name="random">what the page's character is drawn from</param>
    public void SetData(int loginBonusId, int sheetId, int day, IRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
        this.loginBonusId = loginBonusId;
        this.sheetId = sheetId;
        this.day = day;
    }
}
