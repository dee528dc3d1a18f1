/// <summary>The effect shown when ammunition is picked up.</summary>
public class HUDAddAmmoEffect : Behaviour;
