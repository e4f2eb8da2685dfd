/*
 * Records master versions with their creation date, keyed by the version number. Get finds one row
 * by its version in the current map; nothing here picks the newest.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.SqliteVersion>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.SqliteVersion>;

namespace Zarne.Master;

/// <summary>One row per master version. Split 2, table 36.</summary>
public sealed partial class SqliteVersion
{
    public int version { get; set; }

    public string create_date { get => _create_date.Value; set => _create_date = value; }
    /// <summary>
    /// Kept as text; this class does not parse it as a date.
    /// </summary>
    private MasterText _create_date;

    public static readonly MasterTable<SqliteVersion, UniqueMap<int, SqliteVersion>> Table = new(
        "SqliteVersion", static () => new SqliteVersion(),
        Shp.Unique(r => r.version),
        Col.Int(r => r.version),
        Col.Text(r => r.create_date, static (r, t) => r._create_date = t));

    private static UniqueMap<int, SqliteVersion> Cache => Table.Current;

    public static SqliteVersion? Get(int version) => Cache.Get(version);
}
