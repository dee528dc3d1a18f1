using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.Build;

/// <summary>
/// A `Type.Part.cs` file keeps to itself: state that other files of its type read or write lives in the type's main
/// file, and a concern with state of its own is a type that owns it. The types that still spread one bag of state over
/// their part files are listed here; the list only shrinks.
/// </summary>
public sealed class PartFileStateTests
{
    static readonly HashSet<string> KnownStateBags = [];

    [Fact]
    public void Part_files_declare_no_state_beyond_the_known_state_bags()
    {
        var found = StateInPartFiles();
        var added = found.Where(entry => !KnownStateBags.Contains(entry.Type))
            .Select(entry => $"{entry.File}: {entry.Member}").Order().ToList();
        Assert.True(added.Count == 0, "State declared in part files (move it to the main file or to a type of its own):\n"
            + string.Join("\n", added));
        var gone = KnownStateBags.Except(found.Select(entry => entry.Type)).Order().ToList();
        Assert.True(gone.Count == 0, "These types keep no state in part files any more; take them off the list:\n" + string.Join("\n", gone));
    }

    static List<(string Type, string File, string Member)> StateInPartFiles()
    {
        var root = RepositoryPaths.File("src/Game");
        var found = new List<(string, string, string)>();
        var sources = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(path => (Path: path, Tree: CSharpSyntaxTree.ParseText(File.ReadAllText(path)))).ToList();
        foreach (var group in sources.GroupBy(source => (Folder: Path.GetDirectoryName(source.Path)!, Type: TypeOfFile(source.Path))))
        {
            var files = group.ToList();
            foreach (var part in files.Where(file => Path.GetFileName(file.Path) != group.Key.Type + ".cs"))
            {
                var others = files.Where(file => file.Path != part.Path)
                    .SelectMany(file => file.Tree.GetRoot().DescendantTokens().Where(token => token.IsKind(SyntaxKind.IdentifierToken)))
                    .Select(token => token.Text).ToHashSet(StringComparer.Ordinal);
                var declarations = part.Tree.GetRoot().DescendantNodes().OfType<TypeDeclarationSyntax>()
                    .Where(type => type.Identifier.Text == group.Key.Type && type.Modifiers.Any(SyntaxKind.PartialKeyword));
                foreach (var state in declarations.SelectMany(type => type.Members).SelectMany(StateNames).Where(others.Contains))
                    found.Add((group.Key.Type, Path.GetRelativePath(root, part.Path), state));
            }
        }
        return found;
    }

    static string TypeOfFile(string path) => Path.GetFileName(path).Split('.')[0];

    // Fields (constants aside), field-like events and auto-properties: what a part could read or write behind the others.
    static IEnumerable<string> StateNames(MemberDeclarationSyntax member) => member switch
    {
        FieldDeclarationSyntax field when !field.Modifiers.Any(SyntaxKind.ConstKeyword) =>
            field.Declaration.Variables.Select(variable => variable.Identifier.Text),
        EventFieldDeclarationSyntax events => events.Declaration.Variables.Select(variable => variable.Identifier.Text),
        PropertyDeclarationSyntax property when property.AccessorList is { } accessors
            && accessors.Accessors.All(accessor => accessor.Body is null && accessor.ExpressionBody is null) => [property.Identifier.Text],
        _ => [],
    };
}
