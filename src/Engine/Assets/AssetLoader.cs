namespace Engine;

/// <summary>Turns files of some extensions into assets of one type, from a file path or from a stream.</summary>
internal sealed class AssetLoader(Type assetType, string[] extensions, Func<string, object?>? fromPath, Func<string, Stream, object?>? fromStream)
{
    public Type AssetType { get; } = assetType;

    /// <summary>Lower-case extensions with their dot.</summary>
    public string[] Extensions { get; } = [.. extensions.Select(e => (e.StartsWith('.') ? e : "." + e).ToLowerInvariant())];

    public bool ReadsStreams => fromStream is not null;

    public bool Handles(Type requested, string extension) =>
        requested.IsAssignableFrom(AssetType) && Extensions.Contains(extension.ToLowerInvariant());

    public object? LoadFile(string path)
    {
        if (fromPath is not null)
            return fromPath(path);
        using var stream = File.OpenRead(path);
        return fromStream!(path, stream);
    }

    /// <summary>Loads from a stream; only for loaders registered with a stream reader.</summary>
    public object? LoadStream(string name, Stream stream) => fromStream!(name, stream);
}
