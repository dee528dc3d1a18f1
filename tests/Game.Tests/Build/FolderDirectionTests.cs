using System.Text.RegularExpressions;

namespace Game.Tests.Build;

/// <summary>
/// The game's folders depend one way (src/Game/README.md): a file names only types of its own tier or the tiers below.
/// The back edges that stand today are listed in FolderBackEdges.txt by referring folder, named type and its folder.
/// </summary>
public sealed partial class FolderDirectionTests
{
    /// <summary>Each top-level folder's tier; a folder may use its own tier and those below.</summary>
    static readonly Dictionary<string, int> Tiers = new()
    {
        ["core"] = 0,
        ["data"] = 1,
        ["backend"] = 2, ["meta"] = 2, ["services"] = 2,
        ["mission"] = 3, ["ai"] = 3, ["gameplay"] = 3, ["multiplayer"] = 3,
        ["hud"] = 4, ["ui"] = 4,
        ["boot"] = 5, ["tools"] = 5,
    };

    static readonly HashSet<string> KnownBackEdges = File.ReadLines(RepositoryPaths.File("tests/Game.Tests/Build/FolderBackEdges.txt"))
        .Where(line => line.Length > 0 && !line.StartsWith('#')).ToHashSet(StringComparer.Ordinal);

    static string GameFolder => RepositoryPaths.File("src/Game");

