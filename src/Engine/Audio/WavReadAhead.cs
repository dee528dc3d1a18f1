namespace Engine.Audio;

/// <summary>
/// WAV files decoded side by side on worker threads while their reader goes through its own work, which then takes
/// each clip on its own thread, in its own order: a clip taken comes out as <see cref="AudioClip.LoadWav"/> gives it,
/// a fault logged as it logs it, at the moment the clip is taken. A file not named ahead is read when taken. What is
/// left untaken is waited for on disposal, so no fault goes unobserved.
/// </summary>
public sealed class WavReadAhead : IDisposable
{
    readonly Dictionary<string, Task<WavReader.Wav>> decoding = new(StringComparer.Ordinal);

    public WavReadAhead(IEnumerable<string> paths)
    {
        foreach (var path in paths)
            if (!decoding.ContainsKey(path))
                decoding[path] = Task.Run(() => AudioClip.ReadWav(path));
    }

    /// <summary>The clip of the file at <paramref name="path"/>, or null with the fault logged; each file decoded
    /// ahead is taken once, a second take reads it again.</summary>
    public AudioClip? Load(string path) =>
        decoding.Remove(path, out var decoded) ? AudioClip.FromFile(path, () => decoded.GetAwaiter().GetResult()) : AudioClip.LoadWav(path);

    public void Dispose()
    {
        foreach (var left in decoding.Values)
            try
            {
                left.GetAwaiter().GetResult();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                // Nobody asked for that clip: its fault is nobody's to hear.
            }
        decoding.Clear();
    }
}
