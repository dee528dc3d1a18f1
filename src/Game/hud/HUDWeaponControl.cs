/// <summary>The older single weapon panel; layouts that place it get the slot panels' weapon choice through the HUD's hub.</summary>
public class HUDWeaponControl : Behaviour
{
}
