/*
 * Applies what another player's client sends to that player's character in this program. Awake
 * registers the component with its view and Start finds the character; until both character and
 * part exist, Body and Aim are null and what is forwarded through them is dropped. The stream
 * arrives in OnPhotonSerializeView and sets aim and camera, while the remote calls go to the
 * inventory, weapon, aim, cover or match statistics. Calls that take a PhotonMessageInfo are first
 * matched to the view's owner by FromOwner. SendDmg runs the other way: it reports a hit made here
 * to the other clients.
 */
using Assets.DataModels;
using Platform.Rooms;

/// <summary>
/// The receiver on another player's character: it reads that player's aim and camera stream and hands each of his
/// remote calls to the character and its <see cref="InventoryServer"/>.
/// </summary>
public class ServerPlayerReceiveInfo : MonoBehaviourPun, IPunObservable
{
    public CharacterContainerServer? Character;

    public int PhotonViewId => photonView?.ViewID ?? 0;

    /// <summary>
    /// Looked up again on every use, so a character or inventory that is gone gives null instead of
    /// a stale reference.
    /// </summary>
    InventoryServer? Body => Character.Exists() && Character!.Inventory.Exists() ? Character.Inventory : null;

    AimServer? Aim => Character.Exists() && Character!.AimControlPlayer.Exists() ? Character.AimControlPlayer : null;

    /// <summary>
    /// Being observed by the view is what brings its stream to OnPhotonSerializeView.
    /// </summary>
    protected override void Awake() => photonView?.Observe(this);

    protected override void Start() => Character = GetComponent<CharacterContainerServer>();

    public void OnPhotonSerializeView(PhotonStream stream, PhotonMessageInfo info)
    {
        if (stream.IsWriting || !stream.HasMoreToRead)
            return;
        // The stream holds twelve values, three per vector, in the order aim, camera target,
        // camera velocity, camera rotation; the sender must write the same order. All are read
        // before Aim or Body is tested, so a missing aim does not shift the values meant for the
        // camera.
        var aim = Read(stream);
        var camera = Read(stream);
        var velocity = Read(stream);
        var look = Read(stream);
        if (Aim is { } target)
            target.SetParameters(aim);
        if (Body is not { } body)
            return;
        body.CamTarget = camera;
        body.CamVelocity = velocity;
        body.CamTargetRot = look;
    }

    /// <summary>
    /// C# evaluates arguments from left to right, so the three values are taken as x, y and z.
    /// </summary>
    static Vector3 Read(PhotonStream stream) => new(Value(stream), Value(stream), Value(stream));

    /// <summary>
    /// ReceiveNext moves on even when the entry is not a short; that component becomes 0 and the
    /// later ones keep their places.
    /// </summary>
    static float Value(PhotonStream stream) => stream.ReceiveNext() is short value ? ClientPlayerSendInfo.Decode(value) : 0f;

    /// <summary>A call that changes what a body wears or shows counts only from the player whose body it is.</summary>
    bool FromOwner(PhotonMessageInfo info, string call)
    {
        // An unknown sender or a missing view fails the test as well, so the call is refused when
        // ownership cannot be established.
        if (info.Sender is { } sender && photonView is { } view && sender.ActorNumber == view.OwnerActorNr)
            return true;
        Debug.LogWarning($"\"{call}\" for the body of player {photonView?.OwnerActorNr} came from player {info.Sender?.ActorNumber.ToString() ?? "unknown"}; ignored.");
        return false;
    }

    [PunRPC]
    public void StartShoot() => Body?.StartShoot();

    [PunRPC]
    public void StopShoot() => Body?.EndShoot();

    [PunRPC]
    public void ChangeWeapon() => Body?.ChangeWeapon();

    [PunRPC]
    public void ReloadWeapon()
    {
        if (Body is { CurrentWeapon: { } weapon } && weapon.Exists())
            weapon.Reload();
    }

    [PunRPC]
    public void IsDead(float damage, Vector3 direction) => Body?.InstantiateRagDoll(damage, direction);

    [PunRPC]
    public void TurnOnBag() => Body?.TurnOnBag();

    [PunRPC]
    public void TurnOffBag() => Body?.TurnOffBag();

    [PunRPC]
    public void DropBag() => Body?.TurnOffBag();

    [PunRPC]
    public void StartDownMode(string playerName, int networkId)
    {
        // The log line is written even when there is no body to carry the heal objective.
        MatchEventLog.Write("player view " + networkId + " downed");
        Body?.AddHealObjective(this, playerName, networkId);
    }

    [PunRPC]
    public void SetHp(short health, short regeneration, short armour) => Body?.SetHp(health, regeneration, armour);

    [PunRPC]
    public void HideWeapon() => Body?.HideWeaponRPC();

    [PunRPC]
    public void UnhideWeapon() => Body?.ShowWeaponRPC();

