/*
 * Maps a score category to its description text. Table describes the category as an integer column
 * and the description as a text column, and Get looks the row up in whatever map Table.Current
 * gives at that moment.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.QuestScoreDescription>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.QuestScoreDescription>;

namespace Zarne.Master;

/// <summary>One row per score category. Split 1, table 25.</summary>
public sealed partial class QuestScoreDescription
{
    public int score_category { get; set; }

    public string description { get => _description.Value; set => _description = value; }
    /// <summary>
    /// The text column's setter writes this field directly, without going through the string
    /// property.
    /// </summary>
    private MasterText _description;

    public static readonly MasterTable<QuestScoreDescription, UniqueMap<int, QuestScoreDescription>> Table = new(
        "QuestScoreDescription", static () => new QuestScoreDescription(),
        Shp.Unique(r => r.score_category),
        Col.Int(r => r.score_category),
        Col.Text(r => r.description, static (r, t) => r._description = t));

    private static UniqueMap<int, QuestScoreDescription> Cache => Table.Current;

    public static QuestScoreDescription? Get(int score_category) => Cache.Get(score_category);
}
