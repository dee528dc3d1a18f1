namespace Engine;

/// <summary>A 32-bit set of layers; also the registry of layer names ("Default" = 0, "TransparentFX" = 1, "Ignore Raycast" = 2, "Water" = 4, "UI" = 5).</summary>
public struct LayerMask(int value) : IEquatable<LayerMask>
{
    public const int LayerCount = 32;

    static readonly string[] Names = new string[LayerCount];

    static LayerMask() => Reset();

    public int value { readonly get; set; } = value;

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The layer index of a name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName))
            return -1;
        return Array.IndexOf(Names, layerName);
    }

    /// <summary>The name of a layer, or "" for an unnamed one or an index out of range.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? Names[layer] : string.Empty;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var layerName in layerNames)
            if (NameToLayer(layerName) is var layer and >= 0)
                mask |= 1 << layer;
        return mask;
    }

    /// <summary>Names a layer (the built-in ones can be renamed too); "" unnames it.</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if (layer is < 0 or >= LayerCount)
            Debug.LogError($"Layer {layer} is out of range [0...31].");
        else
            Names[layer] = layerName ?? string.Empty;
    }

    internal static void Reset()
    {
        Array.Fill(Names, string.Empty);
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    public readonly bool Equals(LayerMask other) => value == other.value;

    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override readonly int GetHashCode() => value;

    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;
}
