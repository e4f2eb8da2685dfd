using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Text;

namespace Zarne.Master.Generator;

/// <summary>
/// Writes, for each master row type, the loop that reads a table's rows: every column read in turn
/// into the new row, as its declaration in <c>Table = new(...)</c> says. Read column by column, each value cost
/// a virtual call and a delegate call; this is most of a load's own time. A declaration it does not
/// know in every part gets no reader, and its table is read column by column as before.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class RowsReaderGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var readers = context.SyntaxProvider.CreateSyntaxProvider(
            static (node, _) => node is VariableDeclaratorSyntax { Identifier.ValueText: "Table", Initializer: not null },
            static (ctx, _) => RowsReader.From((VariableDeclaratorSyntax)ctx.Node))
            .Where(static r => r is not null);
        context.RegisterSourceOutput(readers, static (output, reader) =>
            output.AddSource(reader!.HintName, SourceText.From(reader.Source, Encoding.UTF8)));
    }
}

/// <summary>The generated reader of one row type: its file name and text.</summary>
internal sealed class RowsReader(string hintName, string source) : System.IEquatable<RowsReader>
{
    public string HintName { get; } = hintName;
    public string Source { get; } = source;

    public bool Equals(RowsReader? other) => other is not null && other.HintName == HintName && other.Source == Source;
    public override bool Equals(object? obj) => Equals(obj as RowsReader);
    public override int GetHashCode() => HintName.GetHashCode() ^ Source.GetHashCode();

    /// <summary>The reader of the table declared by <paramref name="table"/>, or none.</summary>
    public static RowsReader? From(VariableDeclaratorSyntax table)
    {
        if (table.Parent is not VariableDeclarationSyntax
            {
                Type: GenericNameSyntax
                {
                    Identifier.ValueText: "MasterTable",
                    TypeArgumentList.Arguments: { Count: 2 } typeArgs
                }
            }
            || table.Parent.Parent is not FieldDeclarationSyntax field
            || !field.Modifiers.Any(SyntaxKind.StaticKeyword)
            || field.Parent is not ClassDeclarationSyntax { Parent: BaseNamespaceDeclarationSyntax ns } type
            || !type.Modifiers.Any(SyntaxKind.PartialKeyword)
            || typeArgs[0] is not IdentifierNameSyntax { Identifier.ValueText: var rowName }
            || rowName != type.Identifier.ValueText
            || table.Initializer!.Value is not BaseObjectCreationExpressionSyntax { ArgumentList.Arguments: { Count: >= 4 } args }
            || !MakesRow(args[1].Expression, rowName)
            || !ColumnsAlias(type.SyntaxTree.GetCompilationUnitRoot(), rowName, out var alias))
        {
            return null;
        }
        var reads = new List<string>();
        for (var i = 3; i < args.Count; i++)
        {
            if (Read(args[i].Expression, alias) is not { } read) return null;
            reads.Add(read);
        }
        return new RowsReader($"{rowName}.ReadRows.g.cs", Write(type.SyntaxTree.GetCompilationUnitRoot(), ns.Name.ToString(), rowName, typeArgs[1].ToString(),
            reads, RepeatedKey(typeArgs[1], args[2].Expression, reads)));
    }

    // A table whose last row of a key wins, by the int column read first: a row that repeats the key of the row
    // before takes that row's place, so the loop reads it into that row (`TakeRepeated`) instead of a new one.
    private static string? RepeatedKey(TypeSyntax cache, ExpressionSyntax shape, List<string> reads) =>
        cache is GenericNameSyntax { Identifier.ValueText: "KeyedMap", TypeArgumentList.Arguments: { Count: 2 } types }
        && types[0] is PredefinedTypeSyntax { Keyword.ValueText: "int" }
        && shape is InvocationExpressionSyntax
        {
            Expression: MemberAccessExpressionSyntax { Name.Identifier.ValueText: "LastWins" },
            ArgumentList.Arguments: { Count: 1 } keys
        }
        && Property(keys[0].Expression) is { } key && reads.Count > 0 && reads[0] == IntRead + key
            ? key
            : null;

    // `static () => new Row()`: the row is made with its own constructor, as the table's factory makes it.
    private static bool MakesRow(ExpressionSyntax factory, string rowName) =>
        factory is ParenthesizedLambdaExpressionSyntax { ParameterList.Parameters.Count: 0, Body: ObjectCreationExpressionSyntax { Initializer: null } create }
        && create.Type is IdentifierNameSyntax { Identifier.ValueText: var made } && made == rowName
        && create.ArgumentList is null or { Arguments.Count: 0 };

    // The alias by which the file declares its columns: `using Col = Zarne.Master.Framework.Column<Row>;`.
    private static bool ColumnsAlias(CompilationUnitSyntax unit, string rowName, out string alias)
    {
        foreach (var u in unit.Usings)
        {
            if (u.Alias is { } a && u.NamespaceOrType is QualifiedNameSyntax
                {
                    Right: GenericNameSyntax
                    {
                        Identifier.ValueText: "Column",
                        TypeArgumentList.Arguments: { Count: 1 } rowArgs
                    }
                } q
                && q.Left.ToString() == "Zarne.Master.Framework"
                && rowArgs[0].ToString() is var row
                && (row == rowName || row.EndsWith("." + rowName, System.StringComparison.Ordinal)))
            {
                alias = a.Name.Identifier.ValueText;
                return true;
            }
        }
        alias = "";
        return false;
    }

