using Engine.Rendering;

/// <summary>
/// Builds weapon models from the asset bundles: the model on its mount node, each attachment loaded by name into
/// its slot, then the assembly. A weapon or part no open bundle holds is logged and left out.
/// </summary>
public static class WeaponInstantiate
{
    const string FrontRailSlot = "Front Rail";
    const string FirstFrontRail = "1";

    /// <summary>
    /// The local player's weapon: the owned item's attachments and skin, and outside the menu the statistics of its
    /// level with its attachment bonuses. The weapon must be owned.
    /// </summary>
    public static GameObject? Instantiate(Transform parent, string weaponName)
    {
        var item = ItemLevels.Entry(Data.Item_Upgradable, weaponName, nameof(Data.Item_Upgradable));
        var model = Build(parent, weaponName, item.CurrentAttachments);
        if (model is null)
            return null;
        PutSkinString(model, Data.CurrentSkin(weaponName));
        if (!CheckActiveScene.IsMenu() && model.GetComponent<WeaponInterface>().Exists())
            Data.SetWeaponAndAttacmentParameters(model, weaponName);
        return model;
    }

    /// <summary>A card reveal: the weapon's default attachments with the given skin name ("Gold"); an empty name keeps its look.</summary>
    public static GameObject? Instantiate(Transform parent, string weaponName, string skinName)
    {
        var model = Build(parent, weaponName, Data.FindDefaultAttachments(weaponName));
        if (model is not null && !string.IsNullOrEmpty(skinName))
            Data.ChangeWeaponSkin(model, skinName, false);
        return model;
    }

    /// <summary>
    /// A remote player's weapon: the given attachments, in order, and the skin string ("Falcon_Gold") its client sent;
    /// none, logged, when no bundle holds the weapon.
    /// </summary>
    public static GameObject? Instantiate(Transform parent, string weaponName, IReadOnlyList<string> attachmentNames, string skin = "")
    {
        var model = Build(parent, weaponName, attachmentNames);
        if (model is not null)
            PutSkinString(model, skin);
        return model;
    }

    /// <summary>
    /// Puts the material named by the lower-cased skin name on the first skinned mesh under the object, or its first
    /// mesh when none is skinned (masks and armours), then lets the object's reference counters take the new textures.
    /// </summary>
    public static void SetSkinOnObject(GameObject target, string skinName)
    {
        var material = ResourceManagerAssetBundle.LoadObjectFromBundle<Material>(skinName.ToLowerInvariant());
        if (material is null)
        {
            Debug.LogError($"Skin \"{skinName}\" is in no open bundle; \"{target.name}\" keeps its look.");
            return;
        }
        // The crew's masks are rigid meshes bound to the head; a vest is skinned.
        if (((Renderer?)target.GetComponentInChildren<SkinnedMeshRenderer>(true) ?? target.GetComponentInChildren<MeshRenderer>(true)) is not { } renderer)
        {
            Debug.LogError($"\"{target.name}\" has no mesh to take the skin \"{skinName}\".");
            return;
        }
        renderer.sharedMaterial = material;
        foreach (var counter in target.GetComponentsInChildren<ResourceReferenceCounter>(true))
            counter.Refresh();
    }

    static GameObject? Build(Transform parent, string weaponName, IReadOnlyList<string> attachmentNames)
    {
        var loader = ResourceManagerAssetBundle.Instance;
        if (!loader.Exists())
        {
            Debug.LogError($"Weapon \"{weaponName}\" is not built: the asset-bundle loader is not running.");
            return null;
        }
        var model = loader.LoadObject<GameObject>(weaponName);
        if (model is null)
            return null;
        model.name = weaponName;
        SetParentOnGameObject(model.transform, parent);
        var parts = model.GetComponent<WeaponParts>();
        if (!parts.Exists())
        {
            Debug.LogError($"Weapon \"{weaponName}\" has no WeaponParts; its attachments are left off.");
            return model;
        }
        var weapon = model.GetComponent<WeaponInterface>();
        parts.ClearValues();
        foreach (var attachmentName in attachmentNames)
            SetAttachments(parts, InstatiateAttachment(attachmentName, weapon));
        parts.InitAll();
        return model;
    }

    // "Falcon_Gold" puts "Gold" on the model; a string without "_" changes nothing. A skin no open bundle holds (a
    // profile's skin this install does not ship) is reported and the model keeps its look, so the loadout still builds.
    static void PutSkinString(GameObject model, string? skin)
    {
        if (skin?.Split('_') is not [_, var name, ..])
            return;
        if (!ResourceManagerAssetBundle.Skins.ContainsKey((model.name + "_" + name).ToLowerInvariant()))
        {
            Debug.LogError($"Weapon skin \"{skin}\" is in no open bundle; \"{model.name}\" keeps its look.");
            return;
        }
        Data.ChangeWeaponSkin(model, name, false);
    }

    /// <summary>Loads one part by its full name; a silencer among its bonus records marks the weapon silenced.</summary>
    public static GameObject? InstatiateAttachment(string attachmentName, WeaponInterface? weapon)
    {
        var part = ResourceManagerAssetBundle.Instance.Exists() ? ResourceManagerAssetBundle.Instance.LoadObject<GameObject>(attachmentName) : null;
        if (part is null)
            return null;
        foreach (var bonus in part.GetComponentsInChildren<AttachmentParameters>(true))
        {
            if (weapon.Exists() && bonus.Silencer)
                weapon.silencerAttached = true;
            EngineObject.Destroy(bonus);
        }
        return part;
    }

    /// <summary>Puts a part into the slot its name gives ("Weapon_Slot_Name"); an unknown slot leaves every slot as it was.</summary>
    public static void SetAttachments(WeaponParts parts, GameObject? part)
    {
        if (!part.Exists())
            return;
        var pieces = part.name.Split('_');
        if (pieces.Length < 2)
            return;
        var slot = pieces[1];
        switch (slot)
        {
            case "Barrel":
                parts.Barrel = part;
                break;
            case "Stock":
                parts.Stock = part;
                break;
            case "Magazine":
                parts.Magazine = part;
                break;
            case "Sight":
                parts.Scope = part;
                break;
            case "Muzzle":
                parts.Silencer = part;
                break;
            default:
                if (!slot.Contains(FrontRailSlot, StringComparison.Ordinal))
                    break;
                if (slot.Split('-') is [_, FirstFrontRail, ..])
                    parts.Grip = part;
                else
                    parts.Grip2 = part;
                break;
        }
    }

    /// <summary>Parents the node with local position zero, scale one and no rotation.</summary>
    public static void SetParentOnGameObject(Transform node, Transform parent)
    {
        node.SetParent(parent, false);
        node.localPosition = Vector3.Zero;
        node.localScale = Vector3.One;
        node.localEulerAngles = Vector3.Zero;
    }
}
