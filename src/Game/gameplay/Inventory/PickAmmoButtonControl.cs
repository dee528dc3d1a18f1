/*
 * Each scene start rebuilds the static list and drop shares, and each frame's update then works in
 * a fixed order. It records the player's reserves once weapons exist, gives caps and amounts to
 * pick-ups without any, and lastly acts on each by distance. The recorded reserves are the
 * reference that drop amounts are shares of, so a death before they are recorded drops nothing. A
 * pick-up that gives ammunition takes itself off the shared list through Remove.
 */
using Assets.DataModels;
using Engine.InputSystem;

/// <summary>
/// The scene's ammunition pick-ups: it lists them, drops new ones where characters die (merging drops that land
/// close together), sets their amounts from the player's reserves at the start, and every frame collects, shows or
/// hides each by its distance to the player. Each peer keeps its own pick-ups; nothing is sent.
/// </summary>
public class PickAmmoButtonControl : Behaviour
{
    public const string PoolTemplate = "PickAmmo";
    const string TemplatePath = "Props/" + PoolTemplate;
    const float CollectDistance = 1.5f;
    const float IconDistance = 10f;
    const float ModelDistance = 20f;
    const float MergeDistance = 2f;
    const float OtherSlotShare = 0.25f;

    public static List<PickAmmoButton> AllButtons = [];
    public static List<int> MaxAmmoForWeapons = [];
    public static float _primary = 0.25f;
    public static float _secondary = 0.5f;

    /// <summary>
    /// Static values outlive a scene, so the reset callback puts back the same values the field
    /// initializers give.
    /// </summary>
    static PickAmmoButtonControl() => Runtime.ResetCallbacks += () =>
    {
        AllButtons = [];
        MaxAmmoForWeapons = [];
        _primary = 0.25f;
        _secondary = 0.5f;
    };

    protected override void Start()
    {
        AllButtons = [.. FindObjectsOfType<PickAmmoButton>()];
        MaxAmmoForWeapons = [];
        var enemy = GetDataControl.PlayerDataReceived ? MetaData.Config?.Enemy : null;
        _primary = enemy?.PrimaryAmmoDropPercent ?? 0.25f;
        _secondary = enemy?.SecondaryAmmoDropPercent ?? 0.5f;
        if (Resources.Load<GameObject>(TemplatePath) is { } template)
            ResourceManager.AddToPool(ResourceManager.Pool_Miscellaneous, template.transform, 2, false, 0);
        else
            Debug.LogError("The ammunition pick-up template \"" + TemplatePath + "\" is missing: nothing drops.");
    }

    /// <summary>
    /// Without a player or inventory this is an empty list, so callers loop zero times instead of
    /// checking for null.
    /// </summary>
    static List<WeaponInterface> Weapons() => ResourceManager.PlayerContainer?.InventorySc?.Weapons ?? [];

    static float DropShare(int slot) => slot switch { 0 => _primary, 1 => _secondary, _ => OtherSlotShare };

    protected override void Update()
    {
        if (Data.IsDevelopmentBuild() && Input.GetKeyDown(KeyCode.Z) && ResourceManager.PlayerGameObject.Exists())
        {
            var player = ResourceManager.PlayerGameObject.transform;
            DropAmmo(player.position + player.forward * 2f);
        }
        if (ResourceManager.PlayerContainer is null || !ResourceManager.PlayerGameObject.Exists())
            return;
        // Empty means not recorded yet; while the player has no weapon slots the capture yields
        // nothing and is tried again next frame.
        if (MaxAmmoForWeapons.Count == 0)
            CaptureReserves();
        if (AllButtons.Count == 0)
            return;
        if (AllButtons[0].MaxAmmoCount.Count == 0)
            Initialize(false);
        var position = ResourceManager.PlayerGameObject.transform.position;
        // Iterates over a copy, because GiveAmmo can remove the button from AllButtons, which
        // would break a loop over the list itself.
        foreach (var button in AllButtons.ToArray())
        {
            if (!button.Exists() || button.DisabledFromMissionManager)
                continue;
            var distance = Vector3.Distance(button.transform.position, position);
            // Bounds are exclusive: at exactly 1.5 the pick-up is shown with its icon, at 10 only
            // as a model, at 20 it is hidden.
            if (distance < CollectDistance)
                button.GiveAmmo();
            else if (distance < IconDistance)
                button.ShowBoth();
            else if (distance < ModelDistance)
                button.ShowOnly3DModel();
            else
                button.HideBoth();
        }
    }

