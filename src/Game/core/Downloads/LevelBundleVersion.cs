/// <summary>A level bundle's version with the SHA-256 of its file (hexadecimal), which a download must match to be loaded.</summary>
public class LevelBundleVersion
{
    public int Version;
    public string Hash = string.Empty;
}
