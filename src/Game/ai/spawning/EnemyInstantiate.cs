using Engine.Rendering;
using Platform.Rooms;

/// <summary>
/// Turns a due spawn of a wave (type, wave, serial) into an enemy: on the master it takes an object from the type's
/// pool, places it where no player looks, gives it the wave's settings and announces it; the other clients build the
/// copy from that announcement and only record the spawns their own schedule reaches.
/// </summary>
public class EnemyInstantiate : Behaviour
{
    const int ViewId = 810;
    const float RaiseToEye = 1f;
    const float NearViewer = 5f;

    /// <summary>Layers that block a line of sight: all but 9, 10, 13, 17, 19 and 23.</summary>
    public LayerMask _layerMask = unchecked((int)0xFF75D9FF);

    /// <summary>Spawns a client's schedule and the master's announcements saw on one side only (x type, y wave, z serial).</summary>
    [NonSerialized] public List<(int Type, int Wave, int Serial)> EnemyToInstantiateBuffer = [];

    [NonSerialized] PhotonView? _photonView;

    /// <summary>Whose turn it is to be targeted by the next zone spawn, as a position in the registry's players.</summary>
    [NonSerialized] int _currentTargetIndex;

    public readonly record struct SpawnPointAndTarget(Vector3? SpawnPosition, Transform? Target);

    // The place choice's working lists, kept so that a spawn allocates none.
    [NonSerialized] readonly List<int> _hidden = [];
    [NonSerialized] readonly List<int> _choice = [];
    [NonSerialized] readonly List<int> _zoneChoice = [];
    [NonSerialized] readonly List<Cover> _blockedFallbacks = [];
    [NonSerialized] readonly List<Cover> _scenePoints = [];
    [NonSerialized] readonly List<bool> _scenePointsUsed = [];

    protected override void Start()
    {
        _photonView = GetComponent<PhotonView>() ?? gameObject.AddComponent<PhotonView>();
        _photonView.ViewID = ViewId;
    }

    /// <summary>The pool of a kind: "Character_" + its name + "#", casino guards' LMG, SMG and UZI written capitalised;
    /// an unknown kind takes the bank guard's.</summary>
    // Named once per kind: every spawn asks.
    static readonly Dictionary<Enumerations.EnemyType, string> PoolNames = [];

    public static string GetPoolName(Enumerations.EnemyType kind)
    {
        if (PoolNames.TryGetValue(kind, out var known))
            return known;
        if ((int)kind < 1 || !Enum.IsDefined(kind))
            return "Character_BankGuard_Pistol#";
        var name = kind.ToString();
        if (name.StartsWith("Casino_Guard_", StringComparison.Ordinal))
            name = name.Replace("_LMG", "_Lmg").Replace("_SMG", "_Smg").Replace("_UZI", "_Uzi");
        PoolNames[kind] = name = "Character_" + name + "#";
        return name;
    }

    /// <summary>Toggles a triple in the buffer: the second sighting of the same spawn removes the first.</summary>
    public void CheckBuffer(int typeIndex, int waveIndex, int serialNumber)
    {
        var triple = (typeIndex, waveIndex, serialNumber);
        if (!EnemyToInstantiateBuffer.Remove(triple))
            EnemyToInstantiateBuffer.Add(triple);
    }

