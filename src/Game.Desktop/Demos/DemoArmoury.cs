/*
 * Fits out two displays from the static tables: Start puts the first rack entry's weapon in the
 * hand with an attachment list of its own, then hangs one copy of each rack entry on a grid.
 * Update counts down and, at zero, swaps the sight and barrel of the hand weapon through Change,
 * then has its parts installed again. The hand has to be set before Start runs, since it is read
 * only there; without it the rack is still built and the swaps are skipped.
 */
namespace Game.Desktop.Demos;

/// <summary>Builds the demo's weapons once the bundles are open: a rifle in the crew member's hand, which changes its
/// sight and barrel every few seconds as the loadout screen changes parts, and a rack with every configured weapon,
/// side on with the muzzle to the right.</summary>
public sealed class DemoArmoury : Behaviour
{
    const int RackColumns = 4;
    const float SecondsPerChange = 2f;

    static readonly string[] HandAttachments =
        ["Falcon_Barrel_Original", "Falcon_Magazine_Original", "Multi_Stock_Tactical", "Multi_Sight_Red Dot", "Multi_Front Rail-1_Grip", "Multi_Muzzle_Silencer"];

    /// <summary>
    /// Pairs shown in turn. The last one equals the sight and barrel in HandAttachments, so a full
    /// cycle of four changes, about eight seconds, ends where it began.
    /// </summary>
    static readonly (string Sight, string Barrel)[] Changes =
    [
        ("Multi_Sight_Holo", "Multi_Barrel_Heavy"), ("Multi_Sight_Scope 4x", "Falcon_Barrel_Original"),
        ("Multi_Sight_No attachment", "Multi_Barrel_Heavy"), ("Multi_Sight_Red Dot", "Falcon_Barrel_Original"),
    ];

    /// <summary>
    /// Stays null when there is no hand or no weapon was made for it, which Update takes as nothing
    /// to change.
    /// </summary>
    WeaponParts? inHand;
    int nextChange;
    float left = SecondsPerChange;

    /// <summary>
    /// The first entry also names the hand weapon, so it has to stay one that HandAttachments and
    /// Changes fit.
    /// </summary>
    static readonly (string Weapon, string[] Attachments)[] Rack =
    [
        ("Falcon", ["Falcon_Barrel_Original", "Falcon_Magazine_Original", "Multi_Stock_Tactical", "Multi_Sight_Red Dot", "Multi_Front Rail-1_Grip", "Multi_Front Rail-2_Laser"]),
        ("Kestrel", ["Kestrel_Barrel_Original", "Kestrel_Magazine_Original", "Multi_Stock_Tactical", "Multi_Sight_Holo", "Multi_Muzzle_Compensator"]),
        ("Harrier", ["Harrier_Barrel_Original", "Multi_Magazine_Extended", "Multi_Stock_Tactical", "Multi_Front Rail-1_Laser"]),
        ("Anvil", ["Anvil_Barrel_Original", "Anvil_Magazine_Original", "Multi_Stock_Tactical", "Multi_Sight_Red Dot"]),
        ("Longshot", ["Longshot_Barrel_Original", "Longshot_Magazine_Original", "Multi_Stock_Tactical", "Multi_Sight_Scope 4x", "Multi_Muzzle_Silencer"]),
        ("Marksman", ["Marksman_Barrel_Original", "Marksman_Magazine_Original", "Multi_Stock_Tactical", "Multi_Sight_Scope 4x"]),
        ("Breacher", ["Breacher_Barrel_Original", "Breacher_Magazine_Original", "Multi_Stock_Tactical"]),
        ("Titan", ["Titan_Barrel_Original", "Titan_Magazine_Original", "Multi_Stock_Tactical", "Multi_Front Rail-1_Grip"]),
        ("Thunder", ["Thunder_Barrel_Original", "Thunder_Magazine_Original", "Multi_Stock_Tactical", "Multi_Sight_Holo"]),
        ("Hornet", ["Hornet_Barrel_Original", "Hornet_Magazine_Original", "Multi_Stock_Tactical", "Multi_Muzzle_Silencer"]),
        ("Wasp", ["Wasp_Barrel_Original", "Wasp_Magazine_Original", "Multi_Sight_Red Dot"]),
        ("Stinger", ["Multi_Barrel_Heavy", "Stinger_Magazine_Original", "Multi_Stock_Tactical", "Multi_Front Rail-1_Grip"]),
        ("Sidekick", ["Sidekick_Barrel_Original", "Sidekick_Magazine_Original", "Multi_Muzzle_Silencer"]),
        ("Magnum", ["Magnum_Barrel_Original", "Magnum_Magazine_Original", "Multi_Sight_Red Dot"]),
        ("Compact", ["Compact_Barrel_Original", "Compact_Magazine_Original"]),
        ("Revolver", ["Revolver_Barrel_Original", "Revolver_Magazine_Original"]),
    ];

    public Transform? hand { get; set; }

    protected override void Start()
    {
        if (hand.Exists() && WeaponInstantiate.Instantiate(hand, Rack[0].Weapon, HandAttachments) is { } rifle)
            inHand = rifle.GetComponent<WeaponParts>();
        for (var i = 0; i < Rack.Length; i++)
        {
            var (weapon, attachments) = Rack[i];
            var mount = new GameObject(weapon + "_Position").transform;
            // The remainder picks the column and the integer division the row, with lower rows for
            // later entries. Index 5 is column 1, row 1, at x 1.05 and y 1.55; the last, index 15,
            // hangs at x 2.95 and y 0.65.
            mount.position = new Vector3(0.1f + i % RackColumns * 0.95f, 2.0f - i / RackColumns * 0.45f, 1.65f);
            mount.rotation = Rotation.FromEuler(new Vector3(0f, 90f, 0f));
            WeaponInstantiate.Instantiate(mount, weapon, attachments);
        }
    }

    protected override void Update()
    {
        left -= Time.deltaTime;
        if (left > 0f || !inHand.Exists())
            return;
        left = SecondsPerChange;
        var (sight, barrel) = Changes[nextChange];
        nextChange = (nextChange + 1) % Changes.Length;
        Change(Enumerations.AttachmentType.Scope, sight);
        Change(Enumerations.AttachmentType.Barrel, barrel);
        inHand.InstalWeaponParts();
    }

    void Change(Enumerations.AttachmentType type, string attachment)
    {
        // Read before the new part is fetched, so that the part destroyed below is the one being
        // replaced; an empty slot leaves nothing to destroy.
        var old = inHand!.GetCurrentAttachment(type);
        inHand.GetNewAttachment(attachment);
        if (old.Exists())
            inHand.DestroyPart(old, type);
    }
}
