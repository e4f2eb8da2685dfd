/*
 * Describes login bonuses and finds one by login_bonus_id. Table loads the rows into a UniqueMap,
 * so each id stands for one bonus and Get needs no further key. Sheets and rewards are kept in
 * tables of their own that carry the same login_bonus_id.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.LoginBonus>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.LoginBonus>;

namespace Zarne.Master;

/// <summary>One row per login bonus. Split 0, table 46.</summary>
public sealed partial class LoginBonus
{
    public int login_bonus_id { get; set; }

    public int login_bonus_type { get; set; }

    public string login_bonus_name { get => _login_bonus_name.Value; set => _login_bonus_name = value; }
    private MasterText _login_bonus_name;

    public int max_day { get; set; }

    public int background_id { get; set; }

    public string prefab { get => _prefab.Value; set => _prefab = value; }
    private MasterText _prefab;

    /// <summary>
    /// Kept as text, like end_at, so an unparsable time does not show up in this class; whoever
    /// parses it must deal with that.
    /// </summary>
    public string start_at { get => _start_at.Value; set => _start_at = value; }
    private MasterText _start_at;

    public string end_at { get => _end_at.Value; set => _end_at = value; }
    private MasterText _end_at;

    public static readonly MasterTable<LoginBonus, UniqueMap<int, LoginBonus>> Table = new(
        "LoginBonus", static () => new LoginBonus(),
        Shp.Unique(r => r.login_bonus_id),
        Col.Int(r => r.login_bonus_id),
        Col.Int(r => r.login_bonus_type),
        Col.Text(r => r.login_bonus_name, static (r, t) => r._login_bonus_name = t),
        Col.Int(r => r.max_day),
        Col.Int(r => r.background_id),
        Col.Text(r => r.prefab, static (r, t) => r._prefab = t),
        Col.Text(r => r.start_at, static (r, t) => r._start_at = t),
        Col.Text(r => r.end_at, static (r, t) => r._end_at = t));

    private static UniqueMap<int, LoginBonus> Cache => Table.Current;

    /// <summary>
    /// Does not consider the period: a bonus outside start_at and end_at is found like any other,
    /// and null means that the id has no row.
    /// </summary>
    public static LoginBonus? Get(int login_bonus_id) => Cache.Get(login_bonus_id);
}
