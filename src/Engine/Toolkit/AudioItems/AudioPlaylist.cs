namespace Engine.Toolkit.AudioItems;

/// <summary>Audio items played one after another as music, crossfading between them.</summary>
[Serializable]
public sealed class AudioPlaylist
{
    public string Name { get; set; } = string.Empty;

    /// <summary>Names of the audio items, in playing order.</summary>
    public List<string> Items { get; set; } = [];

    /// <summary>Whether the list starts over after its last item.</summary>
    public bool Loop { get; set; } = true;
}