    public void InstantiateNewEnemy(int typeIndex, int waveIndex, int serialNumber)
    {
        if (!MPHelper.IsServer())
        {
            CheckBuffer(typeIndex, waveIndex, serialNumber);
            return;
        }
        var wave = Wave(waveIndex);
        if (wave is null || typeIndex < 0 || typeIndex >= wave.WaveTypeEnemy.Count)
            return;
        var kind = wave.WaveTypeEnemy[typeIndex];
        if (SpawnFromPool(kind.Name) is not { } enemy)
            return;
        var view = enemy.PhotonViewEnemy;
        if (MPHelper.IsMultiplayer() && view.Exists())
        {
            if (view.ViewID == 0)
                PhotonNetwork.AllocateViewID(view);
            if (PhotonNetwork.MasterClient is { } master)
                view.TransferOwnership(master);
            enemy.RegisterPhotonView();
        }
        enemy.gameObject.SetActive(true);
        enemy.NameAfterSpawn(waveIndex, typeIndex, serialNumber);
        var place = FindPosition(wave, typeIndex, out var rotation);
        if (place.SpawnPosition is not { } position)
        {
            Debug.LogError($"Enemy spawn: no place for {enemy.name} of wave {waveIndex}; it goes back to its pool.");
            enemy.BaseControl?.ReturnToPool();
            return;
        }
        enemy.transform.rotation = rotation;
        Warp(enemy, position);
        enemy.StartPosition = position;
        var targetViewId = -1;
        if (place.Target.Exists())
        {
            targetViewId = place.Target.GetComponent<PhotonView>()?.ViewID ?? -1;
            if (MPHelper.IsMultiplayer() && place.Target.GetComponent<GetCharacterPosition>() is { } position2)
                enemy.SetPredefinedTarget(place.Target, position2);
        }
        ApplyWaveSettings(enemy, wave, waveIndex, typeIndex, serialNumber, targetViewId);
        enemy.transform.SetParent(null);
        MissionManager.AddTargetArrow(enemy.gameObject);
        if (!MPHelper.IsMultiplayer())
            return;
        MatchEventLog.Write("enemy " + enemy.name + " spawned, view " + (view?.ViewID ?? 0));
        if (_photonView.Exists())
            _photonView.RPC(nameof(InstantiateEnemyOnClient), RpcTarget.Others, typeIndex, waveIndex, serialNumber, view?.ViewID ?? 0, position, targetViewId);
    }

    /// <summary>Remote call "InstantiateEnemyOnClient": only the master creates enemies, so anyone else's is dropped and logged.</summary>
    [PunRPC]
    public void InstantiateEnemyOnClient(int typeIndex, int waveIndex, int serialNumber, int viewId, Vector3 position, int targetViewId, PhotonMessageInfo info)
    {
        if (info.Sender is { IsMasterClient: true })
            InstantiateEnemyOnClient(typeIndex, waveIndex, serialNumber, viewId, position, targetViewId);
        else
            Debug.LogWarning($"\"InstantiateEnemyOnClient\" from player {info.Sender?.ActorNumber.ToString() ?? "unknown"}, who is not the master; ignored.");
    }

    /// <summary>
    /// The master's copy of a spawn; none when the triple or the pool is unknown, or when the view id is already
    /// another view's: an id from the network never takes an existing view over.
    /// </summary>
    public EnemyAi_Container? InstantiateEnemyOnClient(int typeIndex, int waveIndex, int serialNumber, int viewId, Vector3 position, int targetViewId)
    {
        var wave = Wave(waveIndex);
        if (wave is null || typeIndex < 0 || typeIndex >= wave.WaveTypeEnemy.Count)
            return null;
        if (viewId != 0 && ViewClient().Views.Find(viewId) is { } taken)
        {
            Debug.LogError($"Enemy copy {EnemyName(waveIndex, typeIndex, serialNumber)} names view {viewId}, which {taken.name} holds; not created.");
            return null;
        }
        if (SpawnFromPool(wave.WaveTypeEnemy[typeIndex].Name) is not { } enemy)
            return null;
        enemy.TurnOnWeapon();
        CheckBuffer(typeIndex, waveIndex, serialNumber);
        if (!MPHelper.IsMultiplayer())
            return enemy;
        if (enemy.PhotonViewEnemy.Exists())
        {
            var view = enemy.PhotonViewEnemy;
            view.ViewID = 0;
            view.Client = ViewClient();
            view.ViewID = viewId;
            if (view.Client.MasterClient is { } master)
                view.TransferOwnership(master);
        }
        enemy.RegisterPhotonView();
        enemy.gameObject.SetActive(true);
        enemy.NameAfterSpawn(waveIndex, typeIndex, serialNumber);
        enemy.transform.rotation = Quaternion.Identity;
        Warp(enemy, position);
        if (targetViewId != -1 && FindTarget(targetViewId) is { } target && target.GetComponent<GetCharacterPosition>() is { } character)
            enemy.SetPredefinedTarget(target, character);
        ApplyWaveSettings(enemy, wave, waveIndex, typeIndex, serialNumber, targetViewId);
        MissionManager.AddTargetArrow(enemy.gameObject);
        MatchEventLog.Write("enemy " + enemy.name + " copied, view " + viewId);
        return enemy;
    }

