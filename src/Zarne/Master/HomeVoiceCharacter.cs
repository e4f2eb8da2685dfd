/*
 * Holds the lines of two-character conversations and finds those of a given pair. The rows have no
 * lookup key: Table keeps them as a RowList, and Gets filters that list on both character columns.
 * A pair matches whichever way round it is stored, so Gets(3, 7) and Gets(7, 3) yield the same
 * rows. The filter runs again on each enumeration, so a caller that walks the result repeatedly
 * should copy it first.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.HomeVoiceCharacter>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.HomeVoiceCharacter>;

namespace Zarne.Master;

/// <summary>One row per line of a conversation between two characters on the home page. Split 2, table 22.</summary>
public sealed partial class HomeVoiceCharacter
{
    public int character_id_1 { get; set; }

    public int character_id_2 { get; set; }

    public int scene_no { get; set; }

    public int phrase_no { get; set; }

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

    public int speaker { get; set; }

    /// <summary>
    /// Nullable, so code that compares dates must handle a row without one. Gets does not look at
    /// either date and returns lines whatever their period.
    /// </summary>
    public DateTime? start_at { get; set; }

    public DateTime? end_at { get; set; }

    /// <summary>
    /// The list shape takes no key selector, so rows that share the same pair, scene_no and
    /// phrase_no are not rejected as duplicates by a key.
    /// </summary>
    public static readonly MasterTable<HomeVoiceCharacter, RowList<HomeVoiceCharacter>> Table = new(
        "HomeVoiceCharacter", static () => new HomeVoiceCharacter(),
        Shp.List(),
        Col.Int(r => r.character_id_1),
        Col.Int(r => r.character_id_2),
        Col.Int(r => r.scene_no),
        Col.Int(r => r.phrase_no),
        Col.Text(r => r.voice, static (r, t) => r._voice = t),
        Col.Text(r => r.face_anim_type, static (r, t) => r._face_anim_type = t),
        Col.Text(r => r.body_amin_type, static (r, t) => r._body_amin_type = t),
        Col.Text(r => r.char_spine_eye, static (r, t) => r._char_spine_eye = t),
        Col.Text(r => r.char_spine_cheek, static (r, t) => r._char_spine_cheek = t),
        Col.Int(r => r.is_loop),
        Col.Int(r => r.to_idle),
        Col.Int(r => r.speaker),
        Col.Date(r => r.start_at),
        Col.Date(r => r.end_at));

    /// <summary>
    /// Read anew at each call of Gets, but a sequence already returned stays bound to the row list
    /// it was made from.
    /// </summary>
    private static RowList<HomeVoiceCharacter> Cache => Table.Current;

    /// <summary>The lines of the pair, stored in either order, in file order; lazy.</summary>
    public static IEnumerable<HomeVoiceCharacter> Gets(int character_id_a, int character_id_b) =>
        Cache.Rows.Where(r => (r.character_id_1 == character_id_a && r.character_id_2 == character_id_b)
                              || (r.character_id_1 == character_id_b && r.character_id_2 == character_id_a));

    /// <summary>
    /// Flags are stored as numbers; a value other than 1 counts as off.
    /// </summary>
    public bool IsLoop => is_loop == 1;
    public bool ToIdle => to_idle == 1;
}
