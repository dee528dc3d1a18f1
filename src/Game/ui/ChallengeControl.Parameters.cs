/*
 * Maps the enum values, small whole numbers and weapon card names an action is logged with to
 * their text. ParameterName builds the table on first use; filling it again replaces it with the
 * card names then loaded.
 */
using Assets.DataModels;
using static Enumerations;

public partial class ChallengeControl
{
    const int HighestParameterNumber = 19;

    static readonly Type[] Vocabulary =
    [
        typeof(ChallengeActionBlockType), typeof(ChallengeActionValue), typeof(EnemyGroupType), typeof(GunRarity), typeof(GunEquipType),
        typeof(WeaponType), typeof(MissionType), typeof(MissionDifficulty), typeof(MiscForChallenges), typeof(Enumerations.WeaponClass),
        typeof(Collectables), typeof(CrateType), typeof(MoneyTypeForLog), typeof(CardRarity), typeof(ItemType),
    ];

    public static void FillParametersDictionary()
    {
        var parameters = new Dictionary<object, string>();
        foreach (var type in Vocabulary)
        {
            // Boxed keys compare by type and value, so the int 3 and an enum member worth 3 stay
            // apart; TryAdd lets enum members sharing one value pass without throwing.
            foreach (var value in Enum.GetValues(type))
                parameters.TryAdd(value, value.ToString()!);
        }
        for (var n = 0; n <= HighestParameterNumber; n++)
            parameters.TryAdd(n, n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A name found in both card sets is added once.
        foreach (var name in (MetaData.Cards_Weapon_Primary?.Keys ?? Enumerable.Empty<string>()).Concat(MetaData.Cards_Weapon_Secondary?.Keys ?? Enumerable.Empty<string>()))
            parameters.TryAdd(name, name);
        ParametersDictionary = parameters;
    }

    /// <summary>The parameter name of an argument; an argument without one is logged and matches nothing.</summary>
    public static string? ParameterName(object argument)
    {
        if (ParametersDictionary is null)
            FillParametersDictionary();
        if (ParametersDictionary!.TryGetValue(argument, out var name))
            return name;
        Debug.Log("key for " + argument + " doesn't exist");
        return null;
    }
}