    // Copies belong to the room client that heard of them.
    RoomClient ViewClient() => _photonView.Exists() ? _photonView.Client : PhotonNetwork.Client;

    // Formatted into the one string: each spawn names a new serial, so nothing can be kept for the next.
    public static string EnemyName(int waveIndex, int typeIndex, int serialNumber) =>
        $"Enemy W:{waveIndex}, T:{typeIndex}-SN:{serialNumber}";

    static EnemyWaveNew? Wave(int waveIndex)
    {
        var waves = ResourceManager.EnemyWaveControllerScript.Exists() ? ResourceManager.EnemyWaveControllerScript.Waves : null;
        return waves is not null && waveIndex >= 0 && waveIndex < waves.Count ? waves[waveIndex] : null;
    }

    // Pools are named from the document's kind text, whose letter case may differ from the pool-name table's.
    static EnemyAi_Container? SpawnFromPool(Enumerations.EnemyType kind)
    {
        var pool = ResourceManager.Pool_Miscellaneous;
        if (!pool.Exists())
            return null;
        var prefab = pool.FindPrefabPool(GetPoolName(kind), StringComparison.OrdinalIgnoreCase);
        if (prefab is null || pool.Spawn(prefab.Name) is not { } spawned)
            return null;
        if (spawned.TryGetComponent<EnemyAi_Container>(out var enemy))
        {
            enemy.TurnOnWeapon();
            return enemy;
        }
        pool.Despawn(spawned);
        return null;
    }

    static void Warp(EnemyAi_Container enemy, Vector3 position)
    {
        if (enemy.NavAgent.Exists() && enemy.NavAgent.isActiveAndEnabled)
            enemy.NavAgent.Warp(position);
        else
            enemy.transform.position = position;
    }

    static Transform? FindTarget(int viewId)
    {
        var local = ResourceManager.PlayerContainer;
        if (local.Exists() && local.GetComponent<PhotonView>()?.ViewID == viewId)
            return local.transform;
        return ResourceManager.Players.FirstOrDefault(p => p.Exists() && p.gameObject.activeInHierarchy && p.GetComponent<PhotonView>()?.ViewID == viewId);
    }

    static void ApplyWaveSettings(EnemyAi_Container enemy, EnemyWaveNew wave, int waveIndex, int typeIndex, int serialNumber, int targetViewId)
    {
        var kind = wave.WaveTypeEnemy[typeIndex];
        enemy.Wave = wave;
        enemy.WaveIndex = waveIndex;
        enemy.EnemyType = kind.Name;
        enemy.TargetPhotonID = targetViewId;
        enemy.EnemyTypeIndex = typeIndex;
        enemy.EnemySerialNumber = serialNumber;
        enemy.SetShootType((Enumerations.ShootType)kind.ShootTypeIndex switch
        {
            Enumerations.ShootType.Aggressive => EnemyAi_Container.ShootType.Aggressive,
            Enumerations.ShootType.Normal => EnemyAi_Container.ShootType.Normal,
            _ => EnemyAi_Container.ShootType.Passive,
        });
        if (kind.Area.Exists() && kind.Area.TryGetComponent<BoxCollider>(out var area))
            enemy.TargetArea = area;
        enemy.StayInArea = kind.StayInArea;
        enemy.CurrentBehaviour = kind.CurrentBehaviour;
        enemy.SetBehaviour(kind.CurrentBehaviour);
        enemy.SwitchBehaviour = kind.SwitchBehaviour;
        enemy.AditionalBehaviour = kind.AdditionalBehaviour;
        enemy.SightDistanceForSwitchBehavior = kind.SightRange;
        enemy.transform.SetParent(null);
    }

