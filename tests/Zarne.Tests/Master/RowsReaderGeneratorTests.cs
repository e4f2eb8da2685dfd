/*
 * Runs RowsReaderGenerator over small table declarations and compares the ReadRows loop it writes,
 * line by line, with the expected text. Generated joins a shared head with a test's columns and
 * gives back the generated source, or null when the generator declined. Declining matters as much
 * as writing: a form the generator does not recognise must get no loop. The last but one method
 * leaves the snippets and checks by reflection that the real catalogue's tables have their loops.
 */
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.Master.Generator;

namespace Zarne.Tests.Master;

public class RowsReaderGeneratorTests
{
    // Put in by interpolation, so that the layout check does not take the snippet's namespace for this file's.
    private const string Ns = "Zarne.Master";

    /// <summary>
    /// Stops inside the Table declaration, after the shape, so a test's columns must close it with
    /// ");". Tests also swap pieces of this text by exact match; a change of spelling here would
    /// turn those replacements into no-ops.
    /// </summary>
    private const string Head = $$"""
        using Zarne.Master.Framework;
        using Col = Zarne.Master.Framework.Column<Zarne.Master.Thing>;
        using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Thing>;

        namespace {{Ns}};

        public sealed partial class Thing
        {
            public static readonly MasterTable<Thing, UniqueMap<int, Thing>> Table = new(
                "Thing", static () => new Thing(),
                Shp.Unique(r => r.id),

        """;

    /// <summary>
    /// The added brace closes the class that Head leaves open. More than one generated tree throws,
    /// so null means that nothing was generated.
    /// </summary>
    private static string? Generated(string columns, string head = Head)
    {
        // The compilation has no references, so names such as MasterTable resolve to nothing and
        // the generator has to recognise a table by its syntax.
        var compilation = CSharpCompilation.Create("Rows", [CSharpSyntaxTree.ParseText(head + columns + "\n}")]);
        var run = CSharpGeneratorDriver.Create(new RowsReaderGenerator()).RunGenerators(compilation).GetRunResult();
        return run.GeneratedTrees.SingleOrDefault()?.ToString();
    }

    [Fact]
    public void Each_column_kind_is_read_as_its_column_reads_it()
    {
        // The two text columns differ on purpose: one with a setter is read by ReadText into the
        // field the setter names, one without by ReadString into the property. Id lists and times
        // of day are also read as strings, while dates go through the date cache.
        var code = Generated("""
                    Col.Int(r => r.id),
                    Col.Text(r => r.name, static (r, t) => r._name = t),
                    Col.Text(r => r.plain),
                    Col.IdList(r => r.ids),
                    Col.TimeOfDay(r => r.at),
                    Col.Date(r => r.start_at));
            """);

        string[] reads =
        [
            "var row = new Thing();",
            "row.id = reader.ReadInt32();",
            "row._name = reader.ReadText();",
            "row.plain = reader.ReadString();",
            "row.ids = reader.ReadString();",
            "row.at = reader.ReadString();",
            "row.start_at = global::Zarne.Master.Framework.MasterDateCache.Read(reader);",
            "cache.Add(row);",
        ];
        AssertReadsInOrder(code, reads);
        // The second parameter has the cache type written in the Table declaration.
        Assert.Contains("internal static void ReadRows(global::Zarne.Master.Binary.MasterReader reader, UniqueMap<int, Thing> cache)", code);
    }

    [Fact]
    public void A_run_of_int_columns_takes_its_bytes_in_one_step_and_a_lone_int_reads_alone()
    {
        // Three neighbouring ints form a run of 3 * 4 = 12 bytes, taken at offsets 0, 4 and 8. The
        // text ends the run, which leaves kind alone after it.
        var code = Generated("""
                    Col.Int(r => r.id),
                    Col.Int(r => r.rank),
                    Col.Int(r => r.cost),
                    Col.Text(r => r.name, static (r, t) => r._name = t),
                    Col.Int(r => r.kind));
            """);

        string[] reads =
        [
            "var row = new Thing();",
            "ints = reader.ReadFixed(12);",
            "row.id = global::System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(ints);",
            "row.rank = global::System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(ints.Slice(4));",
            "row.cost = global::System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(ints.Slice(8));",
            "row._name = reader.ReadText();",
            "row.kind = reader.ReadInt32();",
            "cache.Add(row);",
        ];
        var body = AssertReadsInOrder(code, reads);
        // The span is declared on a line of its own, apart from the place inside the loop where it
        // is assigned.
        Assert.Contains("global::System.ReadOnlySpan<byte> ints;", body);
    }

