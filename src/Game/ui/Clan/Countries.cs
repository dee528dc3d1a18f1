/// <summary>One clan location of the "Countries" list; the code "AA" stands for the international location.</summary>
public class Countries
{
    public string code = string.Empty;
    public string name = string.Empty;
}
