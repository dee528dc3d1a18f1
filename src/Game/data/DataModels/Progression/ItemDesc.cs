namespace Assets.DataModels;

/// <summary>The player level an item needs before it may reach item level <see cref="Lvl"/>.</summary>
public class ItemDesc
{
    public int Lvl;

    public int PlayerLvl;
}
