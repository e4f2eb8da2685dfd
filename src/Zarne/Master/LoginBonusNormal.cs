/*
 * Finds a sheet of a login bonus by bonus and sheet id, and carries the id of the sheet that
 * follows it.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.LoginBonusNormal>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.LoginBonusNormal>;

namespace Zarne.Master;

/// <summary>One row per sheet of a login bonus. Split 0, table 48.</summary>
public sealed partial class LoginBonusNormal
{
    public int login_bonus_id { get; set; }

    public int sheet_id { get; set; }

    public int next_sheet_id { get; set; }

    /// <summary>
    /// Both ids form the key, so sheet 1 may exist under many bonuses; sheet_id alone does not
    /// identify a row.
    /// </summary>
    public static readonly MasterTable<LoginBonusNormal, KeyedMap<int, int, LoginBonusNormal>> Table = new(
        "LoginBonusNormal", static () => new LoginBonusNormal(),
        Shp.LastWins(r => r.login_bonus_id, r => r.sheet_id),
        Col.Int(r => r.login_bonus_id),
        Col.Int(r => r.sheet_id),
        Col.Int(r => r.next_sheet_id));

    private static KeyedMap<int, int, LoginBonusNormal> Cache => Table.Current;

    public static LoginBonusNormal? Get(int login_bonus_id, int sheet_id) => Cache.Get(login_bonus_id, sheet_id);
}
