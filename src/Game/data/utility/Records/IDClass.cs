/// <summary>A stored mission's database identifier, number and save kind.</summary>
public class IDClass
{
    public string _id = string.Empty;
    public int ID = -1;
    public Enumerations.MissionTypeForSaving Type = Enumerations.MissionTypeForSaving.None;

    public IDClass()
    {
    }

    public IDClass(string id, int number, Enumerations.MissionTypeForSaving type)
    {
        _id = id;
        ID = number;
        Type = type;
    }
}
