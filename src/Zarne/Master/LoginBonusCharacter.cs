using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.LoginBonusCharacter>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.LoginBonusCharacter>;

namespace Zarne.Master;

/// <summary>One row per character scene that can greet the player on a login bonus. Split 0, table 47.</summary>
public sealed partial class LoginBonusCharacter
{
    public int login_bonus_id { get; set; }

    public int unit_id { get; set; }

    public string script_file { get; set; } = string.Empty;

    public int weight { get; set; }

    public static readonly MasterTable<LoginBonusCharacter, KeyedMap<int, int, string, LoginBonusCharacter>> Table = new(
        "LoginBonusCharacter", static () => new LoginBonusCharacter(),
        Shp.LastWins(r => r.login_bonus_id, r => r.unit_id, r => r.script_file),
        Col.Int(r => r.login_bonus_id),
        Col.Int(r => r.unit_id),
        Col.Text(r => r.script_file),
        Col.Int(r => r.weight));

    private static KeyedMap<int, int, string, LoginBonusCharacter> Cache => Table.Current;

    public static LoginBonusCharacter? Get(int login_bonus_id, int unit_id, string script_file) => Cache.Get(login_bonus_id, unit_id, script_file);
}
