/// <summary>
/// Puts the player's item models on one menu stand: a single weapon, armour or mask as the stand's own model, or the
/// character's worn gear through its <see cref="Inventory"/>. Models come by item name from the asset-bundle loader;
/// while a request runs the waiting panel is up.
/// </summary>
public partial class ViewControl3d : Behaviour
{
    /// <summary>Every request waits this long first, so the screen switch that asked for it draws a frame before.</summary>
    const float RequestDelay = 0.05f;

    public const string CharacterStand = "Player3d";
    public const string WeaponStand = "Weapons3d";
    public const string ArmorStand = "Armor3d";
    public const string MaskStand = "Mask3d";

    public enum LoadType
    {
        SetPrimary,
        SetSecondary,
        SetSecondaryForLoadout,
        ChangeWeapon,
    }

    /// <summary>The character's carried gear; used on the character's stand.</summary>
    public Inventory? PlayerInventory;

    public ShowHidePaneleFade? Loader;

    /// <summary>Where the stand's own model is placed.</summary>
    public Transform? WeaponParent;

    /// <summary>What the next finished weapon does; callers set it right before <see cref="Load"/>.</summary>
    public LoadType weaponLoadType;

    GameObject? _currentObject;
    bool _loadInProgress;

    /// <summary>The model the stand shows now, when it shows one of its own.</summary>
    public GameObject? CurrentObject => _currentObject;

    public bool IsLoadingInProgress() => _loadInProgress;

    /// <summary>The loader of the named stand of the menu scene; none when the scene has no such stand.</summary>
    public static ViewControl3d? Find(string standName) => GameObject.Find(standName)?.GetComponent<ViewControl3d>();

    protected override void Update()
    {
        if (!Loader.Exists())
            return;
        if (_loadInProgress && !Loader.IsActive)
            Loader.Show();
        else if (!_loadInProgress && Loader.IsActive)
            Loader.Hide();
    }

    public void LoadMask(string maskName) => Request(maskName, CallBackForLoadMask);

    public void LoadArmor(string armorName) => Request(armorName, CallBackForLoadArmor);

    public void LoadMaskInInventory(string maskName) => Request(maskName, LoadMaskInventoryCallBack);

    public void LoadArmorInventory(string armorName) => Request(armorName, LoadArmorInventoryCallBack);

    public void SetMaskSkin(string skin)
    {
        if (_currentObject.Exists())
            WeaponInstantiate.SetSkinOnObject(_currentObject, skin);
    }

    public void SetMaskSkin(string mask, string skin) => SetMaskSkin(skin);

    public void SetSecondaryUnactive() => PlayerInventory?.SetSecondaryUnactive();

    public void CallBackForLoadMask(GameObject? model)
    {
        if (Arrived(model))
            ShowOnStand(model!, Data.GetCurrentMaskSkin(model!.name));
    }

    public void CallBackForLoadArmor(GameObject? model)
    {
        if (Arrived(model))
            ShowOnStand(model!, Data.GetCurrentArmorSkin(model!.name));
    }

    public void LoadMaskInventoryCallBack(GameObject? model)
    {
        if (!Arrived(model))
            return;
        if (WornBy(model!) is { } inventory)
            inventory.SetMask(model, true);
        _loadInProgress = false;
    }

    public void LoadArmorInventoryCallBack(GameObject? model)
    {
        if (!Arrived(model))
            return;
        if (WornBy(model!) is { } inventory)
            inventory.SetArmor(model, true, string.Empty);
        _loadInProgress = false;
    }

    void Request(string itemName, Action<GameObject?> arrived)
    {
        _loadInProgress = true;
        var loader = ResourceManagerAssetBundle.Instance;
        if (!loader.Exists())
        {
            Debug.LogError($"ViewControl3d on \"{name}\": \"{itemName}\" is not loaded, the asset-bundle loader is not running.");
            arrived(null);
            return;
        }
        loader.LoadObjectAsyncWithDelay<GameObject>(itemName, RequestDelay, arrived);
    }

    // A missing model ends the load, so the waiting panel and a chained loadout switch do not wait for ever; the
    // stand keeps what it shows. The bundle loader has logged the name.
    bool Arrived(GameObject? model)
    {
        if (model.Exists())
        {
            PutOnStandLayer(model);
            return true;
        }
        Debug.LogError($"ViewControl3d on \"{name}\": a requested model did not arrive; \"{name}\" keeps what it shows.");
        _loadInProgress = false;
        return false;
    }

    Inventory? WornBy(GameObject model)
    {
        if (PlayerInventory.Exists())
            return PlayerInventory;
        Debug.LogError($"ViewControl3d on \"{name}\" has no inventory to put \"{model.name}\" on.");
        ResourceManagerAssetBundle.UnloadItem(model);
        return null;
    }

    void ShowOnStand(GameObject model, string skin)
    {
        Replace(model);
        Inventory.PutSkin(model, skin);
        if (GetComponent<Set3dObjectPosition>() is { } stand)
            stand.LoadedObject = model;
        model.SetActive(true);
        _loadInProgress = false;
    }

    // The old model stays on view until the new one is here.
    void Replace(GameObject model)
    {
        if (_currentObject.Exists() && _currentObject != model)
            ResourceManagerAssetBundle.UnloadItem(_currentObject);
        _currentObject = model;
        if (WeaponParent.Exists())
            WeaponInstantiate.SetParentOnGameObject(model.transform, WeaponParent);
        Set3dObjectPosition.CurrentWeapon = model;
    }

    // The menu's main camera must not draw the models the preview camera frames.
    void PutOnStandLayer(GameObject model) => PutOnLayer(model, gameObject.layer);

    /// <summary>Moves the model and everything under it to the layer the preview camera draws.</summary>
    public static void PutOnLayer(GameObject model, int layer)
    {
        foreach (var node in model.GetComponentsInChildren<Transform>(true))
            node.gameObject.layer = layer;
    }
}
