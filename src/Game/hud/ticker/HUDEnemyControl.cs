using Engine.UI;

/// <summary>A HUD slot holding one text field for others to fill.</summary>
public class HUDEnemyControl : Behaviour
{
    public Text? Text;
}
