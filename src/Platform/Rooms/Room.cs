namespace Platform.Rooms;

/// <summary>The room this client is in: its flags, properties and players in actor order.</summary>
public sealed class Room
{
    internal Room(RoomClient client, string name)
    {
        Client = client;
        Name = name;
    }

    internal RoomClient Client { get; }

    public string Name { get; }

    /// <summary>Players by actor number, inactive ones included.</summary>
    public SortedDictionary<int, Player> Players { get; } = [];

    public int PlayerCount => Players.Count;

    public int MasterClientId { get; internal set; }

    /// <summary>The string-keyed properties; the service's own byte keys appear as the members below.</summary>
    public Hashtable CustomProperties { get; } = [];

    public string[] PropertiesListedInLobby { get; internal set; } = [];

    public bool CleanupCacheOnLeave { get; internal set; }

    public bool PublishUserId { get; internal set; }

    public bool DeleteNullProperties { get; internal set; }

    public bool BroadcastPropertiesChangeToAll { get; internal set; }

    internal byte maxPlayers;
    internal bool isOpen = true;
    internal bool isVisible = true;
    internal int playerTtl;
    internal int emptyRoomTtl;

    /// <summary>Setting it (master only) sends the change to the room.</summary>
    public byte MaxPlayers
    {
        get => maxPlayers;
        set => SetCustomProperties(new Hashtable { [GamePropertyKey.MaxPlayers] = value });
    }

    public bool IsOpen
    {
        get => isOpen;
        set => SetCustomProperties(new Hashtable { [GamePropertyKey.IsOpen] = value });
    }

    public bool IsVisible
    {
        get => isVisible;
        set => SetCustomProperties(new Hashtable { [GamePropertyKey.IsVisible] = value });
    }

    /// <summary>Milliseconds a dropped player stays inactive before leaving for good.</summary>
    public int PlayerTtl
    {
        get => playerTtl;
        set => SetCustomProperties(new Hashtable { [GamePropertyKey.PlayerTtl] = value });
    }

    public int EmptyRoomTtl
    {
        get => emptyRoomTtl;
        set => SetCustomProperties(new Hashtable { [GamePropertyKey.EmptyRoomTtl] = value });
    }

    public Player? GetPlayer(int actorNumber) => Players.GetValueOrDefault(actorNumber);

    /// <summary>Sets (null: removes) room properties; the byte keys of <see cref="GamePropertyKey"/> are for the master. False when not sent.</summary>
    public bool SetCustomProperties(Hashtable propertiesToSet) => Client.Operations.SetRoomProperties(this, propertiesToSet);

    /// <summary>Asks the service to make the player master; the service refuses when the master changed meanwhile.</summary>
    public bool SetMasterClient(Player masterClientPlayer) => Client.Operations.SetMasterClient(masterClientPlayer);

    /// <summary>Applies property changes from the service: the well-known byte keys to their members, the rest to the custom table.</summary>
    internal void ApplyProperties(Hashtable changes)
    {
        foreach (var (key, value) in changes)
        {
            switch (key)
            {
                case GamePropertyKey.MaxPlayers when value is byte or int:
                    maxPlayers = Convert.ToByte(value);
                    break;
                case GamePropertyKey.IsOpen when value is bool open:
                    isOpen = open;
                    break;
                case GamePropertyKey.IsVisible when value is bool visible:
                    isVisible = visible;
                    break;
                case GamePropertyKey.PlayerTtl when value is int ttl:
                    playerTtl = ttl;
                    break;
                case GamePropertyKey.EmptyRoomTtl when value is int ttl:
                    emptyRoomTtl = ttl;
                    break;
                case string name when value is null:
                    CustomProperties.Remove(name);
                    break;
                case string name:
                    CustomProperties[name] = value;
                    break;
            }
        }
    }

    public override string ToString() => $"Room: '{Name}' {(isVisible ? "visible" : "hidden")},{(isOpen ? "open" : "closed")} {maxPlayers}max {PlayerCount}players";

    public string ToStringFull() => $"{this} {CustomProperties}";
}
