using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.LoginBonusCharacter>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.LoginBonusCharacter>;

namespace Zarne.Master;

/// <summary>One row per character scene that can greet the player on a login bonus. Split 0, table 47.</summary>
public sealed partial class LoginBonusCharacter
{
    public int login_bonus_id { get; set; }

    public int unit_id { get; set; }

    public string script_file { get => _script_file.Value; set => _script_file = value; }
    private MasterText _script_file;

    public int weight { get; set; }

    public static readonly MasterTable<LoginBonusCharacter, KeyedMap<int, int, string, LoginBonusCharacter>> Table = new(
        "LoginBonusCharacter", static () => new LoginBonusCharacter(),
        Shp.LastWins(r => r.login_bonus_id, r => r.unit_id, r => r.script_file),
        Col.Int(r => r.login_bonus_id),
        Col.Int(r => r.unit_id),
        Col.Text(r => r.script_file, static (r, t) => r._script_file = t),
        Col.Int(r => r.weight));

    private static KeyedMap<int, int, string, LoginBonusCharacter> Cache => Table.Current;

    /// <summary>The bonus's characters, unit groups and scripts in order of first appearance; none without any.</summary>
    public static LoginBonusCharacter[]? Get(int login_bonus_id) =>
        Cache.Get(login_bonus_id) is { } units ? units.Values.SelectMany(s => s.Values).ToArray() : null;

    public static LoginBonusCharacter? Get(int login_bonus_id, int unit_id, string script_file) =>
        Cache.Get(login_bonus_id, unit_id, script_file);

    /// <summary>The weighted pick for a draw r from 1 to the weight sum: the first row whose running sum reaches r.</summary>
    public static LoginBonusCharacter? Pick(IReadOnlyList<LoginBonusCharacter> rows, int r)
    {
        if (rows.Count == 0) return null;
        var sum = 0;
        foreach (var row in rows)
        {
            sum += row.weight;
            if (sum >= r && row.weight > 0) return row;
        }
        return rows[0];
    }

    public static int WeightSum(IReadOnlyList<LoginBonusCharacter> rows) => rows.Sum(r => r.weight);
}
