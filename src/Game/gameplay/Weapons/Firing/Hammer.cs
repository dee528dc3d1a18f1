/// <summary>The moving part of one weapon model (bolt, slide, hammer or pump) and how it moves on a shot.</summary>
public class Hammer
{
    public string WeaponName = string.Empty;

    /// <summary>The moving node of one model instance; empty in the table, filled by the assembly.</summary>
    public GameObject? HammerGo;

    /// <summary>The fired pose: a local position for a sliding part, local Euler angles for a rotating one.</summary>
    public Vector3 HammerFirePostion;

    public float MoveSpeedActivate;
    public float MoveSpeedBack;
    public bool IsRotational;
    public float Delay;
    public float DelayShell;

    /// <summary>A new list of every model's record, for one model instance to fill.</summary>
    public static List<Hammer> Initialize() => [.. WeaponModelTables.Current.Hammers.Select(row => row.ToHammer())];
}
