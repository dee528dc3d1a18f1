using Engine.Toolkit.AudioItems;

/// <summary>A button hook: plays the named audio item flat (2D).</summary>
public class PlayAudioControllerSound : Behaviour
{
    public string AudioItemName = string.Empty;

    public void OnClick() => AudioController.PlaySound(AudioItemName);
}
