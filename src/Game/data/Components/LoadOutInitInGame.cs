/// <summary>Gives a mission scene started without the menu a loadout, when the profile has none yet.</summary>
public class LoadOutInitInGame : Behaviour
{
    public string Mask = string.Empty;
    public string Armor = string.Empty;
    public string Primary = string.Empty;
    public string Secondary = string.Empty;

    // A mission reached through the menu keeps the player's own loadout.
    protected override void Awake()
    {
        if (Data.Player.CurrentLoadout is not null)
            return;
        Data.Player.CurrentLoadout = [new PlayerDataManager.CurrentLoadout(string.Empty, string.Empty, string.Empty, string.Empty, string.Empty)];
        Data.Player.SetMask(Mask, 0);
        Data.Player.SetArmor(Armor, 0);
        Data.Player.SetPrimary(Primary, 0);
        Data.Player.SetSecondary(Secondary, 0);
    }
}
