/// <summary>
/// Builds weapon models from the asset bundles: the model on its mount node, each attachment loaded by name into
/// its slot, then the assembly. A weapon or part no open bundle holds is logged and left out.
/// </summary>
public static class WeaponInstantiate
{
    const string FrontRailSlot = "Front Rail";
    const string FirstFrontRail = "1";

    /// <summary>The weapon with the given attachments, in order, on the mount node; none, logged, when no bundle holds it.</summary>
    public static GameObject? Instantiate(Transform parent, string weaponName, IReadOnlyList<string> attachmentNames)
    {
        var loader = ResourceManagerAssetBundle.Instance;
        if (!loader.Exists())
        {
            Debug.LogError($"Weapon \"{weaponName}\" is not built: the asset-bundle loader is not running.");
            return null;
        }
        var model = loader!.LoadObject<GameObject>(weaponName);
        if (model is null)
            return null;
        SetParentOnGameObject(model.transform, parent);
        var parts = model.GetComponent<WeaponParts>();
        if (!parts.Exists())
        {
            Debug.LogError($"Weapon \"{weaponName}\" has no WeaponParts; its attachments are left off.");
            return model;
        }
        var weapon = model.GetComponent<WeaponInterface>();
        parts!.ClearValues();
        foreach (var attachmentName in attachmentNames)
            SetAttachments(parts, InstatiateAttachment(attachmentName, weapon));
        parts.InitAll();
        return model;
    }

    /// <summary>Loads one part by its full name; a silencer among its bonus records marks the weapon silenced.</summary>
    public static GameObject? InstatiateAttachment(string attachmentName, WeaponInterface? weapon)
    {
        var part = ResourceManagerAssetBundle.Instance.Exists() ? ResourceManagerAssetBundle.Instance!.LoadObject<GameObject>(attachmentName) : null;
        if (part is null)
            return null;
        foreach (var bonus in part.GetComponentsInChildren<AttachmentParameters>(true))
        {
            if (weapon.Exists() && bonus.Silencer)
                weapon!.silencerAttached = true;
            EngineObject.Destroy(bonus);
        }
        return part;
    }

    /// <summary>Puts a part into the slot its name gives ("Weapon_Slot_Name"); an unknown slot leaves every slot as it was.</summary>
    public static void SetAttachments(WeaponParts parts, GameObject? part)
    {
        if (!part.Exists())
            return;
        var pieces = part!.name.Split('_');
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
