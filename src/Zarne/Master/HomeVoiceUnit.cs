/*
 * Holds the home page lines of single units, grouped by unit_id so that one lookup gives all lines
 * of a unit. Table describes the columns and the grouping key, and Gets reads the group from the
 * cache in Table.Current. Choosing among the lines, by date or by order, is left to the caller.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.HomeVoiceUnit>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.HomeVoiceUnit>;

namespace Zarne.Master;

/// <summary>One row per line that a unit speaks alone on the home page. Split 2, table 23.</summary>
public sealed partial class HomeVoiceUnit
{
    public int unit_id { get; set; }

    public int order { get; set; }

    public string voice { get => _voice.Value; set => _voice = value; }
    private MasterText _voice;

    public string face_anim_type { get => _face_anim_type.Value; set => _face_anim_type = value; }
    private MasterText _face_anim_type;

    public string body_amin_type { get => _body_amin_type.Value; set => _body_amin_type = value; }
    private MasterText _body_amin_type;

    public string char_spine_eye { get => _char_spine_eye.Value; set => _char_spine_eye = value; }
    private MasterText _char_spine_eye;

    public string char_spine_cheek { get => _char_spine_cheek.Value; set => _char_spine_cheek = value; }
    private MasterText _char_spine_cheek;

    public int is_loop { get; set; }

    public int to_idle { get; set; }

    /// <summary>
    /// Null is a possible value here, and Gets applies no date filter, so a caller that cares about
    /// the period checks both ends itself.
    /// </summary>
    public DateTime? start_at { get; set; }

    public DateTime? end_at { get; set; }

    /// <summary>
    /// The shape is given unit_id alone: several rows may share it, and order takes no part in the
    /// grouping. A caller that needs the lines by order must sort them, not rely on their position
    /// in the list.
    /// </summary>
    public static readonly MasterTable<HomeVoiceUnit, GroupMap<int, HomeVoiceUnit>> Table = new(
        "HomeVoiceUnit", static () => new HomeVoiceUnit(),
        Shp.Grouped(r => r.unit_id),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.order),
        Col.Text(r => r.voice, static (r, t) => r._voice = t),
        Col.Text(r => r.face_anim_type, static (r, t) => r._face_anim_type = t),
        Col.Text(r => r.body_amin_type, static (r, t) => r._body_amin_type = t),
        Col.Text(r => r.char_spine_eye, static (r, t) => r._char_spine_eye = t),
        Col.Text(r => r.char_spine_cheek, static (r, t) => r._char_spine_cheek = t),
        Col.Int(r => r.is_loop),
        Col.Int(r => r.to_idle),
        Col.Date(r => r.start_at),
        Col.Date(r => r.end_at));

    private static GroupMap<int, HomeVoiceUnit> Cache => Table.Current;

    public static IReadOnlyList<HomeVoiceUnit> Gets(int unit_id) => Cache.Gets(unit_id);

    /// <summary>
    /// Compares with 1 rather than with non-zero, so 2 would read as false.
    /// </summary>
    public bool IsLoop => is_loop == 1;
    public bool ToIdle => to_idle == 1;
}
