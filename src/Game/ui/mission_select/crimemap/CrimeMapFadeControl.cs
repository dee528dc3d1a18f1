/*
 * Tints the map's land, water, roads and buildings, swaps the buildings' texture and scrolls two
 * sets of gradient materials. Awake gathers the gradient materials and applies the colours once;
 * Update then moves two offsets and writes them to those materials. Nothing in the class starts
 * the textures by itself: after a call to LoadTextures, it and SetTexture take turns, with
 * mapIndex as their shared position, until LastTexture is passed or a load yields null.
 */
using Assets.DataModels;
using Engine.Rendering;

/// <summary>
/// The crime map's look: its land, water, roads and buildings take the colours of the server's game settings, the
/// building textures load one after another, and the gradients over locked and unlocking regions scroll.
/// </summary>
public class CrimeMapFadeControl : Behaviour
{
    const int LastTexture = 3;
    const float Wrap = -10f;
    const float UnlockRate = 5f;
    // The settings' channels run to 255 and are divided by 256, so 255 is a shade below full.
    const float ChannelScale = 256f;

    public List<MeshRenderer> BuildingsRenderer = [];
    public List<MeshRenderer> LandRenderer = [];
    public List<MeshRenderer> RoadsRenderer = [];
    public List<MeshRenderer> GradientLockedRenderer = [];
    public List<MeshRenderer> GradientUnlockRenderer = [];
    public MeshRenderer? WaterRenderer;
    public float Speed = -0.2f;
    public int mapIndex;

    readonly List<Material> _gradientMaterials = [];
    readonly List<Material> _gradientUnlockMaterials = [];
    Vector2 _offset;
    Vector2 _offsetUnlock;

    public Vector2 Offset => _offset;

    public Vector2 OffsetUnlock => _offsetUnlock;

    protected override void Awake()
    {
        // Empty entries are dropped here, so Update can go through the materials without checks. A
        // renderer added to the lists after Awake does not scroll.
        _gradientMaterials.AddRange(GradientLockedRenderer.Where(r => r.Exists()).Select(r => r.material));
        _gradientUnlockMaterials.AddRange(GradientUnlockRenderer.Where(r => r.Exists()).Select(r => r.material));
        SetColors();
    }

    public void SetColors()
    {
        if (MetaData.Config?.MapColors is not { } colors)
        {
            Debug.LogWarning("The game settings have no map colours: the crime map keeps its authored colours.");
            return;
        }
        Paint(LandRenderer, colors.Land);
        if (WaterRenderer != null && colors.Water != null)
            WaterRenderer.material.color = ToColor(colors.Water);
        Paint(RoadsRenderer, colors.MainRoad);
        Paint(BuildingsRenderer, colors.Buildings);
    }

    static void Paint(List<MeshRenderer> renderers, MapColor? color)
    {
        if (color == null)
            return;
        foreach (var renderer in renderers)
            if (renderer.Exists())
                renderer.material.color = ToColor(color);
    }

    /// <summary>
    /// A channel of 128 gives 0.5 and 255 gives about 0.996; alpha is scaled like the colours.
    /// </summary>
    public static Color ToColor(MapColor color) =>
        new(color.ColorR / ChannelScale, color.ColorG / ChannelScale, color.ColorB / ChannelScale, color.ColorA / ChannelScale);

    public void LoadTextures()
    {
        if (mapIndex <= LastTexture)
            ResourceManagerAssetBundle.Instance?.LoadObjectAsyncNoInstantiate<Texture2D>("map" + mapIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), SetTexture);
    }

    public void SetTexture(Texture2D? map)
    {
        // A texture missing from the bundles would blank the buildings: they keep the last one and loading stops.
        if (map == null)
        {
            Debug.LogError($"The crime map's building texture map{mapIndex} is not in the bundles; the buildings keep their texture.");
            return;
        }
        // Advanced only once a texture has arrived, so a failed load leaves mapIndex on the
        // missing one and a later LoadTextures asks for it again. Starting at 2, map2 and map3 are
        // loaded and mapIndex ends at 4, which stops the chain.
        mapIndex++;
        foreach (var renderer in BuildingsRenderer)
            if (renderer.Exists())
                renderer.material.mainTexture = map;
        if (mapIndex <= LastTexture)
            LoadTextures();
    }

    protected override void Update()
    {
        _offset.X += Speed * Time.deltaTime;
        foreach (var material in _gradientMaterials)
            material.SetTextureOffset(Material.MainTextureProperty, _offset);
        // Wrap is negative, so subtracting it adds 10: -10.02 becomes -0.02. The shift is a whole
        // number of texture widths, so a repeating texture does not jump.
        if (_offset.X < Wrap)
            _offset.X -= Wrap;
        _offsetUnlock.X += UnlockRate * Speed * Time.deltaTime;
        foreach (var material in _gradientUnlockMaterials)
            material.SetTextureOffset(Material.MainTextureProperty, _offsetUnlock);
        // At the default Speed this offset falls by one unit a second. It restarts at 1, so each
        // later round covers 11 units.
        if (_offsetUnlock.X < Wrap)
            _offsetUnlock.X = 1f;
    }
}
