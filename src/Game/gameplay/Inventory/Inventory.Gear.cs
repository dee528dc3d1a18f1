/*
 * Dresses the character in a duffle bag, a mask and armour, and passes the armour's figures to the
 * player control. SetBag, SetMask and SetArmor go through Wear, which parents the item to the
 * body, binds its bones and shows it; given no item it returns false and the setter leaves its
 * field unchanged. SetUpArmorValues reads the worn Armor, so it belongs after WearMaskAndArmor.
 * TurnOnBag and TurnOffBag later show or hide the bag and, in multiplayer, send the change.
 */
using Assets.DataModels;
using Engine.Rendering;

public partial class Inventory
{
    const string BagResource = "Bags/DuffelBag_skinned";
    const float ArmorWithoutProfile = 1500f;
    const float RatioWithoutProfile = 0.6f;
    const float SpeedWithoutProfile = 100f;
    const float BaseSpeedPercent = 100f;
    const string OriginalSkinSuffix = "_Original";

    /// <summary>The duffle bag, worn from the start and hidden until the mission gives it.</summary>
    void SetUpBag()
    {
        var template = Resources.Load<GameObject>(BagResource);
        if (template is null)
        {
            Debug.LogError($"Inventory: the bag resource \"{BagResource}\" is missing; the player carries no bag.");
            return;
        }
        var bag = Instantiate(template);
        // The object of the first BoxCollider found, inactive children included. If there is none,
        // the field is null and only the bag itself is toggled.
        BagColliders = bag.GetComponentInChildren<BoxCollider>(true) is { } box ? box.gameObject : null;
        AddSkin(bag);
        SetBag(bag, false);
        // SetBag has just activated the bag through Wear, so hiding must come after it. It is done
        // directly because TurnOffBag could also send a network message.
        if (BagColliders.Exists())
            BagColliders.SetActive(false);
        bag.SetActive(false);
    }

    void AddSkin(GameObject item)
    {
        if (_playerContainer.Exists() && item.GetComponentInChildren<SkinnedMeshRenderer>(true) is { } skin)
            _playerContainer.PlayerSkins.Add(skin);
    }

    /// <summary>
    /// A missing item is skipped and the other is still put on. The armour's skin follows the
    /// loadout given here, while SetMask looks its skin up through Loadout().
    /// </summary>
    void WearMaskAndArmor(PlayerDataManager.CurrentLoadout loadout)
    {
        var mask = LoadItem(loadout.Mask);
        if (mask.Exists())
        {
            AddSkin(mask);
            SetMask(mask, false);
        }
        var armor = LoadItem(loadout.Armor);
        if (armor.Exists())
        {
            AddSkin(armor);
            SetArmor(armor, false, loadout.Armor);
        }
    }

    /// <summary>
    /// Returns null when the loader is not running, which the caller treats as nothing to wear.
    /// </summary>
    static GameObject? LoadItem(string itemName)
    {
        var loader = ResourceManagerAssetBundle.Instance;
        if (loader.Exists())
            return loader.LoadObject<GameObject>(itemName);
        Debug.LogError($"Inventory: \"{itemName}\" is not worn: the asset-bundle loader is not running.");
        return null;
    }

    /// <summary>The armour's strength, health share and speed go to the player control; without a profile the standard ones.</summary>
    void SetUpArmorValues(string armorName)
    {
        var control = _playerContainer.Exists() ? _playerContainer.PlayerControlSc : GetComponentInParent<PlayerControl>();
        if (!control.Exists())
            return;
        // The standard values serve two cases: no profile data has arrived, or the profile does
        // not list this armour.
        if (!GetDataControl.PlayerDataReceived || !Data.Item_Armor.ContainsKey(armorName))
        {
            control.Armor = ArmorWithoutProfile;
            control.HealthArmorRatio = RatioWithoutProfile;
            control.SpeedMultiplier = SpeedWithoutProfile;
            return;
        }
        if (Armor.Exists())
            Data.SetArmorParameters(Armor, armorName);
        control.Armor = ArmorCalculator.CurrentStrength;
        control.HealthArmorRatio = ArmorCalculator.CurrentRatio;
        // Speeds are percentages around 100: a CurrentSpeed of -10 gives 90, and a SpeedWithBag of
        // -20 then gives 70 with the bag. A missing config adds 0.
        control.SpeedMultiplier = ArmorCalculator.CurrentSpeed + BaseSpeedPercent;
        control.SpeedMultiplierWithBag = control.SpeedMultiplier + (MetaData.Config?.Player?.SpeedWithBag ?? 0f);
    }

