/// <summary>The hub's own routine host: kept across scenes, so a clock started here never stops with a scene.</summary>
public class DataRoutines : Behaviour
{
    static DataRoutines? _instance;

    static DataRoutines() => Runtime.ResetCallbacks += () => _instance = null;

    public static DataRoutines Instance
    {
        get
        {
            if (!_instance.Exists())
            {
                var host = new GameObject("Data");
                EngineObject.DontDestroyOnLoad(host);
                _instance = host.AddComponent<DataRoutines>();
            }
            return _instance;
        }
    }
}
