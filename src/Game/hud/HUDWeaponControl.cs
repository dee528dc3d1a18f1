/// <summary>The weapon and ammunition panel.</summary>
public class HUDWeaponControl : Behaviour;