    /// <summary>
    /// Where a kind of a wave spawns: its own point; else, for a zone wave, a zone point; else a fixed point hidden
    /// from the viewer, using every point up before any is used again. None when nothing is found.
    /// </summary>
    public SpawnPointAndTarget FindPosition(EnemyWaveNew wave, int typeIndex, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        var kind = wave.WaveTypeEnemy[typeIndex];
        if (!kind.SpawnPoint.Exists() && kind.SpawnPointName.Length > 0 && GameObject.Find(kind.SpawnPointName) is { } named)
            kind.SpawnPoint = named.GetComponent<Cover>();
        if (kind.SpawnPoint.Exists())
        {
            rotation = kind.SpawnPoint.transform.rotation;
            return new SpawnPointAndTarget(kind.SpawnPoint.transform.position, null);
        }
        if (!wave.UseSpawnPoints)
        {
            var zone = GetPositionFromSpawnZone(wave);
            if (zone.SpawnPosition is not null)
                return zone;
            return SceneSpawnPoint(out rotation);
        }
        return FixedPoint(wave.SpawningPoints, wave.SpawningPointUsed, wave.OptionalSpawningPoints, out rotation);
    }

    /// <summary>
    /// A place in one of the wave's co-operative zones, preferring an unused zone opened by the player whose turn it
    /// is; the target is the next player in turn. None without players, zones or baked points there.
    /// </summary>
    public SpawnPointAndTarget GetPositionFromSpawnZone(EnemyWaveNew wave)
    {
        var players = ResourceManager.Players;
        if (players.Count == 0 || !ResourceManager.EnemyWaveControllerScript.Exists())
            return new SpawnPointAndTarget(null, null);
        if (_currentTargetIndex < 0 || _currentTargetIndex >= players.Count)
            _currentTargetIndex = GameRandom.Range(0, players.Count);
        ResourceManager.EnemyWaveControllerScript.FindSpawnZones(wave);
        var zones = wave.SpawnZones;
        if (zones.Count == 0)
            return new SpawnPointAndTarget(null, null);
        var player = players[_currentTargetIndex];
        // Loops, not queries: these captured the wave and the player at every zone spawn.
        var candidates = _zoneChoice;
        candidates.Clear();
        for (var i = 0; i < zones.Count; i++)
            if (!wave.SpawnZonesUsed[i] && zones[i].Players.Contains(player))
                candidates.Add(i);
        if (candidates.Count == 0)
        {
            for (var i = 0; i < wave.SpawnZonesUsed.Count; i++)
                wave.SpawnZonesUsed[i] = false;
            for (var i = 0; i < zones.Count; i++)
                if (zones[i].Players.Contains(player))
                    candidates.Add(i);
            if (candidates.Count == 0)
                for (var i = 0; i < zones.Count; i++)
                    candidates.Add(i);
        }
        var chosen = zones[candidates[GameRandom.Range(0, candidates.Count)]];
        wave.SpawnZonesUsed[zones.IndexOf(chosen)] = true;
        var points = chosen.Zone.SpawnPoints;
        if (points.Count == 0)
            return new SpawnPointAndTarget(null, null);
        var position = points[GameRandom.Range(0, points.Count)];
        _currentTargetIndex = (_currentTargetIndex + 1) % players.Count;
        return new SpawnPointAndTarget(position, players[_currentTargetIndex]);
    }

    /// <summary>Room for every fixed point of <paramref name="waves"/>, so that a zone wave's first spawn without a zone grows no list.</summary>
    public void MakeRoomForScenePoints(List<EnemyWaveNew> waves)
    {
        var count = 0;
        foreach (var wave in waves)
            count += wave.SpawningPoints.Count + wave.OptionalSpawningPoints.Count;
        _scenePoints.EnsureCapacity(count);
        _scenePointsUsed.EnsureCapacity(count);
    }

