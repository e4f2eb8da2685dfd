using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Background>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Background>;

namespace Zarne.Master;

/// <summary>One row per home background. Split 2, table 1.</summary>
public sealed partial class Background
{
    public int background_id { get; set; }

    public string name { get; set; } = string.Empty;

    public string description { get; set; } = string.Empty;

    public string file_path { get; set; } = string.Empty;

    public static readonly MasterTable<Background, UniqueMap<int, Background>> Table = new(
        "Background", static () => new Background(),
        Shp.Unique(r => r.background_id),
        Col.Int(r => r.background_id),
        Col.Text(r => r.name),
        Col.Text(r => r.description),
        Col.Text(r => r.file_path));

    private static UniqueMap<int, Background> Cache => Table.Current;

    public static Background? Get(int background_id) => Cache.Get(background_id);
}
