using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

/// <summary>Every serializer made with the defaults writes enumerations as names and skips reference loops.</summary>
public class JsonConvertInit : IInitialization
{
    // The defaults are process-wide: an engine reset gives the next run the library's own again.
    static JsonConvertInit() => Runtime.ResetCallbacks += () => JsonConvert.DefaultSettings = null;

    public override void Init(Action<bool> onCompletedCallback)
    {
        JsonConvert.DefaultSettings = Settings;
        onCompletedCallback(true);
    }

    /// <summary>A new copy of the defaults; the developer tools install the same ones.</summary>
    public static JsonSerializerSettings Settings() => new()
    {
        Converters = [new StringEnumConverter()],
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
    };
}
