/// <summary>The crate cycle as a data set.</summary>
public class CrateCycleSet : Set
{
    public List<OneCrateCycle> Normal = [];
}