    public void SetBag(GameObject? bag, bool releaseOld)
    {
        // Wear returns true only for an existing bag, which the null-forgiving use below relies
        // on. With releaseOld false the old bag is not passed on, so it is neither unbound nor
        // unloaded.
        if (!Wear(bag, releaseOld ? Bag : null, false))
            return;
        Bag = bag;
        BagMoneyObject = bag!.GetComponent<DuffleBag>();
    }

    public void SetMask(GameObject? mask, bool releaseOld)
    {
        if (!Wear(mask, releaseOld ? Mask : null, false))
            return;
        Mask = mask;
        // The skin is found by the mask name in the loadout, not by the object passed in, so the
        // loadout must already name the new mask.
        var skin = Data.GetCurrentMaskSkin(Loadout().Mask);
        Debug.Log("--------> " + skin);
        PutSkin(mask!, skin);
    }

    public void SetArmor(GameObject? armor, bool releaseOld, string armorName)
    {
        if (!Wear(armor, releaseOld ? Armor : null, true))
            return;
        Armor = armor;
        // An empty name falls back to the loadout's armour.
        PutSkin(armor!, Data.GetCurrentArmorSkin(string.IsNullOrEmpty(armorName) ? Loadout().Armor : armorName));
    }

    /// <summary>Puts a worn skin on a mask or armour: the original skin is the model's own look, and without a profile nothing is worn over it either.</summary>
    public static void PutSkin(GameObject item, string skin)
    {
        // The suffix test is case-sensitive: "Wolf_Original" leaves the model's look alone, while
        // "Wolf_original" would be applied as a skin.
        if (GetDataControl.PlayerDataReceived && skin.Length > 0 && !skin.EndsWith(OriginalSkinSuffix, StringComparison.Ordinal))
            WeaponInstantiate.SetSkinOnObject(item, skin);
    }

    /// <summary>Releases the old item, then puts the new one on the body and binds its bones to the character's.</summary>
    bool Wear(GameObject? item, GameObject? old, bool wholeItem)
    {
        if (!item.Exists())
            return false;
        if (old.Exists() && old.GetComponent<MirrorAnimationWeight>() is { } binding)
        {
            // The binding is a component of the old item, so it has to let go before the item is
            // unloaded.
            if (wholeItem)
                binding.RemoveItem();
            else
                binding.RemoveBones();
            ResourceManagerAssetBundle.UnloadItem(old);
        }
        // Items hang under the parent of RootTransform, beside it, or under this object when there
        // is no such parent.
        var body = RootTransform.Exists() && RootTransform.parent.Exists() ? RootTransform.parent : transform;
        WeaponInstantiate.SetParentOnGameObject(item.transform, body);
        if (item.GetComponent<MirrorAnimationWeight>() is { } mirror)
            mirror.SetBones(OriginalTransforms);
        // Every successful call shows the item, so a caller that wants it hidden must hide it
        // afterwards.
        item.SetActive(true);
        return true;
    }

    public void TurnOnBag() => ShowBag(true);

    public void TurnOffBag() => ShowBag(false);

    void ShowBag(bool show)
    {
        if (Bag.Exists())
            Bag.SetActive(show);
        if (BagColliders.Exists())
            BagColliders.SetActive(show);
        // The local objects have already changed here; only the message depends on multiplayer and
        // a sender. The earlier state is not compared, so repeating a call sends the message
        // again.
        if (!MPHelper.IsMultiplayer() || !_playerContainer.Exists() || !_playerContainer.ClientSendInfo.Exists())
            return;
        if (show)
            _playerContainer.ClientSendInfo.SendTurnOnBag();
        else
            _playerContainer.ClientSendInfo.SendTurnOffBag();
    }
}
