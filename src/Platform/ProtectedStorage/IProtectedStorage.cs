namespace Platform.ProtectedStorage;

/// <summary>The platform's protected storage for secrets, by name.</summary>
public interface IProtectedStorage
{
    /// <summary>The stored text, or null when there is none or it cannot be read back (logged).</summary>
    string? Read(string name);

    /// <summary>False when the name is refused or the file cannot be written (logged).</summary>
    bool Write(string name, string value);

    void Delete(string name);
}
