/*
 * Turns an enemy type and a situation into an audio item and plays it at a given point. The table
 * is two levels deep, type first and situation second; Awake fills it through Add and PlayDialog
 * only reads it. Callers go through Instance, which creates the controller when none exists, and
 * OnDestroy gives the static reference up again.
 */
using Engine.Toolkit.AudioItems;
using EnemyType = Enumerations.EnemyType;

/// <summary>The enemies' shouts: one audio item per enemy type and situation, played where the enemy stands.</summary>
public class EnemyDialogSoundController : Behaviour
{
    public enum DialogType
    {
        Searching = 0,
        Firefight = 1,
        BeforeFirefight = 2,
    }

    /// <summary>
    /// Set by the getter and by Awake, and cleared by OnDestroy and the reset callback, so the next
    /// use of Instance builds a new controller.
    /// </summary>
    static EnemyDialogSoundController? _instance;

    static EnemyDialogSoundController() => Runtime.ResetCallbacks += () => _instance = null;

    readonly Dictionary<EnemyType, Dictionary<DialogType, string>> _audioItemIDs = [];

    /// <summary>The scene's controller, created on an object named "EnemyDialogSoundController" on first use.</summary>
    public static EnemyDialogSoundController Instance
    {
        get
        {
            if (!_instance.Exists())
                _instance = new GameObject("EnemyDialogSoundController").AddComponent<EnemyDialogSoundController>();
            return _instance;
        }
    }

    /// <summary>Plays the shout of that enemy type for the situation at <paramref name="position"/>; nothing while the
    /// player is dead, the game is paused, or the type has no shout for it.</summary>
    public void PlayDialog(EnemyType enemyType, DialogType dialogType, Vector3 position)
    {
        // The cast cuts health to a whole number, so 0.6 counts as dead while 1.2 still lets the
        // shout through.
        var player = ResourceManager.PlayerContainer;
        if (!player.Exists() || !player.PlayerControlSc.Exists() || (int)(float)player.PlayerControlSc.Health == 0)
            return;
        if (UI_PanelControlWithFade.Pause)
            return;
        // Both lookups must succeed. A thug with BeforeFirefight has an entry for the type but
        // none for the situation, so nothing plays.
        if (_audioItemIDs.TryGetValue(enemyType, out var items) && items.TryGetValue(dialogType, out var item))
            AudioController.PlayPooled(item, position);
    }

    protected override void Awake()
    {
        // A controller that was not made by the getter registers itself here too, which keeps the
        // getter from creating a second one.
        _instance = this;
        Add("SecurityGuard1Shout", "SecurityGuard1Shout", null, EnemyType.BankGuard_Pistol);
        // The three police types are the only ones given a BeforeFirefight item; the other calls
        // pass null for it.
        Add("CopShoutsSearching", "CopShoutsFirefight", "CopShoutsBeforeFirefight",
            EnemyType.PoliceMan_Pistol, EnemyType.PoliceMan_Shield_Pistol, EnemyType.PoliceMan_Shotgun);
        Add("SecurityGuard1Shout", "SecurityGuard1Shout", null,
            EnemyType.SecurityGuard_White_Pistol, EnemyType.SecurityGuard_White_Shotgun, EnemyType.SecurityGuard_Blue_Smg,
            EnemyType.SecurityGuard_DarkBlue_Sniper);
        Add("SecurityGuard2Shout", "SecurityGuard2Shout", null, EnemyType.SecurityGuard_DarkBlue_AssaultRifle);
        Add("SWATShoutsSearching", "SWATShoutsFirefight", null,
            EnemyType.Swat_Shield_Pistol, EnemyType.Swat_Standard_Smg, EnemyType.Swat_Standard_Shotgun,
            EnemyType.Swat_Commando_AssaultRifle, EnemyType.Swat_Commando_Sniper, EnemyType.Swat_Gas_Smg);
        Add("ThugsSearching", "ThugsFirefight", null,
            EnemyType.Thug_01_Shotgun, EnemyType.Thug_01_Uzi, EnemyType.Thug_02_Pistol, EnemyType.Thug_02_Sniper,
            EnemyType.Thug_02_Uzi, EnemyType.Thug_03_Pistol, EnemyType.Thug_03_Shotgun);
        Add("CasinoGuardsSearching", "CasinoGuardsFirefight", null,
            EnemyType.Casino_Guard_01_V1_LMG, EnemyType.Casino_Guard_01_V1_Shotgun, EnemyType.Casino_Guard_01_V2_Assault,
            EnemyType.Casino_Guard_01_V2_SMG, EnemyType.Casino_Guard_02_V1_Pistol, EnemyType.Casino_Guard_02_V1_UZI,
            EnemyType.Casino_Guard_02_V2_Shotgun, EnemyType.Casino_Guard_02_V2_Rifle);
    }

    protected override void OnDestroy()
    {
        // Only the registered controller clears the reference, so destroying an older one leaves
        // its successor in place.
        if (_instance == this)
            _instance = null;
    }

    /// <summary>
    /// Gives each listed type a dictionary of its own; a null third item leaves that situation
    /// without a key.
    /// </summary>
    void Add(string searching, string firefight, string? beforeFirefight, params EnemyType[] types)
    {
        foreach (var type in types)
        {
            var items = new Dictionary<DialogType, string>
            {
                [DialogType.Searching] = searching,
                [DialogType.Firefight] = firefight,
            };
            if (beforeFirefight is not null)
                items[DialogType.BeforeFirefight] = beforeFirefight;
            // Assigning by index lets a later call for the same type replace the earlier entry
            // instead of throwing.
            _audioItemIDs[type] = items;
        }
    }
}
