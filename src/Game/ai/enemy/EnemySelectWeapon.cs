/// <summary>Finds the hand positions laid out under an enemy for its weapons, by weapon name.</summary>
public class EnemySelectWeapon : Behaviour
{
    const int PrefixLength = 7;
    const string PositionSuffix = "_Position";

    /// <summary>The child named after <paramref name="name"/> without its first 7 characters, followed by "_Position".</summary>
    public Transform? GetPosition(string name) => Child(name.Length > PrefixLength ? name[PrefixLength..] : string.Empty);

    /// <summary>The child named <paramref name="name"/> followed by "_Position".</summary>
    public Transform? GetPositionWithNoWeaponInName(string name) => Child(name);

    Transform? Child(string name) => GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.name == name + PositionSuffix);
}
