/*
 * Applies what a remote player's client sends to the copy of his character on this client. Awake
 * registers the component with its view for the aim and camera stream, and Start finds the
 * character; until then, and whenever a part of the character is missing, Body and Aim are null
 * and the calls that need them do nothing. Remote calls arrive by method name, so the names and
 * parameter lists here must match what the sender uses. SendDmg goes the other way:
 * PlayerServerBulletHit calls it to report a hit on this character.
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

    /// <summary>
    /// Gives 0 without a view, so hits, statistics and weapon calls are matched against 0 then.
    /// </summary>
    public int PhotonViewId => photonView?.ViewID ?? 0;

    InventoryServer? Body => Character.Exists() && Character.Inventory.Exists() ? Character.Inventory : null;

    AimServer? Aim => Character.Exists() && Character.AimControlPlayer.Exists() ? Character.AimControlPlayer : null;

    protected override void Awake() => photonView?.Observe(this);

    protected override void Start() => Character = GetComponent<CharacterContainerServer>();

    public void OnPhotonSerializeView(PhotonStream stream, PhotonMessageInfo info)
    {
        // Nothing is written from here; the remote player's client is the source of these values.
        if (stream.IsWriting || !stream.HasMoreToRead)
            return;
        // Twelve shorts in a fixed order: aim, camera, velocity and look, each as x, y, z. All are
        // read before any target is checked, because skipping one would shift the values after it.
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
    /// C# evaluates the arguments from left to right, which keeps x, y and z in stream order.
    /// </summary>
    static Vector3 Read(PhotonStream stream) => new(Value(stream), Value(stream), Value(stream));

    /// <summary>
    /// A value that is missing or not a short becomes 0, so a short stream yields zeros in its last
    /// components.
    /// </summary>
    static float Value(PhotonStream stream) => stream.TryReceiveNext(out short value) ? ClientPlayerSendInfo.Decode(value) : 0f;

    [PunRPC(From = RpcSender.Owner)]
    public void StartShoot() => Body?.StartShoot();

    [PunRPC(From = RpcSender.Owner)]
    public void StopShoot() => Body?.EndShoot();

    [PunRPC(From = RpcSender.Owner)]
    public void ChangeWeapon() => Body?.ChangeWeapon();

    [PunRPC(From = RpcSender.Owner)]
    public void ReloadWeapon()
    {
        if (Body is { CurrentWeapon: { } weapon } && weapon.Exists())
            weapon.Reload();
    }

    [PunRPC(From = RpcSender.Owner)]
    public void IsDead(float damage, Vector3 direction) => Body?.InstantiateRagDoll(damage, direction);

    [PunRPC(From = RpcSender.Owner)]
    public void TurnOnBag() => Body?.TurnOnBag();

    [PunRPC(From = RpcSender.Owner)]
    public void TurnOffBag() => Body?.TurnOffBag();

    /// <summary>
    /// Ends in the same TurnOffBag as the call above, so on this body a dropped bag and a bag
    /// turned off look alike.
    /// </summary>
    [PunRPC(From = RpcSender.Owner)]
    public void DropBag() => Body?.TurnOffBag();

    [PunRPC(From = RpcSender.Owner)]
    public void StartDownMode(string playerName, int networkId)
    {
        // Written even when the body is missing; only the heal objective depends on it.
        MatchEventLog.Write("player view " + networkId + " downed");
        Body?.AddHealObjective(this, playerName, networkId);
    }

    [PunRPC(From = RpcSender.Owner)]
    public void SetHp(short health, short regeneration, short armour) => Body?.SetHp(health, regeneration, armour);

    [PunRPC(From = RpcSender.Owner)]
    public void HideWeapon() => Body?.HideWeaponRPC();

    [PunRPC(From = RpcSender.Owner)]
    public void UnhideWeapon() => Body?.ShowWeaponRPC();

    [PunRPC(From = RpcSender.Owner)]
    public void StartAim() => Aim?.StartAim();

    [PunRPC(From = RpcSender.Owner)]
    public void EndAim() => Aim?.EndAim();

    [PunRPC(From = RpcSender.Owner)]
    public void ChangeSide()
    {
        // A trigger without a side in it: the call flips the hands from whatever side they are on,
        // so a missed call leaves the body on the other side.
        if (Character is { SwitchHands: { } hands } && hands.Exists())
            hands.SwitchHandsTrigger();
    }

    /// <summary>The player's cover by its influence-node id; -1 or an id the mission does not know clears it.</summary>
    [PunRPC(From = RpcSender.Owner)]
    public void SetCover(short coverId)
    {
        if (!Character.Exists() || Character.CharacterPosition is not { } position || !position.Exists())
            return;
        position.currentCover = coverId >= 0 && ResourceManager.AllCoverDataDictionary?.GetValueOrDefault(coverId) is { } cover ? cover : null;
    }

    [PunRPC(From = RpcSender.Owner)]
    public void SendStats(int viewId, int statKind, int value)
    {
        // SetStats overwrites the counter with the sent total instead of adding to it, so a
        // repeated message does no harm to the count; in PvP it also tests for the match end.
        if (ForThisBody(viewId, nameof(SendStats)) && PlayerGameplayStats.Instance is { } stats && stats.Exists())
            stats.SetStats(viewId, (Enumerations.StatPointsType)statKind, value);
    }

    [PunRPC(From = RpcSender.Owner)]
    public void SendAcc(int viewId, short accuracy)
    {
        // A whole percentage cut down by the sender: 3 hits in 8 shots arrive as 37.
        if (ForThisBody(viewId, nameof(SendAcc)) && PlayerGameplayStats.Instance is { } stats && stats.Exists())
            stats.SetAccuracy(viewId, accuracy);
    }

    [PunRPC(From = RpcSender.Owner)]
    public void SetProtectionGlowStatus(bool isProtected, string playerId)
    {
        if (!MPHelper.IsMultiplayer() || Body is not { } body)
            return;
        if (isProtected)
        {
            // The flag set next to the glow is what PlayerServerBulletHit reads to refuse damage,
            // so the two must change together.
            body.SetPvPEnemyGlowRespawnProtected();
            body.IsProtected = true;
            return;
        }
        var teams = MultiplayerManager.Instance.CurrentMatch?.MPTeams;
        // The look after protection depends on the side. OnSameTeam is true outside PvP, which
        // gives the default material; in PvP an empty id counts as an enemy and gets the enemy
        // glow.
        if (teams is null || teams.OnSameTeam(playerId))
            body.SetDefaultMaterial();
        else
            body.SetPvPEnemyGlow();
        body.IsProtected = false;
    }

    [PunRPC(From = RpcSender.Owner)]
    public void LoadNewWeapon(string weaponName, int index, string[] attachments, string skin, int level, string rarity)
    {
        if (!MPHelper.IsMultiplayer() || Body is not { } body)
            return;
        // The name comes from another client, so it must be a key of the primary or secondary
        // weapon cards before the body loads it; while neither table is loaded, every name is
        // ignored.
        if (!IsConfiguredWeapon(weaponName))
        {
            Debug.LogWarning($"\"LoadNewWeapon\" named \"{weaponName}\", which is no weapon of the configuration; ignored.");
            return;
        }
        body.LoadNewWeapon(weaponName, index, attachments, skin, level, rarity);
    }

    /// <summary>A player's statistics travel on his own body; a call naming another player's counts is ignored.</summary>
    bool ForThisBody(int viewId, string call)
    {
        // The view id in the call is compared with this body's own, since the statistics table is
        // keyed by view id and would otherwise let one player's call set another's entry.
        if (viewId == PhotonViewId)
            return true;
        Debug.LogWarning($"\"{call}\" on the body of view {PhotonViewId} named the statistics of view {viewId}; ignored.");
        return false;
    }

    static bool IsConfiguredWeapon(string weaponName) =>
        (MetaData.Cards_Weapon_Primary?.ContainsKey(weaponName) ?? false) || (MetaData.Cards_Weapon_Secondary?.ContainsKey(weaponName) ?? false);

    /// <summary>After a reconnect the player's weapon slot comes again; the body of that network id catches up.</summary>
    [PunRPC(From = RpcSender.Owner)]
    public void SetWeapon(short weaponIndex, short networkId)
    {
        if (Body is not { } body || networkId != PhotonViewId)
            return;
        // SwitchWeapon takes no index, so it runs only when the slots differ; calling it on a body
        // that already matches would move it off the right weapon.
        if (body.CurrentWeaponIndex != weaponIndex)
            body.SwitchWeapon();
    }

    /// <summary>This client's bullet hit this player: his own client takes the damage; flushed so the hit lands at once.</summary>
    public void SendDmg(int damage, int shooterViewId, int bodyPart, Vector3 shooterPosition)
    {
        if (!MPHelper.IsMultiplayer() || photonView is not { } view)
            return;
        // The message below goes to the other clients only, so this client plays the hit reaction
        // itself.
        Body?.OnHit();
        // The handler is named by a string, so the compiler will not notice when its name or
        // parameters change.
        view.RPC("TakePvPDmg", RpcTarget.Others, damage, shooterViewId, bodyPart, shooterPosition);
        PhotonNetwork.SendAllOutgoingCommands();
    }
}
