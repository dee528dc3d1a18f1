using Engine.Toolkit.AudioItems;

public partial class ResourceManager
{
    const string WeaponControllerFolder = "WeaponController/";
    const string AudioControllerPrefix = "AudioC_";

    Dictionary<string, AudioControllerContainer>? _audioControllerContainer;

    /// <summary>The scene's audio debug list, if it has one.</summary>
    public AudioControlDebugger? AudioControlDebugger;

    /// <summary>One audio controller object per weapon name, shared by every weapon of that name; none in the menu.</summary>
    public void AddAudioController(string weaponName)
    {
        _audioControllerContainer ??= [];
        if (CheckActiveScene.IsMenu())
            return;
        if (_audioControllerContainer.TryGetValue(weaponName, out var known))
        {
            known.Counter++;
            return;
        }
        var where = $"Audio controller of weapon \"{weaponName}\"";
        if (!MissionTemplates.CheckName(weaponName, where))
            return;
        var controller = MissionTemplates.Instantiate(WeaponControllerFolder + weaponName + "/" + weaponName, where);
        if (controller is null)
            return;
        controller.name = AudioControllerPrefix + weaponName;
        var audio = controller.GetComponent<AudioController>();
        if (audio.Exists())
        {
            foreach (var category in audio.Categories)
                category.Volume = Data.Player.Settings.EffectsVolume / 100f;
        }
        _audioControllerContainer[weaponName] = new AudioControllerContainer { Counter = 1, AudioController = controller };
        if (!AudioControlDebugger.Exists())
            AudioControlDebugger = FindObjectOfType<AudioControlDebugger>();
        if (AudioControlDebugger.Exists())
            AudioControlDebugger.RefreshList();
    }

    /// <summary>Gives back one use of the weapon's controller; the last user's return destroys it.</summary>
    public void RemoveAudioContyroller(string weaponName)
    {
        if (CheckActiveScene.IsMenu() || _audioControllerContainer is null || !_audioControllerContainer.TryGetValue(weaponName, out var known))
            return;
        if (--known.Counter > 0)
            return;
        if (known.AudioController.Exists())
            DestroyImmediate(known.AudioController);
        _audioControllerContainer.Remove(weaponName);
    }

    /// <summary>Lines describing the controller table for the audio debug list.</summary>
    public List<string> GetACNames()
    {
        if (_audioControllerContainer is null)
            return ["container is null"];
        if (_audioControllerContainer.Count == 0)
            return [" container is empty"];
        return [.. _audioControllerContainer.Select(pair => pair.Key + (pair.Value.AudioController.Exists() ? ", counter: " + pair.Value.Counter : " NULL"))];
    }
}
