/// <summary>In which scenes an instantiation group's elements belong.</summary>
public enum InstantiationType
{
    AnyScene = 0,
    MissionScene = 1,
    DontDestroyOnLoad = 2,
}
