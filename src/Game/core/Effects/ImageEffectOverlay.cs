using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Draws the camera image effect's material over the camera's picture, as full-screen UI layers below every other
/// canvas (the HUD stays clear, as it would over a camera effect): a white flash layer ("_Delta".z), a yellow-green
/// tear-gas haze ("_TearGas") and a pale kill glare ("_Delta".w above 1).
/// </summary>
public class ImageEffectOverlay : Behaviour
{
    /// <summary>Under every game canvas.</summary>
    public const int SortOrder = -30000;

    public static readonly Color FlashColor = new(1f, 1f, 1f, 0f);
    public static readonly Color TearGasColor = new(0.75f, 0.85f, 0.35f, 0f);
    public static readonly Color KillColor = new(1f, 0.92f, 0.85f, 0f);

    const float TearGasOpacity = 0.55f;
    const float KillOpacityPerUnit = 3f;

    Image? _flash;
    Image? _tearGas;
    Image? _kill;

    /// <summary>A new overlay canvas with its three layers, all clear.</summary>
    public static ImageEffectOverlay Create(string name)
    {
        var root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SortOrder;
        var overlay = root.AddComponent<ImageEffectOverlay>();
        overlay._tearGas = Layer(root.transform, "Tear Gas", TearGasColor);
        overlay._kill = Layer(root.transform, "Kill", KillColor);
        overlay._flash = Layer(root.transform, "Flash", FlashColor);
        return overlay;
    }

    /// <summary>Shows the effect as <paramref name="material"/>'s parameters describe it this frame.</summary>
    public void Draw(Material material)
    {
        var delta = material.GetVector("_Delta");
        SetAlpha(_flash, delta.Z);
        SetAlpha(_tearGas, material.GetFloat("_TearGas") * TearGasOpacity);
        SetAlpha(_kill, (delta.W - 1f) * KillOpacityPerUnit);
    }

    /// <summary>Shows the picture unchanged.</summary>
    public void Clear()
    {
        SetAlpha(_flash, 0f);
        SetAlpha(_tearGas, 0f);
        SetAlpha(_kill, 0f);
    }

    static void SetAlpha(Image? layer, float alpha)
    {
        if (layer.Exists())
            layer.color = layer.color with { a = MathUtil.Clamp01(alpha) };
    }

    static Image Layer(Transform parent, string name, Color color) => ScreenLayer.Add<Image>(parent, name, color);
}
