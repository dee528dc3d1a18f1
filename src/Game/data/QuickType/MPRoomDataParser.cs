namespace QuickType;

/// <summary>The room record as the backend sends it: {"MPRoomData": record}.</summary>
public class MPRoomDataParser
{
    public MPRoomData? MPRoomData { get; set; }

    public static MPRoomDataParser FromJson(string json) => QuickTypeJson.Read<MPRoomDataParser>(json, "room record");
}
