namespace QuickType;

/// <summary>One device's graphic profiles: the ids of its Low, Medium and High profiles and of the one used on a first start.</summary>
public class GameSetting
{
    public long ID { get; set; }
    public string? DeviceName { get; set; }
    public long Low_ID { get; set; }
    public long Medium_ID { get; set; }
    public long High_ID { get; set; }
    public long Start_ID { get; set; }

    /// <summary>The frame cap may be changed on this device.</summary>
    public bool CanChangeFPS { get; set; }
    public bool NotSupported { get; set; }

    public GameSetting()
    {
    }

    /// <summary>A device with no profiles chosen yet.</summary>
    public GameSetting(string deviceName, long id)
    {
        DeviceName = deviceName;
        ID = id;
        Low_ID = -1;
        Medium_ID = -1;
        High_ID = -1;
    }
}
