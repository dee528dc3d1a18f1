/// <summary>The multiplayer manager; its match is none outside multiplayer.</summary>
public class MultiplayerManager : Behaviour
{
    public static MultiplayerManager? Instance;

    public MPMatch? CurrentMatch;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
