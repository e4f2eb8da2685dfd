using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.HomeVoiceUnit>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.HomeVoiceUnit>;

namespace Zarne.Master;

/// <summary>One row per line that a unit speaks alone on the home page. Split 2, table 23.</summary>
public sealed partial class HomeVoiceUnit
{
    public int unit_id { get; set; }

    public int order { get; set; }

    public string voice { get; set; } = string.Empty;

    public string face_anim_type { get; set; } = string.Empty;

    public string body_amin_type { get; set; } = string.Empty;

    public string char_spine_eye { get; set; } = string.Empty;

    public string char_spine_cheek { get; set; } = string.Empty;

    public int is_loop { get; set; }

    public int to_idle { get; set; }

    public DateTime? start_at { get; set; }

    public DateTime? end_at { get; set; }

    public static readonly MasterTable<HomeVoiceUnit, GroupMap<int, HomeVoiceUnit>> Table = new(
        "HomeVoiceUnit", static () => new HomeVoiceUnit(),
        Shp.Grouped(r => r.unit_id),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.order),
        Col.Text(r => r.voice),
        Col.Text(r => r.face_anim_type),
        Col.Text(r => r.body_amin_type),
        Col.Text(r => r.char_spine_eye),
        Col.Text(r => r.char_spine_cheek),
        Col.Int(r => r.is_loop),
        Col.Int(r => r.to_idle),
        Col.Date(r => r.start_at),
        Col.Date(r => r.end_at));

    private static GroupMap<int, HomeVoiceUnit> Cache => Table.Current;

    public static IReadOnlyList<HomeVoiceUnit> Gets(int unit_id) => Cache.Gets(unit_id);

    public bool IsLoop => is_loop == 1;
    public bool ToIdle => to_idle == 1;
}
