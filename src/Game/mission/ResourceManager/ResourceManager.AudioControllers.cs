public partial class ResourceManager
{
    [NonSerialized] readonly WeaponAudioControllers _weaponAudio = new();

    /// <summary>The scene's audio debug list, if it has one.</summary>
    public AudioControlDebugger? AudioControlDebugger
    {
        get => _weaponAudio.Debugger;
        set => _weaponAudio.Debugger = value;
    }

    /// <summary>One audio controller object per weapon name, shared by every weapon of that name; none in the menu.</summary>
    public void AddAudioController(string weaponName) => _weaponAudio.Add(weaponName);

    /// <summary>Gives back one use of the weapon's controller; the last user's return destroys it.</summary>
    public void RemoveAudioContyroller(string weaponName) => _weaponAudio.Remove(weaponName);

    /// <summary>Lines describing the controller table for the audio debug list.</summary>
    public List<string> GetACNames() => _weaponAudio.Names();
}