    // A last-wins table keyed by the int it reads first reads a row that repeats the key before into that row.
    [Theory]
    [InlineData("keyed by the first column", "Shp.LastWins(r => r.id)", "Col.Int(r => r.id),\nCol.Int(r => r.rank));", true)]
    [InlineData("keyed by a later column", "Shp.LastWins(r => r.rank)", "Col.Int(r => r.id),\nCol.Int(r => r.rank));", false)]
    [InlineData("keyed by the first of a lone int", "Shp.LastWins(r => r.id)", "Col.Int(r => r.id),\nCol.Text(r => r.plain));", true)]
    [InlineData("a unique key", "Shp.Unique(r => r.id)", "Col.Int(r => r.id),\nCol.Int(r => r.rank));", false)]
    public void A_last_wins_table_keyed_by_its_first_int_reads_a_repeat_into_the_row_before(string why, string shape, string columns,
        bool repeats)
    {
        // The cache type must fit the shape, so both are replaced in the head together: Unique
        // goes with UniqueMap, LastWins with KeyedMap.
        var cache = shape.Contains("Unique") ? "UniqueMap<int, Thing>" : "KeyedMap<int, Thing>";
        var head = Head.Replace("UniqueMap<int, Thing>", cache).Replace("Shp.Unique(r => r.id)", shape);
        var code = Generated(columns, head);

        Assert.NotNull(code);
        var body = code!.Split('\n').Select(l => l.Trim()).ToList();
        // Exactly one of the two ways to get a row may appear: the one that asks the cache for the
        // row before, or the plain new one.
        Assert.True(repeats == body.Contains("var row = cache.TakeRepeated(key, reader) ?? new Thing();"), why);
        Assert.True(repeats != body.Contains("var row = new Thing();"), why);
        if (repeats)
        {
            // The key has to be read before the row can be chosen, and is then assigned, not read
            // again, as its bytes are already consumed. How it is read depends on whether a run
            // follows, so just the start of that line is compared.
            var at = body.IndexOf("var row = cache.TakeRepeated(key, reader) ?? new Thing();");
            Assert.StartsWith("var key = ", body[at - 1]);
            Assert.Equal("row.id = key;", body[at + 1]);
        }
    }

    // A declaration read any other way than the columns' own would be read wrongly by a written loop: the
    // table is then left to the columns.
    [Theory]
    [InlineData("a text kept through a conversion", "Col.Text(r => r.name, static (r, t) => r._name = t.Trim()));")]
    [InlineData("a text kept in another row", "Col.Text(r => r.name, static (r, t) => Other._name = t));")]
    [InlineData("a column kind it does not know", "Col.Money(r => r.price));")]
    [InlineData("a column on a computed value", "Col.Int(r => r.id + 1));")]
    [InlineData("a column of another alias", "Column<Thing>.Int(r => r.id));")]
    public void A_declaration_it_does_not_know_gets_no_loop(string why, string column)
    {
        // The head is the one that yields a loop in the tests above, so a null result comes from
        // the column.
        Assert.True(Generated(column) is null, why);
    }

    [Theory]
    [InlineData("a factory that sets values", "static () => new Thing()", "static () => new Thing { id = 1 }")]
    [InlineData("a factory of another type", "static () => new Thing()", "static () => new OtherThing()")]
    [InlineData("a class that is not partial", "public sealed partial class Thing", "public sealed class Thing")]
    public void A_table_made_otherwise_gets_no_loop(string why, string from, string to)
    {
        // One piece of the head is changed per case and the column is a plain known one, so the
        // refusal comes from the changed piece.
        Assert.True(Generated("Col.Int(r => r.id));", Head.Replace(from, to)) is null, why);
    }

    [Fact]
    public void Every_loaded_table_has_its_written_loop()
    {
        // A table counts as missing when its row type has no non-public static ReadRows, when that
        // method does not take two parameters, or when their types are not exactly MasterReader
        // and the type of the cache the table creates. Collecting the names makes a failure list
        // all the tables concerned.
        var missing = MasterCatalog.Splits.SelectMany(s => s)
            .Where(t => t.RowType.GetMethod("ReadRows", BindingFlags.NonPublic | BindingFlags.Static) is not { } m
                || m.GetParameters() is not [{ ParameterType: var reader }, { ParameterType: var cache }]
                || reader != typeof(MasterReader) || cache != t.CreateCache().GetType())
            .Select(t => t.Name)
            .ToList();

        Assert.Empty(missing);
    }

    // The generated loop reads a row's columns in these lines, one after the other; gives the loop's trimmed lines.
    private static List<string> AssertReadsInOrder(string? code, string[] reads)
    {
        // The first expected line is the anchor and the rest must follow without a gap, so an
        // extra line in between fails too. The whole generated source is the message when the
        // anchor is not found.
        Assert.NotNull(code);
        var body = code.Split('\n').Select(l => l.Trim()).ToList();
        var at = body.IndexOf(reads[0]);
        Assert.True(at > 0, code);
        Assert.Equal(reads, body.Skip(at).Take(reads.Length));
        return body;
    }
}