    [PunRPC]
    public void StartAim() => Aim?.StartAim();

    [PunRPC]
    public void EndAim() => Aim?.EndAim();

    [PunRPC]
    public void ChangeSide()
    {
        if (Character is { SwitchHands: { } hands } && hands.Exists())
            hands.SwitchHandsTrigger();
    }

    /// <summary>The player's cover by its influence-node id; -1 or an id the mission does not know clears it.</summary>
    [PunRPC]
    public void SetCover(short coverId)
    {
        if (!Character.Exists() || Character!.CharacterPosition is not { } position || !position.Exists())
            return;
        position.currentCover = coverId >= 0 && ResourceManager.AllCoverDataDictionary?.GetValueOrDefault(coverId) is { } cover ? cover : null;
    }

    [PunRPC]
    public void SendStats(int viewId, int statKind, int value, PhotonMessageInfo info)
    {
        // The owner test stands first, so a call from another player is logged even while no
        // statistics object exists.
        if (FromOwner(info, nameof(SendStats)) && PlayerGameplayStats.Instance is { } stats && stats.Exists())
            stats.SetStats(viewId, (Enumerations.StatPointsType)statKind, value);
    }

    [PunRPC]
    public void SendAcc(int viewId, short accuracy, PhotonMessageInfo info)
    {
        if (FromOwner(info, nameof(SendAcc)) && PlayerGameplayStats.Instance is { } stats && stats.Exists())
            stats.SetAccuracy(viewId, accuracy);
    }

    [PunRPC]
    public void SetProtectionGlowStatus(bool isProtected, string playerId, PhotonMessageInfo info)
    {
        // The owner test stands last here: outside multiplayer, or without a body, the call is
        // dropped with no warning.
        if (!MPHelper.IsMultiplayer() || Body is not { } body || !FromOwner(info, nameof(SetProtectionGlowStatus)))
            return;
        if (isProtected)
        {
            body.SetPvPEnemyGlowRespawnProtected();
            body.IsProtected = true;
            return;
        }
        // When protection ends, the look depends on the side: a team mate, or anyone while no
        // match teams are known, gets the default material, and an opponent gets the enemy glow.
        var teams = MultiplayerManager.Instance.CurrentMatch?.MPTeams;
        if (teams is null || teams.OnSameTeam(playerId))
            body.SetDefaultMaterial();
        else
            body.SetPvPEnemyGlow();
        body.IsProtected = false;
    }

    [PunRPC]
    public void LoadNewWeapon(string weaponName, int index, string[] attachments, string skin, int level, string rarity, PhotonMessageInfo info)
    {
        if (!MPHelper.IsMultiplayer() || Body is not { } body || !FromOwner(info, nameof(LoadNewWeapon)))
            return;
        // The name comes over the network, so it must be a key of the primary or secondary weapon
        // cards before the body tries to load it.
        if (!IsConfiguredWeapon(weaponName))
        {
            Debug.LogWarning($"\"LoadNewWeapon\" named \"{weaponName}\", which is no weapon of the configuration; ignored.");
            return;
        }
        body.LoadNewWeapon(weaponName, index, attachments, skin, level, rarity);
    }

    /// <summary>
    /// A card table that is null counts as holding nothing, so while both are null every name is
    /// refused.
    /// </summary>
    static bool IsConfiguredWeapon(string weaponName) =>
        (MetaData.Cards_Weapon_Primary?.ContainsKey(weaponName) ?? false) || (MetaData.Cards_Weapon_Secondary?.ContainsKey(weaponName) ?? false);

    /// <summary>After a reconnect the player's weapon slot comes again; the body of that network id catches up.</summary>
    [PunRPC]
    public void SetWeapon(short weaponIndex, short networkId, PhotonMessageInfo info)
    {
        // The id in the call must be that of this component's own view, besides the sender being
        // its owner.
        if (Body is not { } body || photonView is not { } view || view.ViewID != networkId || !FromOwner(info, nameof(SetWeapon)))
            return;
        // SwitchWeapon takes no index, so it runs only when the slots differ; a repeated message
        // with the slot already held changes nothing.
        if (body.CurrentWeaponIndex != weaponIndex)
            body.SwitchWeapon();
    }

    /// <summary>This client's bullet hit this player: his own client takes the damage; flushed so the hit lands at once.</summary>
    public void SendDmg(int damage, int shooterViewId, int bodyPart, Vector3 shooterPosition)
    {
        if (!MPHelper.IsMultiplayer() || photonView is not { } view)
            return;
        // The hit reaction plays on this client's copy at once, without waiting for the player's
        // own client to answer.
        Body?.OnHit();
        // The receiving method is found by this string, so renaming it there means changing it
        // here too.
        view.RPC("TakePvPDmg", RpcTarget.Others, damage, shooterViewId, bodyPart, shooterPosition);
        PhotonNetwork.SendAllOutgoingCommands();
    }
}
