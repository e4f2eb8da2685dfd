using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zarne.Tests.Layout;

/// <summary>
/// The process-wide state of a source tree, read from its syntax: the types that declare a static member that can
/// change (a static field that is not read-only or constant, an ambient slot, a static property with a setter, a
/// static event), and the types of the tree whose <c>Instance</c> is read as <c>Type.Instance</c>.
/// </summary>
internal static partial class LiveStatics
{
    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"[A-Za-z_][A-Za-z0-9_]*")]
    private static partial Regex Identifier();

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

        foreach (var root in roots)
        {
            foreach (var member in root.DescendantNodes().OfType<MemberDeclarationSyntax>())
            {
                if (member.Parent is not TypeDeclarationSyntax owner || !member.Modifiers.Any(SyntaxKind.StaticKeyword)) continue;
                foreach (var name in Changeable(member)) Add(owner.Identifier.Text, name);
            }
            foreach (var access in root.DescendantNodes().OfType<MemberAccessExpressionSyntax>())
            {
                if (access.Name.Identifier.Text != "Instance" || RightmostName(access.Expression) is not { } type || !declared.Contains(type)) continue;
                Add(type, "Instance");
            }
        }
        return found;
    }

    /// <summary>Every name the text gives in backticks, each identifier of a quoted span on its own.</summary>
    public static IReadOnlySet<string> NamedIn(string markdown) =>
        Quoted().Matches(markdown).SelectMany(m => Identifier().Matches(m.Groups[1].Value)).Select(m => m.Value).ToHashSet(StringComparer.Ordinal);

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
