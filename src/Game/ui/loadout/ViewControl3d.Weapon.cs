using Assets.DataModels;

/// <summary>The weapon chain: the model, then all its attachments at once, then the mounting, the hand-off and the skin.</summary>
public partial class ViewControl3d
{
    const string PlaceholderPrefix = "Multi_";
    const string PlaceholderSuffix = "_No attachment";

    /// <summary>One weapon on its way: each load counts its own attachments, so overlapping loads do not finish each other.</summary>
    public sealed class WeaponLoad(GameObject model, WeaponParts parts, int attachments)
    {
        public GameObject Model { get; } = model;
        public WeaponParts Parts { get; } = parts;
        public int AttachmentsLeft { get; set; } = attachments;
    }

    /// <summary>Starts a weapon load; <see cref="weaponLoadType"/> when it finishes decides where the model goes.</summary>
    public void Load(string weaponName) => Request(weaponName, CallBackForLoadWeapon);

    public void LoadWeapon(string weaponName)
    {
        weaponLoadType = LoadType.ChangeWeapon;
        Load(weaponName);
    }

    public void LoadPrimaryWeapon()
    {
        weaponLoadType = LoadType.SetPrimary;
        Load(Data.CurrentLoadoutEntry()?.PrimaryWeapon ?? string.Empty);
    }

    public void LoadSecondaryWeapon()
    {
        weaponLoadType = LoadType.SetSecondary;
        Load(Data.CurrentLoadoutEntry()?.SecondaryWeapon ?? string.Empty);
    }

    public void LoadSecondaryWeaponForLoadout()
    {
        weaponLoadType = LoadType.SetSecondaryForLoadout;
        Load(Data.CurrentLoadoutEntry()?.SecondaryWeapon ?? string.Empty);
    }

    public void CallBackForLoadWeapon(GameObject? model)
    {
        if (Arrived(model))
            LoadAttachments(model!);
    }

    /// <summary>The owned weapon's fitted attachments, else its card's defaults; each is asked for at once.</summary>
    public void LoadAttachments(GameObject model)
    {
        var parts = model.GetComponent<WeaponParts>();
        var names = AttachmentNames(model.name);
        // A launcher is one piece: it mounts nothing, so it is shown as it comes.
        if (names.Count == 0 && model.GetComponent<WeaponInterface>() is RocketLauncher)
        {
            FinalizeLoad(model);
            return;
        }
        if (!parts.Exists() || names.Count == 0 || !ResourceManagerAssetBundle.Instance.Exists())
        {
            // Finished bare rather than never: the stand and a chained loadout switch go on.
            Debug.LogError($"ViewControl3d on \"{name}\": \"{model.name}\" is shown without attachments (" +
                (parts.Exists() ? "none are listed for it" : "it has no WeaponParts") + ").");
            FinalizeLoad(model);
            return;
        }
        parts.ClearValues();
        var load = new WeaponLoad(model, parts, names.Count);
        foreach (var attachment in names)
            InstatiateAttachment(load, attachment);
    }

    public void InstatiateAttachment(WeaponLoad load, string attachmentName) =>
        ResourceManagerAssetBundle.Instance!.LoadObjectAsyncWithPassParameter<(WeaponLoad, string), GameObject>((load, attachmentName), attachmentName, AttachmentCallBack);

    /// <summary>
    /// A missing attachment (the loader has logged it) gives way to its slot's empty placeholder when the bundles have
    /// one, else leaves the slot empty; either way it counts, so the weapon finishes.
    /// </summary>
    public void AttachmentCallBack((WeaponLoad Load, string Name) request, GameObject? attachment)
    {
        var load = request.Load;
        if (attachment.Exists())
        {
            foreach (var bonus in attachment.GetComponentsInChildren<AttachmentParameters>(true))
                DestroyImmediate(bonus);
            SetAttachments(load.Parts, attachment);
        }
        else if (Placeholder(request.Name) is { } placeholder)
        {
            InstatiateAttachment(load, placeholder);
            return;
        }
        load.AttachmentsLeft--;
        if (load.AttachmentsLeft == 0)
            FinalizeLoad(load.Model);
    }

    static string? Placeholder(string attachmentName)
    {
        if (attachmentName.Split('_') is not [_, var slot, ..])
            return null;
        var placeholder = PlaceholderPrefix + slot + PlaceholderSuffix;
        return placeholder != attachmentName && ResourceManagerAssetBundle.FindAssetBundle(placeholder) is not null ? placeholder : null;
    }

    public static void SetAttachments(WeaponParts parts, GameObject? attachment) => WeaponInstantiate.SetAttachments(parts, attachment);

    public void FinalizeLoad(GameObject model)
    {
        if (!model.Exists())
        {
            _loadInProgress = false;
            return;
        }
        if (model.GetComponent<WeaponParts>() is { } parts)
            parts.InitAll();
        if (model.GetComponent<Rigidbody>() is { } body)
            DestroyImmediate(body);
        if (model.GetComponentInChildren<Collider>(true) is { } collider)
            DestroyImmediate(collider);
        PutOnStandLayer(model);
        HandOver(model);
        // A fresh model already wears its own look; a skin the bundles lack (a weapon without skins) would not load.
        var skin = Data.CurrentSkin(model.name);
        if (skin.Split('_') is [_, var skinName, ..] && ResourceManagerAssetBundle.Skins.ContainsKey((model.name + "_" + skinName).ToLowerInvariant()))
            Data.ChangeWeaponSkinAsync(model, skinName, false);
        _loadInProgress = false;
    }

    void HandOver(GameObject model)
    {
        if (weaponLoadType == LoadType.ChangeWeapon)
        {
            Replace(model);
            if (model.GetComponent<WeaponInterface>() is { } firing)
                DestroyImmediate(firing);
            foreach (var zoom in model.GetComponentsInChildren<Zoom>(true))
                DestroyImmediate(zoom);
            model.SetActive(true);
            return;
        }
        if (WornBy(model) is not { } inventory)
            return;
        switch (weaponLoadType)
        {
            case LoadType.SetPrimary: inventory.SetPrimaryWeapon(model); break;
            case LoadType.SetSecondary: inventory.SetSecondaryWeapon(model); break;
            default: inventory.SetSecondaryWeaponForLoadout(model); break;
        }
    }

    static List<string> AttachmentNames(string weaponName)
    {
        if (Data.Item_Upgradable.TryGetValue(weaponName, out var owned) && owned.CurrentAttachments is { } fitted)
            return [.. fitted];
        var card = MetaData.Cards_Weapon is { } cards && cards.TryGetValue(weaponName, out var found) && found.Name is { } cardName ? cardName : weaponName;
        return Data.FindDefaultAttachments(card);
    }
}
