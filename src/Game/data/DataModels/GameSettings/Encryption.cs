namespace Assets.DataModels;

/// <summary>The key material of the collection store; the values come only from the server.</summary>
public class Encryption
{
    /// <summary>Pass phrase the store derives its cipher key from.</summary>
    public string? PasswordHash { get; set; }

    public string? SaltKey { get; set; }

    /// <summary>Initialisation vector of the cipher: 16 ASCII characters.</summary>
    public string? ViKey { get; set; }
}
