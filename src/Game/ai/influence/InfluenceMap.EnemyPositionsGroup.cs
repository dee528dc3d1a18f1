public partial class InfluenceMap
{
    /// <summary>One cell of the enemy grid: the enemies standing in it this cycle and their mean position.</summary>
    public class EnemyPositionsGroup
    {
        public List<Vector3> Group = [];
        public Vector3 midPoint;
        public Bounds Bounds;
        public int enemyCount;
    }
}
