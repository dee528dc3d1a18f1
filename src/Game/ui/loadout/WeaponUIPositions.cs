/// <summary>The named focus points of a weapon model ("Barrel", "Sight" ...), collected once when the model is made in the menu.</summary>
public class WeaponUIPositions : Behaviour
{
    public Dictionary<string, Transform> AllPositions = [];
    public Dictionary<string, WeaponUIDepth> AllPositionsDepth = [];
    Transform[] _allPositions = [];

    protected override void Awake()
    {
        if (CheckActiveScene.IsMenu())
            SetUp();
    }

    /// <summary>Collects the points below the model (its own node left out); the card buy popup runs it at once on a card's model.</summary>
    public void SetUp()
    {
        if (_allPositions.Length > 0)
            return;
        _allPositions = [.. GetComponentsInChildren<Transform>(true).Where(t => t != transform)];
        foreach (var point in _allPositions)
        {
            AllPositions[point.gameObject.name] = point;
            if (point.GetComponent<WeaponUIDepth>() is { } depth)
                AllPositionsDepth[point.gameObject.name] = depth;
        }
    }
}
