using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zarne.Tests.Layout;

/// <summary>
/// The process-wide state of a source tree, read from its syntax: the types that declare a static member that can
/// change (a static field that is not read-only or constant, an ambient slot, a static property with a setter, a
/// static event, a static read-only collection that code changes), and the types of the tree whose <c>Instance</c>
/// is read as <c>Type.Instance</c>.
/// </summary>
internal static partial class LiveStatics
{
    /// <summary>The fewest words of its own a note needs beside the names it quotes to say why they are there.</summary>
    public const int ReasonWords = 3;

    // What changes a collection in place: its adding, removing, clearing and reordering calls.
    private static readonly HashSet<string> Changers =
    [
        "Add", "AddRange", "Insert", "InsertRange", "Remove", "RemoveAt", "RemoveAll", "RemoveRange", "RemoveWhere", "Clear",
        "TryAdd", "TryRemove", "GetOrAdd", "AddOrUpdate", "TryUpdate", "Enqueue", "Dequeue", "TryDequeue", "Push", "Pop",
        "TryPop", "TryTake", "AddFirst", "AddLast", "AddBefore", "AddAfter", "RemoveFirst", "RemoveLast", "Sort", "Reverse",
        "UnionWith", "IntersectWith", "ExceptWith", "SymmetricExceptWith",
    ];

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"[A-Za-z_][A-Za-z0-9_]*")]
    private static partial Regex Identifier();

    [GeneratedRegex(@"^([-*+]|\d+\.)\s")]
    private static partial Regex Bullet();

    [GeneratedRegex(@"^[A-Za-z][A-Za-z'’-]*$")]
    private static partial Regex Word();

    /// <summary>What each type holds or is read for, by type name, over the given sources.</summary>
    public static IReadOnlyDictionary<string, SortedSet<string>> Find(IEnumerable<string> sources)
    {
        var roots = sources.Select(s => CSharpSyntaxTree.ParseText(s).GetRoot()).ToList();
        var declared = roots.SelectMany(r => r.DescendantNodes().OfType<BaseTypeDeclarationSyntax>()).Select(t => t.Identifier.Text).ToHashSet();
        var found = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        void Add(string type, string why)
        {
            if (!found.TryGetValue(type, out var whys)) found[type] = whys = new SortedSet<string>(StringComparer.Ordinal);
            whys.Add(why);
        }

        var held = new List<(TypeDeclarationSyntax Owner, string Name)>();
        foreach (var root in roots)
        {
            foreach (var member in root.DescendantNodes().OfType<MemberDeclarationSyntax>())
            {
                if (member.Parent is not TypeDeclarationSyntax owner || !member.Modifiers.Any(SyntaxKind.StaticKeyword)) continue;
                foreach (var name in Changeable(member)) Add(owner.Identifier.Text, name);
                foreach (var name in Fixed(member)) held.Add((owner, name));
            }
            foreach (var access in root.DescendantNodes().OfType<MemberAccessExpressionSyntax>())
            {
                if (access.Name.Identifier.Text != "Instance" || RightmostName(access.Expression) is not { } type || !declared.Contains(type)) continue;
                Add(type, "Instance");
            }
        }

        var changed = roots.SelectMany(r => r.DescendantNodes().OfType<ExpressionSyntax>()).Select(ChangedTarget).OfType<ExpressionSyntax>()
            .ToLookup(target => RightmostName(target));
        foreach (var (owner, name) in held)
        {
            if (changed[name].Any(target => Means(target, owner, name))) Add(owner.Identifier.Text, name);
        }
        return found;
    }

    /// <summary>Every name the text gives in backticks, each identifier of a quoted span on its own.</summary>
    public static IReadOnlySet<string> NamedIn(string markdown) =>
        Quoted().Matches(markdown).SelectMany(m => Identifier().Matches(m.Groups[1].Value)).Select(m => m.Value).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// The names quoted in a note that does not say why: a bullet, a paragraph, a heading or a table row with fewer than
    /// <see cref="ReasonWords"/> words of its own beside its quoted names (a path is not a word).
    /// </summary>
    public static IReadOnlySet<string> NamedWithoutReasonIn(string markdown) =>
        Notes(markdown).Where(note => OwnWords(note) < ReasonWords).SelectMany(NamedIn).ToHashSet(StringComparer.Ordinal);

    // A note is a bullet with its wrapped lines or a paragraph, ended by a blank line; a heading or a table row is one.
    private static IEnumerable<string> Notes(string markdown)
    {
        var note = new List<string>();
        foreach (var line in markdown.Split('\n').Select(l => l.Trim()))
        {
            var single = line.StartsWith('#') || line.StartsWith('|');
            if ((line.Length == 0 || single || Bullet().IsMatch(line)) && note.Count > 0)
            {
                yield return string.Join(" ", note);
                note.Clear();
            }
            if (single) yield return line.TrimStart('#');
            else if (line.Length > 0) note.Add(Bullet().Replace(line, ""));
        }
        if (note.Count > 0) yield return string.Join(" ", note);
    }

    private static int OwnWords(string note) =>
        Quoted().Replace(note, " ").Split((char[])[' ', '\t', ',', ';', ':', '(', ')', '.', '!', '?', '"', '|'], StringSplitOptions.RemoveEmptyEntries)
            .Count(token => Word().IsMatch(token));

    private static IEnumerable<string> Changeable(MemberDeclarationSyntax member) => member switch
    {
        FieldDeclarationSyntax field when !field.Modifiers.Any(SyntaxKind.ConstKeyword)
            && (!field.Modifiers.Any(SyntaxKind.ReadOnlyKeyword) || IsAmbient(field.Declaration.Type))
            => field.Declaration.Variables.Select(v => v.Identifier.Text),
        PropertyDeclarationSyntax property when property.AccessorList?.Accessors.Any(a => a.IsKind(SyntaxKind.SetAccessorDeclaration)) == true
            => [property.Identifier.Text],
        EventFieldDeclarationSyntax e => e.Declaration.Variables.Select(v => v.Identifier.Text),
        EventDeclarationSyntax e => [e.Identifier.Text],
        _ => [],
    };

    // The statics that always hold the same object, which counts as state only where code changes it in place.
    private static IEnumerable<string> Fixed(MemberDeclarationSyntax member) => member switch
    {
        FieldDeclarationSyntax field when field.Modifiers.Any(SyntaxKind.ReadOnlyKeyword) && !IsAmbient(field.Declaration.Type)
            => field.Declaration.Variables.Select(v => v.Identifier.Text),
        PropertyDeclarationSyntax { AccessorList.Accessors: [{ Body: null, ExpressionBody: null } get] } property
            when get.IsKind(SyntaxKind.GetAccessorDeclaration) => [property.Identifier.Text],
        _ => [],
    };

    // The collection an expression changes: the receiver of a changing call, or the one whose element is set.
    private static ExpressionSyntax? ChangedTarget(ExpressionSyntax expression) => expression switch
    {
        InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax call } when Changers.Contains(call.Name.Identifier.Text) => call.Expression,
        AssignmentExpressionSyntax { Left: ElementAccessExpressionSyntax element } => element.Expression,
        PrefixUnaryExpressionSyntax { Operand: ElementAccessExpressionSyntax element } when IsStep(expression) => element.Expression,
        PostfixUnaryExpressionSyntax { Operand: ElementAccessExpressionSyntax element } when IsStep(expression) => element.Expression,
        _ => null,
    };

    private static bool IsStep(ExpressionSyntax expression) =>
        expression.Kind() is SyntaxKind.PreIncrementExpression or SyntaxKind.PreDecrementExpression
            or SyntaxKind.PostIncrementExpression or SyntaxKind.PostDecrementExpression;

    // Whether the target is the owner's static: its bare name inside the owner (its static constructor, which makes
    // it, left out) or the name through the owner's type anywhere.
    private static bool Means(ExpressionSyntax target, TypeDeclarationSyntax owner, string name) => target switch
    {
        IdentifierNameSyntax id => id.Identifier.Text == name && target.Ancestors().Contains(owner) && !InStaticConstructor(target, owner),
        MemberAccessExpressionSyntax access => access.Name.Identifier.Text == name && RightmostName(access.Expression) == owner.Identifier.Text
            && !InStaticConstructor(target, owner),
        _ => false,
    };

    private static bool InStaticConstructor(SyntaxNode node, TypeDeclarationSyntax owner) =>
        node.Ancestors().OfType<ConstructorDeclarationSyntax>().Any(c => c.Parent == owner && c.Modifiers.Any(SyntaxKind.StaticKeyword));

    private static bool IsAmbient(TypeSyntax type) => RightmostName(type) == "Ambient";

    private static string? RightmostName(SyntaxNode node) => node switch
    {
        IdentifierNameSyntax id => id.Identifier.Text,
        GenericNameSyntax g => g.Identifier.Text,
        QualifiedNameSyntax q => RightmostName(q.Right),
        AliasQualifiedNameSyntax a => RightmostName(a.Name),
        MemberAccessExpressionSyntax m => RightmostName(m.Name),
        NullableTypeSyntax n => RightmostName(n.ElementType),
        _ => null,
    };
}
