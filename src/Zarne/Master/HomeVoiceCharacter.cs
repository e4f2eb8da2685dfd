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

    public string voice { get; set; } = string.Empty;

    public string face_anim_type { get; set; } = string.Empty;

    public string body_amin_type { get; set; } = string.Empty;

    public string char_spine_eye { get; set; } = string.Empty;

    public string char_spine_cheek { get; set; } = string.Empty;

    public int is_loop { get; set; }

    public int to_idle { get; set; }

    public int speaker { get; set; }

    public DateTime? start_at { get; set; }

    public DateTime? end_at { get; set; }

    public static readonly MasterTable<HomeVoiceCharacter, RowList<HomeVoiceCharacter>> Table = new(
        "HomeVoiceCharacter", static () => new HomeVoiceCharacter(),
        Shp.List(),
        Col.Int(r => r.character_id_1),
        Col.Int(r => r.character_id_2),
        Col.Int(r => r.scene_no),
        Col.Int(r => r.phrase_no),
        Col.Text(r => r.voice),
        Col.Text(r => r.face_anim_type),
        Col.Text(r => r.body_amin_type),
        Col.Text(r => r.char_spine_eye),
        Col.Text(r => r.char_spine_cheek),
        Col.Int(r => r.is_loop),
        Col.Int(r => r.to_idle),
        Col.Int(r => r.speaker),
        Col.Date(r => r.start_at),
        Col.Date(r => r.end_at));

    private static RowList<HomeVoiceCharacter> Cache => Table.Current;

    /// <summary>The lines of the pair, stored in either order, in file order; lazy.</summary>
    public static IEnumerable<HomeVoiceCharacter> Gets(int character_id_a, int character_id_b) =>
        Cache.Rows.Where(r => (r.character_id_1 == character_id_a && r.character_id_2 == character_id_b)
                              || (r.character_id_1 == character_id_b && r.character_id_2 == character_id_a));

    public bool IsLoop => is_loop == 1;
    public bool ToIdle => to_idle == 1;
}
