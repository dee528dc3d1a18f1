/// <summary>A row of the authors' attachment editor.</summary>
public class EditorAtt
{
    public string? Weapon;
    public string? AttachmentName;
    public int NumberOfWeapons;
    public string? AttachmentType;
    public string? setName;
    public int Tier;
    public int UnlockLevel;
    public bool Checked;
}
