/*
 * Builds Newtonsoft objects for mission documents and their sections, which tests can alter before
 * turning them into text. Document gives the top level with empty objective, wave and enemy
 * arrays, and the other builders give entries for such arrays, with WaveType results going into
 * Wave. Each call returns a new object, so a change made by one test does not reach another.
 */
using Newtonsoft.Json.Linq;

namespace Game.Tests.Mission;

/// <summary>Small mission documents: the required top level, with sections added by each test.</summary>
public static class MissionJson
{
    public static JObject Document(int id = 7) => new()
    {
        ["_id"] = new JObject { ["$oid"] = "abc" },
        ["Mission_ID"] = id,
        ["Referent_ID"] = 3,
        ["Name"] = "Test",
        ["SceneName"] = "Scene_Bank_Modern_01",
        ["TypeStr"] = "Shootout",
        ["Status"] = "Testing",
        ["EnableBag"] = false,
        ["Objectives"] = new JArray(),
        ["Waves"] = new JArray(),
        ["Enemies"] = new JArray(),
        ["HUDOobjectives"] = new JArray(new JObject { ["Indexes"] = "0", ["Text"] = "HUD_Line" }),
    };

    /// <summary>
    /// Starting follows from previous: an empty string makes the objective a starting one, while
    /// "A" writes false.
    /// </summary>
    public static JObject Objective(string type, string name, string previous = "") => new()
    {
        ["Type"] = type,
        ["Name"] = name,
        ["Description"] = "",
        ["Starting"] = previous.Length == 0,
        ["PreviousObjectives"] = previous,
        ["IncludeFailed"] = false,
        ["Mandatory"] = true,
        ["Duration"] = -1,
        ["FailMission"] = false,
        ["Status"] = "NotActive",
    };

    public static JObject WaveType(string type, int count, double timer = -1) => new()
    {
        ["Type"] = type,
        ["Count"] = count,
        ["ShootType"] = "Normal",
        ["StayInArea"] = false,
        ["CurrentBehavior"] = "Normal",
        ["SwitchBehavior"] = "WhenSeePlayer",
        ["AdditionalBehavior"] = "GoTo",
        ["Sight"] = 20,
        ["Timer"] = timer,
    };

    /// <summary>
    /// Without conditions the key is still written, as an empty array, so a wave built here does
    /// not lack it.
    /// </summary>
    public static JObject Wave(JArray types, JArray? conditions = null, bool useSpawnPoints = false) => new()
    {
        ["Disabled"] = false,
        ["Description"] = "wave",
        ["UseSPs"] = useSpawnPoints,
        ["Types"] = types,
        ["Repetitive"] = false,
        ["RepDuration"] = 0,
        ["LoopTimer"] = 0,
        ["Instant"] = false,
        ["Timer"] = 4.5,
        ["Conditions"] = conditions ?? new JArray(),
    };

    /// <summary>
    /// Static enemies use shorter keys than wave types, such as CurBeh for CurrentBehavior, and
    /// SwitchBeh is a number here where WaveType writes text.
    /// </summary>
    public static JObject StaticEnemy(string prefab, string name) => new()
    {
        ["PrefabName"] = prefab,
        ["Name"] = name,
        ["Pos"] = new JArray(1, 2, 3),
        ["Rot"] = new JArray(0, 90, 0),
        ["Stay"] = true,
        ["CurBeh"] = "Patrol",
        ["SwitchBeh"] = 4,
        ["AddBeh"] = "GoTo",
        ["ShootType"] = "Aggressive",
        ["SightRange"] = 12.5,
    };
}
