using Engine.Toolkit.BehaviorTrees;

namespace Game.Tests.Mission;

/// <summary>
/// Every kind of level object, door, button, trigger item, enemy and tree task the game builds is used by shipped
/// content, but for the kinds listed below with the reason none is yet. The list only shrinks: a kind that content
/// starts to use must leave it, and a new kind must be used or listed.
/// </summary>
public class ContentUsageTests
{
    static readonly System.Reflection.Assembly Game = typeof(ActionManager).Assembly;

    // Why no shipped content uses a kind yet, with the kinds left for that reason.
    static readonly (string Reason, string[] Kinds)[] Left =
    [
        ("the shared base of the robbable containers, placed only as one of them", ["MoneyObjects"]),
        ("the shared base of the action buttons, placed only as one of its kinds", ["New3dButtons"]),
        ("a tutorial step's end, which the server makes as it pays a won tutorial heist: a scripted end would end the step twice",
            ["ActionEndMission", "ActionLoadScene"]),
        ("an older tip step the editor still offers; the shipped tips use the popup panel step", ["ActionShowPopup"]),
        ("a breakpoint for trees under construction: it keeps its branch running for good, so a shipped tree holding it\n" +
            "would stall there", ["EnemyAi_Break"]),
    ];

    static readonly Dictionary<string, string> Unused = Left.SelectMany(l => l.Kinds.Select(kind => (kind, l.Reason)))
        .ToDictionary(e => e.kind, e => e.Reason, StringComparer.Ordinal);

    static readonly string[] FamilyNames = ["level object", "door", "button", "trigger action", "condition", "enemy", "tree task"];

    public static TheoryData<string> Families => [.. FamilyNames];

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_kind_is_used_by_shipped_content_or_listed_with_its_reason(string family)
    {
        var (defined, used) = Kinds(family);

        var unused = defined.Where(kind => !used.Contains(kind)).Order(StringComparer.Ordinal).ToList();

        var listed = defined.Where(Unused.ContainsKey).Order(StringComparer.Ordinal).ToList();
        Assert.True(unused.SequenceEqual(listed),
            $"{family}: unused but not listed [{string.Join(", ", unused.Except(listed))}]; listed but used [{string.Join(", ", listed.Except(unused))}]");
    }

    [Fact]
    public void Every_listed_kind_is_one_the_game_defines()
    {
        var defined = FamilyNames.SelectMany(f => Kinds(f).Defined).ToHashSet(StringComparer.Ordinal);

        Assert.Subset(defined, Unused.Keys.ToHashSet(StringComparer.Ordinal));
    }

    static (IReadOnlyCollection<string> Defined, IReadOnlySet<string> Used) Kinds(string family) => family switch
    {
        "level object" => (SourceTypes("Loot", "Props", "PathCars"), ShippedContent.ComponentTypes()),
        "door" => (SourceTypes("Doors"), ShippedContent.ComponentTypes()),
        "button" => (Concrete(typeof(New3dButtons)), ShippedContent.ComponentTypes()),
        "trigger action" => (Table(ActionManager.AllActions, "Action"), ShippedContent.MissionItemTypes()),
        "condition" => (Table(ActionManager.AllConditions, "Condition"), ShippedContent.MissionItemTypes()),
        "enemy" => ([.. ShippedContent.EnemyTemplates()], ShippedContent.FieldedEnemyTemplates()),
        "tree task" => (Concrete(typeof(BehaviorTask)), ShippedContent.TreeTaskTypes()),
        _ => throw new ArgumentOutOfRangeException(nameof(family)),
    };

    // The scene components of the gameplay folders, one type per file.
    static List<string> SourceTypes(params string[] folders) =>
    [
        .. folders.SelectMany(f => Directory.EnumerateFiles(RepositoryPaths.File(Path.Combine("src", "Game", "gameplay", f)), "*.cs"))
            .Select(file => Path.GetFileNameWithoutExtension(file)).Where(name => !name.Contains('.'))
            .Where(name => Game.GetType(name) is { } type && typeof(Engine.Behaviour).IsAssignableFrom(type)),
    ];

    static List<string> Concrete(Type root) => [.. Game.GetTypes().Where(t => !t.IsAbstract && root.IsAssignableFrom(t)).Select(t => t.Name)];

    static List<string> Table(string[] table, string prefix) => [.. table.Where(entry => !entry.StartsWith('*')).Select(entry => prefix + entry)];
}
