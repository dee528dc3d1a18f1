/// <summary>A holder for a set of charges on a vault door.</summary>
public class SetExplosives : Behaviour
{
    public VaultDoor? VaultDoor;
    public GameObject? DynamiteObject;
    List<Dynamite> _explosivesSet = [];
    bool _startExplosion;

    public bool ExplosionStarted => _startExplosion;

    public void StartExplosion()
    {
        if (_explosivesSet.Count > 0)
            _startExplosion = true;
    }
}