    // What one column declaration reads into the row, as the column's own Read does; none for one not known.
    private static string? Read(ExpressionSyntax column, string alias)
    {
        if (column is not InvocationExpressionSyntax
            {
                Expression: MemberAccessExpressionSyntax
                {
                    Expression: IdentifierNameSyntax
                    {
                        Identifier
            .ValueText: var on
                    }, Name.Identifier.ValueText: var kind
                }, ArgumentList.Arguments: var args
            }
            || on != alias || args.Count == 0 || Property(args[0].Expression) is not { } property)
        {
            return null;
        }
        return (kind, args.Count) switch
        {
            ("Int", 1) => IntRead + property,
            ("Text", 1) or ("IdList", 1) or ("TimeOfDay", 1) => $"row.{property} = reader.ReadString();",
            ("Text", 2) when Kept(args[1].Expression) is { } field => $"row.{field} = reader.ReadText();",
            ("Date", 1) => $"row.{property} = global::Zarne.Master.Framework.MasterDateCache.Read(reader);",
            _ => null,
        };
    }

    // Marks an int column's read until the loop is written: a run of them is read in one step.
    private const string IntRead = "int ";

    // The reads of a row: each run of two or more int columns takes its bytes at once and decodes them in place,
    // one bounds check for the run instead of one a value.
    private static IEnumerable<string> Reads(List<string> reads)
    {
        for (var i = 0; i < reads.Count;)
        {
            var end = i;
            while (end < reads.Count && reads[end].StartsWith(IntRead, System.StringComparison.Ordinal)) end++;
            if (end - i == 1) yield return $"row.{reads[i].Substring(IntRead.Length)} = reader.ReadInt32();";
            else if (end - i > 1)
            {
                yield return $"ints = reader.ReadFixed({(end - i) * 4});";
                for (var k = i; k < end; k++)
                {
                    var at = (k - i) * 4;
                    yield return $"row.{reads[k].Substring(IntRead.Length)} = global::System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian("
                        + (at == 0 ? "ints);" : $"ints.Slice({at}));");
                }
            }
            if (end > i)
            {
                i = end;
                continue;
            }
            yield return reads[i];
            i++;
        }
    }

    // `r => r.name`: the property a column is declared on.
    private static string? Property(ExpressionSyntax e) =>
        e is SimpleLambdaExpressionSyntax
        {
            Parameter.Identifier.ValueText: var p,
            Body: MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.ValueText: var on }, Name: IdentifierNameSyntax name }
        }
        && on == p ? name.Identifier.ValueText : null;

    // `static (r, t) => r._name = t`: the field a lazy text is kept in.
    private static string? Kept(ExpressionSyntax e) =>
        e is ParenthesizedLambdaExpressionSyntax
        {
            ParameterList.Parameters: { Count: 2 } ps,
            Body: AssignmentExpressionSyntax { RawKind: (int)SyntaxKind.SimpleAssignmentExpression } set
        }
        && ps[0] is var r && ps[1] is var t
        && set.Left is MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.ValueText: var on }, Name: IdentifierNameSyntax field }
        && on == r.Identifier.ValueText && set.Right is IdentifierNameSyntax { Identifier.ValueText: var value } && value == t.Identifier.ValueText
            ? field.Identifier.ValueText
            : null;

    private static string Write(CompilationUnitSyntax unit, string ns, string rowName, string cacheType, List<string> reads, string? repeatedKey)
    {
        var s = new StringBuilder();
        s.AppendLine("// <auto-generated/>");
        s.AppendLine("#nullable enable");
        foreach (var u in unit.Usings.Where(u => u.Alias is null && u.StaticKeyword.RawKind == 0)) s.AppendLine(u.ToString().Trim());
        s.AppendLine();
        s.AppendLine($"namespace {ns};");
        s.AppendLine();
        s.AppendLine($"partial class {rowName}");
        s.AppendLine("{");
        s.AppendLine("    /// <summary>The rows of one load of the table, each read column after column as the table declares them.</summary>");
        s.AppendLine($"    internal static void ReadRows(global::Zarne.Master.Binary.MasterReader reader, {cacheType} cache)");
        s.AppendLine("    {");
        s.AppendLine("        var count = reader.ReadInt32();");
        s.AppendLine("        cache.Prepare(count);");
        var lines = Reads(reads).ToList();
        var make = $"var row = new {rowName}();";
        if (repeatedKey is not null)
        {
            // The key's own read stays where it is; the row is chosen once the key is known.
            var keyAt = lines.FindIndex(l => l.StartsWith($"row.{repeatedKey} = ", System.StringComparison.Ordinal));
            var read = lines[keyAt].Substring($"row.{repeatedKey} = ".Length);
            lines.RemoveAt(keyAt);
            lines.InsertRange(keyAt, new[]
            {
                $"var key = {read}",
                $"var row = cache.TakeRepeated(key, reader) ?? new {rowName}();",
                $"row.{repeatedKey} = key;",
            });
            make = "";
        }
        if (lines.Any(l => l.StartsWith("ints = ", System.StringComparison.Ordinal)))
            s.AppendLine("        global::System.ReadOnlySpan<byte> ints;");
        s.AppendLine("        for (var i = 0; i < count; i++)");
        s.AppendLine("        {");
        if (make.Length > 0) s.AppendLine("            " + make);
        foreach (var read in lines) s.AppendLine("            " + read);
        s.AppendLine("            cache.Add(row);");
        s.AppendLine("        }");
        s.AppendLine("        cache.Complete();");
        s.AppendLine("    }");
        s.AppendLine("}");
        return s.ToString();
    }
}