    // A zone wave without a zone to come through draws from all the scene's fixed spawn points, hidden ones first,
    // every one of them free: the choice remembers nothing from one such spawn to the next.
    SpawnPointAndTarget SceneSpawnPoint(out Quaternion rotation)
    {
        var points = _scenePoints;
        points.Clear();
        if (ResourceManager.EnemyWaveControllerScript is { } controller)
        {
            foreach (var other in controller.Waves)
            {
                AddExisting(points, other.SpawningPoints);
                AddExisting(points, other.OptionalSpawningPoints);
            }
        }
        _scenePointsUsed.Clear();
        return FixedPoint(points, _scenePointsUsed, [], out rotation);
    }

    static void AddExisting(List<Cover> into, List<Cover> points)
    {
        foreach (var point in points)
            if (point.Exists())
                into.Add(point);
    }

    SpawnPointAndTarget FixedPoint(List<Cover> points, List<bool> used, IReadOnlyList<Cover> fallbacks, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        if (points.Count == 0)
            return new SpawnPointAndTarget(null, null);
        var (viewer, camera) = Viewer();
        var hidden = _hidden;
        hidden.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].Exists() && IsHidden(points[i].transform.position, viewer, camera))
                hidden.Add(i);
        }
        while (used.Count < points.Count)
            used.Add(false);
        // Once every point has been used, all are free again and any hidden one may be chosen.
        var choice = _choice;
        choice.Clear();
        if (used.IndexOf(false, 0, points.Count) < 0)
        {
            for (var i = 0; i < used.Count; i++)
                used[i] = false;
            choice.AddRange(hidden);
        }
        else
        {
            foreach (var i in hidden)
                if (!used[i])
                    choice.Add(i);
        }
        int chosen;
        if (choice.Count > 0)
            chosen = choice[GameRandom.Range(0, choice.Count)];
        else
        {
            var blocked = _blockedFallbacks;
            blocked.Clear();
            // Indexed: the fallbacks come as a read-only list, whose enumerator would be boxed.
            for (var i = 0; i < fallbacks.Count; i++)
                if (fallbacks[i].Exists() && Blocked(fallbacks[i].transform.position, viewer))
                    blocked.Add(fallbacks[i]);
            if (blocked.Count > 0)
                return Place(blocked[GameRandom.Range(0, blocked.Count)], out rotation);
            chosen = hidden.Count > 0 ? hidden[GameRandom.Range(0, hidden.Count)] : 0;
        }
        used[chosen] = true;
        return Place(points[chosen], out rotation);
    }

    static SpawnPointAndTarget Place(Cover point, out Quaternion rotation)
    {
        rotation = point.transform.rotation;
        return new SpawnPointAndTarget(point.transform.position, null);
    }

    static (Vector3? Viewer, Camera? Camera) Viewer()
    {
        var intro = ResourceManager.IntroCamera;
        if (intro.Exists() && intro.enabled)
            return (intro.transform.position, intro);
        var look = ResourceManager.PlayerContainer.Exists() ? ResourceManager.PlayerContainer.LookGo : null;
        return (look.Exists() ? look.transform.position : null, Camera.main);
    }

    bool IsHidden(Vector3 point, Vector3? viewer, Camera? camera)
    {
        if (viewer is not { } eye)
            return true;
        var raised = point + Vector3.UnitY * RaiseToEye;
        if (Vector3.Distance(raised, eye) <= NearViewer)
            return false;
        return Blocked(point, eye) || !IsVisible(camera, raised);
    }

    bool Blocked(Vector3 point, Vector3? viewer)
    {
        if (viewer is not { } eye)
            return true;
        var raised = point + Vector3.UnitY * RaiseToEye;
        var toViewer = eye - raised;
        var distance = toViewer.Length();
        return distance > 1e-5f && Physics.Raycast(raised, toViewer / distance, distance, _layerMask);
    }

    /// <summary>True when the point is strictly inside the camera's view port and in front of it; false without a camera.</summary>
    public static bool IsVisible(Camera? camera, Vector3 point)
    {
        if (!camera.Exists())
            return false;
        var viewport = camera.WorldToViewportPoint(point);
        return viewport.X > 0f && viewport.X < 1f && viewport.Y > 0f && viewport.Y < 1f && viewport.Z > 0f;
    }
}