    [Fact]
    public void No_folder_names_a_type_of_a_higher_tier_beyond_the_known_back_edges()
    {
        var edges = BackEdges();
        var added = edges.Except(KnownBackEdges).Order().ToList();
        Assert.True(added.Count == 0, $"{added.Count} new back edges (folder: type (its folder)):\n" + string.Join("\n", added));
        var gone = KnownBackEdges.Except(edges).Order().ToList();
        Assert.True(gone.Count == 0, "These back edges are gone; take them off the list:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void Every_folder_with_sources_has_a_tier()
    {
        var folders = Directory.GetDirectories(GameFolder).Select(Path.GetFileName).Where(f => f is not ("bin" or "obj")).ToList();
        Assert.All(folders, f => Assert.True(Tiers.ContainsKey(f!), $"The folder {f} has no tier in src/Game/README.md and this test."));
    }

    // A name counts where it can stand for a type; a field or a member assigned to that is named like a view component,
    // or an enum value named like a record, does not.
    [Theory]
    [InlineData("public string? CrateReward;", "CrateReward", false)]
    [InlineData("var reward = new UIReward { CrateReward = crate };", "CrateReward", false)]
    [InlineData("public enum Kind { Offer, Challenge }", "Offer", false)]
    [InlineData("var place = copy.GetComponent<CrateReward>();", "CrateReward", true)]
    [InlineData("public static CrateReward Place;", "CrateReward", true)]
    [InlineData("using static Enumerations;", "Enumerations", true)]
    [InlineData("if (component is CrateReward) return;", "CrateReward", true)]
    [InlineData("static Offer ReadOffer(Data data) => new();", "Offer", true)]
    [InlineData("var u = Fade(x) + Fade (y);", "Fade", false)]
    [InlineData("static float Fade(float t) => t * t;", "Fade", false)]
    [InlineData("var fade = new Fade();", "Fade", true)]
    [InlineData("[ReadOnly(true)] public int Count;", "ReadOnly", true)]
    public void A_name_counts_only_where_it_can_stand_for_a_type(string source, string name, bool counts) =>
        Assert.Equal(counts, TypeNames(Code(source)).Any(m => m.Value == name));

    // A member of a type spread over folders belongs to the part that declares it, not to a part that only uses it.
    [Theory]
    [InlineData("public const int MenuIndex = 2;", "MenuIndex", true)]
    [InlineData("public static void Register() => Add(MenuIndex);", "Register", true)]
    [InlineData("public string Name { get; set; }", "Name", true)]
    [InlineData("Add(MenuIndex, MenuNew);", "MenuIndex", false)]
    [InlineData("return MenuIndex;", "MenuIndex", false)]
    public void A_member_is_declared_only_after_its_type(string source, string member, bool declares) =>
        Assert.Equal(declares, MemberDeclaration().Matches(Code(source)).Any(m => m.Value == member));

    // A type declared in a namespace is named bare only inside it or where the file imports it; elsewhere the same name
    // is another type (the engine's Rotation beside UIWidgets.Rotation) or a parameter.
    [Theory]
    [InlineData("namespace UIWidgets;\nclass A { }", "UIWidgets", true)]
    [InlineData("namespace UIWidgets.Inner\n{ class A { } }", "UIWidgets", true)]
    [InlineData("using UIWidgets;\nclass A { }", "UIWidgets", true)]
    [InlineData("class A { }", "", true)]
    [InlineData("class A { }", "UIWidgets", false)]
    [InlineData("using UIWidgetsExtra;\nnamespace Other;", "UIWidgets", false)]
    public void A_file_sees_the_types_of_its_own_and_its_imported_namespaces(string source, string declaredIn, bool sees) =>
        Assert.Equal(sees, Scope.Of(Code(source)).Sees(declaredIn));

    static HashSet<string> BackEdges()
    {
        var files = Tiers.Keys.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(GameFolder, folder), "*.cs", SearchOption.AllDirectories)
            .Select(path => Code(File.ReadAllText(path)))
            .Select(code => (Folder: folder, Code: code, TopLevel: TopLevelDeclarations(code).ToHashSet(StringComparer.Ordinal),
                Names: NamesOutsideMembers(code).Select(m => m.Value).ToHashSet(StringComparer.Ordinal),
                Declares: MemberDeclaration().Matches(code).Select(m => m.Value).ToHashSet(StringComparer.Ordinal), Scope: Scope.Of(code)))).ToList();
        var declaredIn = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var namespacesOf = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        var topLevelIn = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var (folder, code, topLevel, _, _, scope) in files)
        {
            foreach (var name in Declaration().Matches(code).Select(declaration => declaration.Groups["name"].Value))
            {
                (declaredIn.TryGetValue(name, out var set) ? set : declaredIn[name] = []).Add(folder);
                (namespacesOf.TryGetValue(name, out var namespaces) ? namespaces : namespacesOf[name] = []).Add(scope.Namespace);
            }
            foreach (var name in topLevel)
                (topLevelIn.TryGetValue(name, out var set) ? set : topLevelIn[name] = []).Add(folder);
        }
        // A partial type spread over folders is used where the part with the member lives: the folders of the parts that
        // declare it, or else of those whose code names it without a dot before it (uses it as its own).
        var spread = topLevelIn.Where(type => type.Value.Count > 1)
            .ToDictionary(type => type.Key, type => files.Where(file => file.TopLevel.Contains(type.Key)).ToList(), StringComparer.Ordinal);
        var edges = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (folder, code, _, _, _, scope) in files)
        {
            foreach (var (name, member) in TypeNames(code).Select(m => (m.Value, Member(code, m))).Distinct())
            {
                if (!declaredIn.TryGetValue(name, out var homes) || !topLevelIn.TryGetValue(name, out var outer) || !namespacesOf[name].Any(scope.Sees))
                    continue;
                if (member is not null && spread.ContainsKey(name) && PartHomes(name, member) is { Count: > 0 } partHomes)
                    homes = outer = partHomes;
                if (homes.Any(home => Tiers[home] <= Tiers[folder]) || !outer.Any(home => Tiers[home] > Tiers[folder]))
                    continue;
                edges.Add($"{folder}: {name} ({string.Join(", ", outer.Where(home => Tiers[home] > Tiers[folder]).Order())})");
            }
        }
        return edges;

        HashSet<string> PartHomes(string type, string member)
        {
            var declaring = spread[type].Where(part => part.Declares.Contains(member)).Select(part => part.Folder).ToHashSet();
            return declaring.Count > 0 ? declaring : spread[type].Where(part => part.Names.Contains(member)).Select(part => part.Folder).ToHashSet();
        }
    }

    // The names that may stand for a type: a name called or declared with its arguments ("Fade(t)") names a method,
    // unless it follows new or opens an attribute.
    static IEnumerable<Match> TypeNames(string code) => NamesOutsideMembers(code).Where(m => !MethodName().IsMatch(code, m.Index));

    // The names but those assigned to or declared as a field's (a field named like a view component, "CrateReward").
    static IEnumerable<Match> NamesOutsideMembers(string code)
    {
        var memberNames = MemberName().Matches(code).Select(m => m.Index).ToHashSet();
        return Identifier().Matches(code).Where(m => !memberNames.Contains(m.Index));
    }

    /// <summary>The namespace a file declares its types in and the namespaces it imports.</summary>
    sealed record Scope(string Namespace, HashSet<string> Imports)
    {
        public static Scope Of(string code) => new(NamespaceDeclaration().Match(code) is { Success: true } declared ? declared.Groups["name"].Value : "",
            UsingDirective().Matches(code).Select(m => m.Groups["name"].Value).ToHashSet(StringComparer.Ordinal));

        public bool Sees(string declaredIn) => declaredIn.Length == 0 || Imports.Contains(declaredIn)
            || Namespace == declaredIn || Namespace.StartsWith(declaredIn + ".", StringComparison.Ordinal);
    }

    // The name after the dot that follows a type name: the nested type or member used through it.
    static string? Member(string code, Match name) => MemberAccess().Match(code, name.Index + name.Length) is { Success: true } access
        ? access.Groups["member"].Value : null;

    // Types declared outside any other type. A higher tier's nested type is only named through its outer one, which is
    // what counts; a nested record named like a common member ("Values") would otherwise show wherever the word is.
    static IEnumerable<string> TopLevelDeclarations(string code)
    {
        var (depth, at) = (0, 0);
        foreach (Match declaration in Declaration().Matches(code))
        {
            for (; at < declaration.Index; at++)
                depth += code[at] switch { '{' => 1, '}' => -1, _ => 0 };
            if (depth == 0)
                yield return declaration.Groups["name"].Value;
        }
    }

    // The code without comments, the text of string and character literals and the member lists of enums, so only names
    // used in code count (an enum value named like a type, "Offer", names no type).
    static string Code(string source) => EnumMembers().Replace(Literal().Replace(source, " "), "${head}{}");

    [GeneratedRegex("""//[^\n]*|/\*.*?\*/|@"(?:[^"]|"")*"|"(?:[^"\\\n]|\\.)*"|'(?:[^'\\\n]|\\.)+'""", RegexOptions.Singleline)]
    private static partial Regex Literal();

    [GeneratedRegex(@"(?<head>\benum\s+[A-Za-z_]\w*[^{;]*)\{[^}]*\}")]
    private static partial Regex EnumMembers();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?<name>[A-Za-z_]\w*)")]
    private static partial Regex Declaration();

    // A name after a dot is a member or a nested type of what stands before it, which is what counts.
    [GeneratedRegex(@"(?<!\.\s*)\b[A-Za-z_]\w*\b")]
    private static partial Regex Identifier();

    [GeneratedRegex(@"\b[A-Za-z_]\w*(?=\s*=(?![=>]))|(?<=[\w?>\]]\s+)(?<!\b(?:is|as|return|static|using|case|throw|new|await|goto)\s+)\b[A-Za-z_]\w*(?=\s*;)")]
    private static partial Regex MemberName();

    [GeneratedRegex(@"\G\s*\.\s*(?<member>[A-Za-z_]\w*)")]
    private static partial Regex MemberAccess();

    // A member's declaration: its name after its type, before its value, arguments, body or end ("const int MenuIndex = 2;").
    [GeneratedRegex(@"(?<=[\w?>\]]\s+)(?<!\b(?:is|as|return|static|using|case|throw|new|await|goto|not|and|or|in|out|ref|yield|else)\s+)\b[A-Za-z_]\w*(?=\s*(?:[;=({]|=>))")]
    private static partial Regex MemberDeclaration();

    [GeneratedRegex(@"\G(?<!\bnew\s+|[\[,]\s*)[A-Za-z_]\w*\s*\(")]
    private static partial Regex MethodName();

    [GeneratedRegex(@"^\s*namespace\s+(?<name>[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    [GeneratedRegex(@"^\s*using\s+(?<name>[\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();
}
