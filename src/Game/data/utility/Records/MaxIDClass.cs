/// <summary>The highest mission number of a collection.</summary>
public class MaxIDClass
{
    public int maxid;
}
