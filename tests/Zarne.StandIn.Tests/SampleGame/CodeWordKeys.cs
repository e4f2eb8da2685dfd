using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Zarne.StandIn.Tests.SampleGame;

/// <summary>
/// The word keys game code can ask the word table for, with where it asks: the texts written into a lookup's key
/// (a literal or each side of a choice) and the constants, properties and tables of keys it names.
/// </summary>
public static class CodeWordKeys
{
    private static readonly HashSet<string> Lookups = new(StringComparer.Ordinal) { "GetWord", "GetWordFormat", "GetWordInspector" };

    /// <summary>Each key and the places ("file:line") that ask for it, for every C# file under the folder.</summary>
    public static IReadOnlyDictionary<string, List<string>> In(string folder)
    {
        var trees = Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains(Path.DirectorySeparatorChar + "obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                && !f.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            .Select(f => (Path: Path.GetRelativePath(folder, f), Root: CSharpSyntaxTree.ParseText(File.ReadAllText(f)).GetRoot()))
            .ToList();
        // Named values anywhere in the code: constants, static tables and properties written as texts.
        var shared = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (_, root) in trees)
        {
            foreach (var (name, texts) in NamedTexts(root, sharedOnly: true)) Add(shared, name, texts);
        }

        var keys = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (path, root) in trees)
        {
            // This file's own names come first, its constants and tables included.
            var local = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            foreach (var (name, texts) in NamedTexts(root, sharedOnly: false).Concat(NamedTexts(root, sharedOnly: true))) Add(local, name, texts);
            foreach (var call in root.DescendantNodes().OfType<InvocationExpressionSyntax>())
            {
                if (call.Expression is not MemberAccessExpressionSyntax { Name.Identifier.ValueText: var method, Expression: var owner }
                    || !Lookups.Contains(method) || !owner.ToString().EndsWith("WordManager", StringComparison.Ordinal)
                    || call.ArgumentList.Arguments.Count == 0)
                {
                    continue;
                }
                var argument = call.ArgumentList.Arguments[0].Expression;
                string where = $"{path}:{call.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";
                foreach (var key in KeysOf(argument, local, shared))
                {
                    if (!keys.TryGetValue(key, out var places)) keys[key] = places = [];
                    places.Add(where);
                }
            }
        }
        return keys;
    }

    private static IEnumerable<string> KeysOf(ExpressionSyntax argument, Dictionary<string, List<string>> local, Dictionary<string, List<string>> shared)
    {
        foreach (var literal in Texts(argument)) yield return literal;
        // A part of a key joined to another (a prefix and a number) is no key of its own.
        foreach (var name in argument.DescendantNodesAndSelf(n => !n.IsKind(SyntaxKind.AddExpression)).OfType<IdentifierNameSyntax>())
        {
            string text = name.Identifier.ValueText;
            List<string>? texts = name.Parent switch
            {
                // the object whose member is read is no key
                MemberAccessExpressionSyntax access when access.Expression == name => null,
                // a member of this object or of a type: an instance's member (a lower-case receiver) is not followed
                MemberAccessExpressionSyntax { Expression: ThisExpressionSyntax } => local.GetValueOrDefault(text),
                MemberAccessExpressionSyntax access when char.IsLower(access.Expression.ToString()[0]) => null,
                MemberAccessExpressionSyntax => shared.GetValueOrDefault(text),
                _ => local.GetValueOrDefault(text) ?? shared.GetValueOrDefault(text),
            };
            foreach (var key in texts ?? []) yield return key;
        }
    }

    /// <summary>The non-empty texts written in an expression, outside the calls it makes.</summary>
    private static IEnumerable<string> Texts(SyntaxNode node) =>
        node.DescendantNodesAndSelf(n => (n is not InvocationExpressionSyntax || n == node) && !n.IsKind(SyntaxKind.AddExpression))
            .OfType<LiteralExpressionSyntax>()
            .Where(l => l.IsKind(SyntaxKind.StringLiteralExpression) && l.Token.ValueText.Length > 0)
            .Select(l => l.Token.ValueText);

    private static IEnumerable<(string Name, IEnumerable<string> Texts)> NamedTexts(SyntaxNode root, bool sharedOnly)
    {
        foreach (var declarator in root.DescendantNodes().OfType<VariableDeclaratorSyntax>())
        {
            if (declarator.Initializer is null) continue;
            bool isShared = declarator.Parent?.Parent is FieldDeclarationSyntax field
                && (field.Modifiers.Any(SyntaxKind.ConstKeyword) || field.Modifiers.Any(SyntaxKind.StaticKeyword));
            if (isShared == sharedOnly) yield return (declarator.Identifier.ValueText, Texts(declarator.Initializer.Value));
        }
        if (!sharedOnly) yield break;
        foreach (var property in root.DescendantNodes().OfType<PropertyDeclarationSyntax>())
        {
            // Only properties named for a word: a title or a name written as text is no key.
            string name = property.Identifier.ValueText;
            if (!name.Contains("Word", StringComparison.Ordinal) && !name.EndsWith("Key", StringComparison.Ordinal)) continue;
            if (property.ExpressionBody?.Expression is LiteralExpressionSyntax literal && literal.IsKind(SyntaxKind.StringLiteralExpression))
                yield return (property.Identifier.ValueText, Texts(literal));
        }
    }

    private static void Add(Dictionary<string, List<string>> map, string name, IEnumerable<string> texts)
    {
        if (!map.TryGetValue(name, out var list)) map[name] = list = [];
        list.AddRange(texts);
    }
}
