using Assets.DataModels;

/// <summary>
/// Hands out shooting tickets so only so many enemies fire at one player or companion at once, keeps the shared
/// grenade cooldown and, in multiplayer, the factor on enemy bullet damage.
/// </summary>
public class EnemyAi_ShootTickets : Behaviour
{
    public const string PlayerTag = "Player";
    public const string CompanionTag = "Companion";
    public const int PlayerTickets = 100;
    public const int CompanionTickets = 60;
    const float CooldownBeforePlayerData = 20f;

    public float DmgMultiplier = 1f;
    public float GrenadeTicketTime;

    [NonSerialized] public List<TicketPool> CharacterTickets = [];
    [NonSerialized] public List<EnemyAi_Container> DismountEnemies = [];

    protected override void Start()
    {
        AddPools(PlayerTag, PlayerTickets);
        AddPools(CompanionTag, CompanionTickets);
    }

    // A scene that does not define the tag has nobody of that kind.
    void AddPools(string tag, int tickets)
    {
        if (!Tags.Contains(tag))
            return;
        foreach (var target in GameObject.FindGameObjectsWithTag(tag))
            CharacterTickets.Add(new TicketPool(target, tickets));
    }

    protected override void Update() => Step(Time.deltaTime);

    public void Step(float deltaTime)
    {
        if (GrenadeTicketTime > 0f)
            GrenadeTicketTime -= deltaTime;
        foreach (var pool in CharacterTickets)
        {
            foreach (var ticket in pool.UsedTickets)
                ticket.TicketTimer += deltaTime;
        }
        if (!MPHelper.IsMultiplayer() || MultiplayerManager.Instance.CurrentMatch is not { } match)
            return;
        var players = match.GetPlayersCount();
        foreach (var row in MetaData.Config?.Multiplayer?.Difficulty ?? [])
        {
            if (row.NumberOfPlayers == players)
                DmgMultiplier = row.DMG_Modifier;
        }
    }

    // Players and companions that join after the start get their pool on first use.
    TicketPool? PoolOf(GameObject? target)
    {
        if (!target.Exists())
            return null;
        foreach (var existing in CharacterTickets)
            if (existing.TicketPoolOwner == target)
                return existing;
        var count = target.tag == PlayerTag ? PlayerTickets : target.tag == CompanionTag ? CompanionTickets : 0;
        if (count == 0)
            return null;
        var pool = new TicketPool(target, count);
        CharacterTickets.Add(pool);
        return pool;
    }

    public bool HaveTicket(GameObject? target, int requestedTickets) => PoolOf(target)?.HaveTicket(requestedTickets) ?? false;

    public int GiveTicket(GameObject? target, GameObject owner, int requestedTickets, int priority) =>
        PoolOf(target)?.GiveTicket(owner, requestedTickets, priority) ?? -1;

    public bool IsEnemyUsingTicket(GameObject? target, GameObject owner) => PoolOf(target)?.IsUsedByEnemy(owner) ?? false;

    /// <summary>
    /// Takes the tickets of the first holder with a strictly lower priority whose ticket is strictly older than
    /// <paramref name="ticketDuration"/>; the victim loses all its tickets even when they are too few for the thief.
    /// </summary>
    public int StealTicket(GameObject? target, GameObject owner, int requestedTickets, int priority, float ticketDuration,
        out GameObject? ObjectFromWhichToSteal)
    {
        ObjectFromWhichToSteal = null;
        if (PoolOf(target) is not { } pool || pool.IsUsedByEnemy(owner))
            return -1;
        Ticket? victim = null;
        foreach (var ticket in pool.UsedTickets)
            if (ticket.TicketOwnerPriority < priority && ticket.TicketTimer > ticketDuration)
            {
                victim = ticket;
                break;
            }
        if (victim is null)
            return -1;
        ObjectFromWhichToSteal = victim.TicketOwner;
        ReleaseTicket(victim.TicketOwner);
        return pool.GiveTicket(owner, requestedTickets, priority);
    }

    public void ReleaseTicket(GameObject owner)
    {
        foreach (var pool in CharacterTickets)
            pool.ReleaseTicket(owner);
    }

    public int GetTicketForOwner(GameObject? owner) => PoolOf(owner)?.HeldTickets() ?? 0;

    public int GetFreeTicketsForOwner(GameObject? owner) => PoolOf(owner)?.FreeTickets ?? 0;

    public bool CanThrowGrenade() => GrenadeTicketTime <= 0f;

    public void GiveGrenadeTicket()
    {
        var enemy = MetaData.Config?.Enemy;
        GrenadeTicketTime = !GetDataControl.PlayerDataReceived || enemy is null ? CooldownBeforePlayerData
            : MPHelper.IsMultiplayer() ? enemy.GranadeCoolDownMP : enemy.GranadeCoolDown;
    }

    public void ResetGrenadeTicket() => GrenadeTicketTime = 0f;
}
