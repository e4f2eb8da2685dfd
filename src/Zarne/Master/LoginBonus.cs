using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.LoginBonus>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.LoginBonus>;

namespace Zarne.Master;

/// <summary>One row per login bonus. Split 0, table 46.</summary>
public sealed partial class LoginBonus
{
    public int login_bonus_id { get; set; }

    public int login_bonus_type { get; set; }

    public string login_bonus_name { get; set; } = string.Empty;

    public int max_day { get; set; }

    public int background_id { get; set; }

    public string prefab { get; set; } = string.Empty;

    public string start_at { get; set; } = string.Empty;

    public string end_at { get; set; } = string.Empty;

    public static readonly MasterTable<LoginBonus, UniqueMap<int, LoginBonus>> Table = new(
        "LoginBonus", static () => new LoginBonus(),
        Shp.Unique(r => r.login_bonus_id),
        Col.Int(r => r.login_bonus_id),
        Col.Int(r => r.login_bonus_type),
        Col.Text(r => r.login_bonus_name),
        Col.Int(r => r.max_day),
        Col.Int(r => r.background_id),
        Col.Text(r => r.prefab),
        Col.Text(r => r.start_at),
        Col.Text(r => r.end_at));

    private static UniqueMap<int, LoginBonus> Cache => Table.Current;

    public static LoginBonus? Get(int login_bonus_id) => Cache.Get(login_bonus_id);
}
