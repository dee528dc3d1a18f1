namespace PlayerParams;

/// <summary>The older player parameter store: its updates are kept as no-ops, and it builds a sample record.</summary>
public class PlayerParametersBackend
{
    public void UpdateIntField(int id, string fieldName, int value)
    {
    }

    public void UpdateFloatField(int id, string fieldName, float value)
    {
    }

    public void UpdateStringField(int id, string fieldName, string value)
    {
    }

    public void UpdateListField(int id, string fieldName, List<int> value)
    {
    }

    /// <summary>One sample record with fixed values.</summary>
    public PlayerParam MakeOneTestParameteres() => new()
    {
        PlayerId = 1,
        PlayerName = "TestPlayer",
        EloRating = 1000,
        Clan = "TestClan",
        PlayerLevel = 1,
        PlayerExperience = 0f,
        PlayerHP = 100f,
        Weapons = [1, 2],
        WeaponsLevels = [1, 1],
        Armors = [1],
        ArmorsLevels = [1],
        Masks = [1],
        Selected = new CurrentLoadout { Primary = 1, Secodnary = 2, Mask = 1, Armor = 1 },
        OffshoreMoney = 0,
        SpendingMoney = 1000,
        SafeHouseMoney = 0,
        Dimonds = 10,
    };
}
