/// <summary>The player character's control; its health tells whether the player is alive.</summary>
public class PlayerControl : Behaviour
{
    public float Health = 100f;
}
