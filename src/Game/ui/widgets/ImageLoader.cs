/*
 * Each frame Update compares the icon's world rectangle with a visible area and, when the answer
 * changes, calls LoadTex or UnloadTex; it then moves the colour towards the target or its
 * transparent twin. ShowImage with a new name only stores it, drops the old texture and resets the
 * two visibility flags, so the load waits for the next Update that finds the icon visible. The
 * ResourceReferenceCounter on the same object is told after a load and before the sprite is
 * cleared. ManualLoad takes the icon out of this cycle and loads at once.
 */
using Engine.UI;

/// <summary>
/// Loads an icon's sprite from the asset bundles only while the icon can be seen, and releases it when it cannot, so
/// long item lists hold only the textures on screen. Textures are shared through reference counts. A loaded icon
/// fades in.
/// </summary>
public class ImageLoader : Behaviour
{
    const float FadeRate = 20f;

    public RectTransform? CustomOverlapRect;
    RectTransform? _rectTransform;
    Image? _image;
    ResourceReferenceCounter? _refCounter;
    public string ImageNameNew = string.Empty;
    bool _visible;
    bool _prevVisible;
    CanvasGroup? _canvasGroup;
    bool _getElements;
    Color _targetColor = new(1f, 1f, 1f, 1f);
    Color _targetTransparentColor = new(1f, 1f, 1f, 0f);
    bool _useCustomRectTransform;
    bool _useHudRectTransform;
    /// <summary>
    /// Once true, Update returns at once, so visibility no longer loads, unloads or fades the icon.
    /// </summary>
    bool _manualLoad;

    readonly Vector3[] _corners = new Vector3[4];

    protected override void Awake()
    {
        _rectTransform = GetComponent<RectTransform>();
        _image = GetComponent<Image>();
        _refCounter = GetComponent<ResourceReferenceCounter>() ?? gameObject.AddComponent<ResourceReferenceCounter>();
        if (_image.Exists())
            _image.color = new Color(1f, 1f, 1f, 0f);
    }

    /// <summary>Shows the named icon; the same name keeps the loaded texture, which other loaders may share.</summary>
    public void ShowImage(string name)
    {
        if (name == ImageNameNew)
        {
            RefreshIfImageIsNotLoaded();
            return;
        }
        ImageNameNew = name;
        ForceReset();
    }

    public void ForceReset()
    {
        UnloadTex();
        ForceResetWithoutUnload();
    }

    public void ForceResetWithoutUnload()
    {
        // Differing flags make the next Update see a change and load. If it finds the icon out of
        // view, _visible falls back to false, the two match, and nothing is loaded until the icon
        // comes into view.
        _visible = true;
        _prevVisible = false;
    }

    public void RefreshIfImageIsNotLoaded()
    {
        if (_image.Exists() && !_image.sprite.Exists())
            ForceResetWithoutUnload();
    }

    public void SetTargetColor(Color color)
    {
        _targetColor = color;
        _targetTransparentColor = color with { a = 0f };
        if (_image.Exists())
            _image.color = _targetTransparentColor;
    }

    public void ResetSize()
    {
        if (_image.Exists())
            _image.color = _targetTransparentColor;
    }

    public void UnloadTex()
    {
        _refCounter?.Unload();
        if (_image.Exists())
            _image.sprite = null;
    }

    public void LoadTex()
    {
        if (!_image.Exists())
            return;
        _image.sprite = ResourceManagerAssetBundle.Instance?.LoadObjectWithoutInstantiate<Sprite>(ImageNameNew);
        _refCounter?.FindResources();
    }

    public void ManualLoad()
    {
        _manualLoad = true;
        LoadTex();
    }

    public void OnLoadImage(Sprite sprite)
    {
        if (_image.Exists())
            _image.sprite = sprite;
    }

    protected override void Update()
    {
        if (_manualLoad)
            return;
        if (!_getElements && !FindElements())
            return;
        if (_canvasGroup.Exists())
            _visible = _canvasGroup.alpha > 0f && Overlaps(VisibleArea());
        if (_visible != _prevVisible)
        {
            if (ImageNameNew.Length > 0)
            {
                if (_visible)
                    LoadTex();
                else
                    UnloadTex();
            }
            _prevVisible = _visible;
        }
        if (_image.Exists())
        {
            var target = _visible && _image.sprite.Exists() ? _targetColor : _targetTransparentColor;
            // Covers a share of the remaining way: a 0.01 s frame moves 20 percent of it, and from
            // 0.05 s on the clamp makes it the whole way.
            _image.color = Color.Lerp(_image.color, target, Math.Clamp(Time.deltaTime * FadeRate, 0f, 1f));
        }
    }

    // The first frame drops a sprite the scene placed and finds the outermost canvas group; without one the loader stops.
    bool FindElements()
    {
        _getElements = true;
        if (_image.Exists())
            _image.sprite = null;
        _canvasGroup = GetComponentsInParent<CanvasGroup>(true).LastOrDefault();
        _useCustomRectTransform = CustomOverlapRect.Exists();
        _useHudRectTransform = ResourceManager.HudRectTransform.Exists();
        if (_canvasGroup.Exists())
            return true;
        enabled = false;
        return false;
    }

    /// <summary>
    /// A custom rectangle wins over the HUD's, and the screen is the fallback. The choice is made
    /// on the first frame, but existence is checked again because either rectangle can be destroyed
    /// later.
    /// </summary>
    Rect VisibleArea()
    {
        if (_useCustomRectTransform && CustomOverlapRect.Exists())
            return WorldRect(CustomOverlapRect);
        if (_useHudRectTransform && ResourceManager.HudRectTransform.Exists())
            return WorldRect(ResourceManager.HudRectTransform);
        return ResourceManagerUI.ScreenRectangle;
    }

    bool Overlaps(Rect area)
    {
        if (!_rectTransform.Exists())
            return false;
        var icon = WorldRect(_rectTransform);
        // Strict comparisons mean that rectangles which only touch do not overlap: an icon from
        // 100 to 200 beside an area starting at 200 counts as out of view.
        return icon.xMin < area.xMax && area.xMin < icon.xMax && icon.yMin < area.yMax && area.yMin < icon.yMax;
    }

    Rect WorldRect(RectTransform rect)
    {
        // Corners run round from the bottom left, so 0 and 2 are opposite. The shared array is
        // overwritten by each call, so the result is built from its numbers before the next one.
        rect.GetWorldCorners(_corners);
        return new Rect(_corners[0].X, _corners[0].Y, _corners[2].X - _corners[0].X, _corners[2].Y - _corners[0].Y);
    }
}
