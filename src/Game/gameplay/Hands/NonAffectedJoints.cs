/// <summary>A joint a head-look controller leaves partly alone, and by how much.</summary>
[Serializable]
public class NonAffectedJoints
{
    public Transform? joint;
    public float effect;
}
