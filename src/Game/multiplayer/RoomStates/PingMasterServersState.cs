using Assets.Scripts.TolvanePlayerPrefs;
using Newtonsoft.Json;
using Platform.Rooms;

/// <summary>Measures the service's regions from the name server, stores them fastest first, and goes on to the backend.</summary>
public class PingMasterServersState(MPRoom room) : MPRoomState(room)
{
    /// <summary>Taken when the service reports no region: ping 0 each, so the next room measures again.</summary>
    public static readonly string[] FallbackRegions = ["us", "usw", "eu", "ru", "rue", "jp", "cae", "tr", "kr", "au", "za", "sa", "in", "asia"];

    readonly Lock writeLock = new();

    public override void Activate()
    {
        Proxy.OnRegionListReceivedCallback += OnRegionListReceived;
        Proxy.OnDisconnectedCallback += OnNameServerDisconnected;
        // The name server is reached with the installed settings, their application id set for the environment.
        PhotonServerSettingsHelper.GetServerSettings();
        PhotonNetwork.ConnectToNameServer();
    }

    void OnRegionListReceived(RegionHandler regionHandler)
    {
        foreach (var region in regionHandler.EnabledRegions)
            Debug.Log(region.Ping.ToString());
        // An empty list is never pinged, so it completes here with the fall-back list.
        if (!regionHandler.PingMinimumOfRegions(OnPinged))
            OnPinged(regionHandler);
    }

    void OnPinged(RegionHandler regionHandler)
    {
        lock (writeLock)
        {
            if (_room is { } room)
            {
                var measured = regionHandler.EnabledRegions.Count > 0;
                room.RegionList = measured
                    ? regionHandler.EnabledRegions.OrderBy(r => r.Ping).ToList()
                    : FallbackRegions.Select(code => new Region { Code = code, Ping = 0 }).ToList();
                if (TolvanePlayerPrefs.instance is { } store)
                {
                    store.SetString(MPRoom.RegionListKey, JsonConvert.SerializeObject(room.RegionList));
                    store.Save(MPRoom.RegionListKey, false);
                    store.SetInt(MPRoom.ClearRegionListKey, measured ? 0 : 1);
                    store.Save(MPRoom.ClearRegionListKey, false);
                }
            }
        }
        PhotonNetwork.Disconnect();
    }

    void OnNameServerDisconnected(DisconnectCause cause)
    {
        if (_room is not { } room)
            return;
        if (IsPublic(room))
            room.SetState(new FindRoomGamesparkState(room));
        else if (IsFriends(room))
            room.SetState(new FindRoomWithFriendsState(room));
    }

    public override void Cleanup()
    {
        Proxy.OnRegionListReceivedCallback -= OnRegionListReceived;
        Proxy.OnDisconnectedCallback -= OnNameServerDisconnected;
        lock (writeLock)
            _room = null;
    }
}
