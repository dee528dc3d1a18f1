using Engine.Toolkit.AudioItems;

/// <summary>
/// Ammunition lying in the level, one amount per weapon slot of the local player; walking within reach collects it
/// into the weapons' reserves up to each slot's cap. Its icon turns toward the camera.
/// </summary>
public class PickAmmoButton : Behaviour
{
    public const string GrabSound = "GrabAmmo";
    const float TurnRate = 50f;

    public List<int> AmmoCount = [];
    public List<int> MaxAmmoCount = [];
    public Transform? IconTransform;
    public Transform? CircleTransform;
    public bool DisabledFromMissionManager;

    /// <summary>Fills the reserves, keeping what goes past a slot's cap; a pick-up that changed nothing stays.</summary>
    public void GiveAmmo()
    {
        if (!ResourceManager.PlayerGameObject.Exists() || ResourceManager.PlayerContainer?.InventorySc is not { } inventory)
            return;
        var used = false;
        for (var i = 0; i < MaxAmmoCount.Count && i < inventory.Weapons.Count && i < AmmoCount.Count; i++)
        {
            var weapon = inventory.Weapons[i];
            if (!weapon.Exists())
                continue;
            var capacity = weapon.CapacityProperties;
            var total = capacity.TotalAmmo;
            // A reserve at or above its cap takes nothing: a pick-up never lowers what the player carries.
            if (total >= MaxAmmoCount[i] || AmmoCount[i] <= 0)
                continue;
            var given = Math.Min(AmmoCount[i], MaxAmmoCount[i] - total);
            capacity.TotalAmmo = total + given;
            AmmoCount[i] -= given;
            weapon.NumberOfClips = weapon.GetNumberOfClips();
            used = true;
        }
        if (!used)
            return;
        AudioController.PlayPooled(GrabSound, transform.position);
        if (ResourceManager.HudAmmoEffect.Exists())
            ResourceManager.HudAmmoEffect.StartAnimation();
        PickAmmoButtonControl.Remove(this);
        gameObject.SetActive(false);
    }

    public void ShowBoth()
    {
        if (DisabledFromMissionManager)
            return;
        Activate(gameObject, true);
        Activate(IconTransform, true);
        Activate(CircleTransform, true);
    }

    public void ShowOnly3DModel()
    {
        Activate(gameObject, true);
        Activate(IconTransform, false);
        Activate(CircleTransform, false);
    }

    public void HideBoth()
    {
        Activate(IconTransform, false);
        Activate(CircleTransform, false);
        Activate(gameObject, false);
    }

    static void Activate(Transform? part, bool on)
    {
        if (part.Exists())
            Activate(part.gameObject, on);
    }

    static void Activate(GameObject part, bool on)
    {
        if (part.activeSelf != on)
            part.SetActive(on);
    }

    protected override void Update()
    {
        var camera = ResourceManager.GameCamera;
        if (!camera.Exists() || !camera.enabled || !IconTransform.Exists())
            return;
        var toCamera = camera.transform.position - IconTransform.position;
        toCamera.Y = 0f;
        if (toCamera.LengthSquared() < 1e-8f)
            return;
        IconTransform.rotation = Rotation.Slerp(IconTransform.rotation, Rotation.LookRotation(toCamera), Math.Clamp(Time.deltaTime * TurnRate, 0f, 1f));
    }
}
