using Engine.Toolkit.AudioItems;

/// <summary>The named sounds of the action buttons, played at the button.</summary>
public static class ButtonSounds
{
    public static void Play(string sound, Transform at) => AudioController.PlayPooled(sound, at.position);

    /// <summary>Only the master (or a single player) stops the sound, and in a match tells the others under the button's name.</summary>
    public static void Stop(string sound, Transform at)
    {
        if (!MPHelper.IsServer())
            return;
        AudioController.StopSound(sound);
        ActionManager.SendStopSound(sound, at.name);
    }
}
