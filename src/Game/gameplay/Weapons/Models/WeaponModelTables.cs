using Newtonsoft.Json;

/// <summary>
/// The per-model tables of the weapon models, read from the weapons bundle's "weapon_model_tables.json": the moving
/// parts, the rail special cases and the model rules of the assembly. Read once per process; a missing or broken
/// document is logged and gives empty tables, so weapons are still built, without those model details.
/// </summary>
public sealed class WeaponModelTables
{
    public const string DocumentName = "weapon_model_tables.json";

    static WeaponModelTables? _current;

    static WeaponModelTables() => Runtime.ResetCallbacks += () => _current = null;

    public List<HammerRow> Hammers { get; set; } = [];
    public List<SpecialCaseRow> SpecialCases { get; set; } = [];

    /// <summary>Models whose left hand rides on the named pump node below their "Hammer" node.</summary>
    public List<PumpRow> PumpModels { get; set; } = [];

    /// <summary>Models whose barrel, rail and rail-grip mounts ride on the magazine mount.</summary>
    public List<string> MagazineCarriesMounts { get; set; } = [];

    /// <summary>Models whose scope mount rides on the named loader node.</summary>
    public List<LoaderRow> ScopeOnLoader { get; set; } = [];

    /// <summary>Models whose scope mount rides on the body while their own default sight is installed.</summary>
    public List<string> ScopeOnBodyWithOriginalSight { get; set; } = [];

    public static WeaponModelTables Current => _current ??= Read();

    /// <summary>Reads the tables from a document's text; a bad document throws with what was wrong.</summary>
    public static WeaponModelTables Parse(string text)
    {
        var tables = JsonConvert.DeserializeObject<WeaponModelTables>(text, new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error })
            ?? throw new JsonSerializationException("the document is empty");
        var badPose = tables.Hammers.Find(row => row.HammerFirePostion.Length != 3);
        return badPose is null ? tables
            : throw new JsonSerializationException($"the moving part of \"{badPose.WeaponName}\" needs three numbers for its fired pose");
    }

    static WeaponModelTables Read()
    {
        var document = ResourceManagerAssetBundle.LoadObjectFromBundle<TextAsset>(DocumentName);
        if (document is null)
        {
            Debug.LogError($"Weapon model tables: no open asset bundle holds \"{DocumentName}\"; weapons have no moving parts or rail cases.");
            return new WeaponModelTables();
        }
        try
        {
            return Parse(document.text);
        }
        catch (JsonException e)
        {
            Debug.LogError($"Weapon model tables: \"{DocumentName}\" could not be read: {e.Message}");
            return new WeaponModelTables();
        }
    }

    public sealed class HammerRow
    {
        [JsonRequired] public string WeaponName { get; set; } = string.Empty;
        [JsonRequired] public float[] HammerFirePostion { get; set; } = [];
        [JsonRequired] public float MoveSpeedActivate { get; set; }
        [JsonRequired] public float MoveSpeedBack { get; set; }
        public bool IsRotational { get; set; }
        public float Delay { get; set; }
        public float DelayShell { get; set; }

        public Hammer ToHammer() => new()
        {
            WeaponName = WeaponName,
            HammerFirePostion = new Vector3(HammerFirePostion[0], HammerFirePostion[1], HammerFirePostion[2]),
            MoveSpeedActivate = MoveSpeedActivate,
            MoveSpeedBack = MoveSpeedBack,
            IsRotational = IsRotational,
            Delay = Delay,
            DelayShell = DelayShell,
        };
    }

    public sealed class SpecialCaseRow
    {
        [JsonRequired] public string WeaponName { get; set; } = string.Empty;
        [JsonRequired] public List<string> Part { get; set; } = [];
    }

    public sealed class PumpRow
    {
        [JsonRequired] public string Model { get; set; } = string.Empty;
        [JsonRequired] public string PumpNode { get; set; } = string.Empty;
    }

    public sealed class LoaderRow
    {
        [JsonRequired] public string Model { get; set; } = string.Empty;
        [JsonRequired] public string LoaderNode { get; set; } = string.Empty;
    }
}
