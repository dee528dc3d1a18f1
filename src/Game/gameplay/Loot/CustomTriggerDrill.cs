/// <summary>A drill region: the drills mounted inside its box, for the enemies standing in it to stop.</summary>
public class CustomTriggerDrill : Behaviour
{
    public BoxCollider? BC;
    public List<Drill> DrillsInBox = [];

    protected override void Start()
    {
        BC = GetComponent<BoxCollider>();
        DrillsInBox = [];
    }

    /// <summary>Takes the drill when the region's box holds it.</summary>
    public void AddDrill(Drill drill)
    {
        if (BC.Exists() && BC.bounds.Contains(drill.transform.position) && !DrillsInBox.Contains(drill))
            DrillsInBox.Add(drill);
    }

    public void RemoveDrill(Drill drill) => DrillsInBox.Remove(drill);
}
