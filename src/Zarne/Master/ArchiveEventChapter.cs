/*
 * Holds the archive's event chapters and answers whether one is open or closed at a given time.
 * The period is stored as text; StartDate and EndDate parse it through ParseLoose, and IsClosed
 * and IsWithinPeriod compare the results, with DateTime.MinValue standing for no bound.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ArchiveEventChapter>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ArchiveEventChapter>;

namespace Zarne.Master;

/// <summary>One row per event chapter of the archive. Split 1, table 1.</summary>
public sealed partial class ArchiveEventChapter
{
    public int event_id { get; set; }

    public string banner_img { get => _banner_img.Value; set => _banner_img = value; }
    private MasterText _banner_img;

    public int order { get; set; }

    public int unit_id_1 { get; set; }

    public int unit_id_2 { get; set; }

    public int unit_id_3 { get; set; }

    public int unit_id_4 { get; set; }

    /// <summary>
    /// Kept as text, so an empty or odd value can still be loaded; StartDate parses it at each
    /// read.
    /// </summary>
    public string start_at { get => _start_at.Value; set => _start_at = value; }
    private MasterText _start_at;

    public string end_at { get => _end_at.Value; set => _end_at = value; }
    private MasterText _end_at;

    public static readonly MasterTable<ArchiveEventChapter, UniqueMap<int, ArchiveEventChapter>> Table = new(
        "ArchiveEventChapter", static () => new ArchiveEventChapter(),
        Shp.Unique(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Text(r => r.banner_img, static (r, t) => r._banner_img = t),
        Col.Int(r => r.order),
        Col.Int(r => r.unit_id_1),
        Col.Int(r => r.unit_id_2),
        Col.Int(r => r.unit_id_3),
        Col.Int(r => r.unit_id_4),
        Col.Text(r => r.start_at, static (r, t) => r._start_at = t),
        Col.Text(r => r.end_at, static (r, t) => r._end_at = t));

    private static UniqueMap<int, ArchiveEventChapter> Cache => Table.Current;

    public static ArchiveEventChapter? Get(int event_id) => Cache.Get(event_id);
    public static IEnumerable<ArchiveEventChapter> GetAll() => Cache.Map.Values;

    /// <summary>The chapters whose end has passed, in file order.</summary>
    public static IEnumerable<ArchiveEventChapter> GetClosedAll(DateTime now) => GetAll().Where(c => c.IsClosed(now));

    /// <summary>The start as a plain date; the zero date (no bound) when empty or unreadable.</summary>
    public DateTime StartDate => ParseLoose(start_at);
    public DateTime EndDate => ParseLoose(end_at);

    /// <summary>
    /// A chapter without a readable end never closes. The end moment itself still counts as open:
    /// with an end of 12:00:00 it closes just after, which agrees with IsWithinPeriod.
    /// </summary>
    public bool IsClosed(DateTime now) => EndDate != DateTime.MinValue && now > EndDate;

    /// <summary>The archive pages' period test: after the start, not after the end.</summary>
    public bool IsWithinPeriod(DateTime now) =>
        (StartDate == DateTime.MinValue || now > StartDate) && (EndDate == DateTime.MinValue || now <= EndDate);

    /// <summary>
    /// The invariant culture makes the same text give the same date under any system language, with
    /// the month first in a form like 03/04. Failure gives DateTime.MinValue and no exception.
    /// </summary>
    private static DateTime ParseLoose(string text) =>
        DateTime.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var d)
            ? d
            : DateTime.MinValue;
}
