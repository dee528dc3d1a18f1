using Newtonsoft.Json;

namespace QuickType;

/// <summary>The backend's record of a match room: where it is, what it is called and the mission it plays.</summary>
public class MPRoomData
{
    public string? Region { get; set; }
    public string? RoomId { get; set; }
    public long OffshoreDiff { get; set; }
    public long MissionID { get; set; }
    public long RegionNumber { get; set; }
    public string? DiamondGame { get; set; }

    [JsonConverter(typeof(BackendDataConverter))]
    public BackendService.Data? OriginalMissionData { get; set; }

    [JsonConverter(typeof(BackendDataConverter))]
    public BackendService.Data? RuntimeMissionData { get; set; }

    [JsonConverter(typeof(BackendDataConverter))]
    public BackendService.Data? RuntimeMissionDataNewStruct { get; set; }

    public override string ToString() => string.Format("Region:{0}, RoomId:{1}, OffshoreDiff:{2}", Region, RoomId, OffshoreDiff);
}