    /// <summary>
    /// A missing weapon records 0 rather than being skipped, so indexes keep matching the weapon
    /// slots.
    /// </summary>
    static void CaptureReserves() => MaxAmmoForWeapons = [.. Weapons().Select(w => w.Exists() ? w.CapacityProperties.TotalAmmo : 0)];

    /// <summary>Ammunition where a character died: added to a pick-up within 2 m, else a new one from the pool.</summary>
    public static void DropAmmo(Vector3 position)
    {
        if (MaxAmmoForWeapons.Count == 0)
            return;
        var slots = Weapons().Count;
        var near = AllButtons.Find(b => b.Exists() && Vector3.Distance(b.transform.position, position) < MergeDistance);
        if (near is not null)
        {
            // The cast rounds down while a new drop rounds up: a reference of 30 at share 0.25
            // adds 7 here but starts a new drop with 8.
            for (var i = 0; i < slots && i < near.AmmoCount.Count && i < MaxAmmoForWeapons.Count; i++)
                near.AmmoCount[i] += (int)(MaxAmmoForWeapons[i] * DropShare(i));
            return;
        }
        if (ResourceManager.SpawnMisc(PoolTemplate)?.GetComponent<PickAmmoButton>() is not { } drop)
            return;
        drop.transform.position = position;
        // Each drop needs its own copy, since ResetAmmoDrops clears a button's caps and would
        // otherwise empty the shared reference too.
        drop.MaxAmmoCount = [.. MaxAmmoForWeapons];
        drop.AmmoCount = [.. MaxAmmoForWeapons.Select((reference, i) => (int)MathF.Ceiling(reference * DropShare(i)))];
        AllButtons.Add(drop);
    }

    /// <summary>Gives caps and amounts to the pick-ups that have none; hand-placed ones start empty unless <paramref name="defaultValues"/>.</summary>
    public static void Initialize(bool defaultValues)
    {
        var weapons = Weapons();
        foreach (var button in AllButtons)
        {
            if (!button.Exists() || button.MaxAmmoCount.Count != 0)
                continue;
            var filled = defaultValues || button.GetComponent<MissionManagerProp>().Exists();
            for (var i = 0; i < weapons.Count; i++)
            {
                button.MaxAmmoCount.Add(weapons[i].Exists() ? weapons[i].CapacityProperties.TotalAmmo : 0);
                var reference = i < MaxAmmoForWeapons.Count ? MaxAmmoForWeapons[i] : 0;
                // Every slot after the first uses the secondary share here, unlike DropShare; with
                // the default shares, a reference of 90 gives 22 in slot 0 and 45 in the others.
                button.AmmoCount.Add(filled ? (int)(reference * (i == 0 ? _primary : _secondary)) : 0);
            }
        }
    }

    /// <summary>After a respawn every pick-up is re-based on the new reserves.</summary>
    public void ResetAmmoDrops()
    {
        // Must come first, as Initialize computes amounts from these reserves; the caps are then
        // cleared because it skips buttons that have them.
        CaptureReserves();
        foreach (var button in AllButtons)
        {
            button.MaxAmmoCount.Clear();
            button.AmmoCount.Clear();
        }
        Initialize(true);
    }

    /// <summary>
    /// Once off the list, a collected pick-up is not shown again by the distance check.
    /// </summary>
    public static void Remove(PickAmmoButton button) => AllButtons.Remove(button);
}
