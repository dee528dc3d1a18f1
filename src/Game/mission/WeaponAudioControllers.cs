using Engine.Toolkit.AudioItems;

/// <summary>
/// The mission's weapon audio controllers: one controller object per weapon name, shared by every weapon of that name
/// and counted, so the last weapon to let go destroys it.
/// </summary>
public sealed class WeaponAudioControllers
{
    const string WeaponControllerFolder = "WeaponController/";
    const string AudioControllerPrefix = "AudioC_";

    Dictionary<string, AudioControllerContainer>? _containers;

    /// <summary>The scene's audio debug list, if it has one.</summary>
    public AudioControlDebugger? Debugger;

    /// <summary>Takes one use of the weapon's controller, creating it on the first; none in the menu.</summary>
    public void Add(string weaponName)
    {
        _containers ??= [];
        if (CheckActiveScene.IsMenu())
            return;
        if (_containers.TryGetValue(weaponName, out var known))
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
        _containers[weaponName] = new AudioControllerContainer { Counter = 1, AudioController = controller };
        if (!Debugger.Exists())
            Debugger = EngineObject.FindObjectOfType<AudioControlDebugger>();
        if (Debugger.Exists())
            Debugger.RefreshList();
    }

    /// <summary>Gives back one use of the weapon's controller; the last user's return destroys it.</summary>
    public void Remove(string weaponName)
    {
        if (CheckActiveScene.IsMenu() || _containers is null || !_containers.TryGetValue(weaponName, out var known))
            return;
        if (--known.Counter > 0)
            return;
        if (known.AudioController.Exists())
            EngineObject.DestroyImmediate(known.AudioController);
        _containers.Remove(weaponName);
    }

    /// <summary>Lines describing the controller table for the audio debug list.</summary>
    public List<string> Names()
    {
        if (_containers is null)
            return ["container is null"];
        if (_containers.Count == 0)
            return [" container is empty"];
        return [.. _containers.Select(pair => pair.Key + (pair.Value.AudioController.Exists() ? ", counter: " + pair.Value.Counter : " NULL"))];
    }
}
