/// <summary>An enemy's health bar; it hangs under the registry's health-bar parent.</summary>
public class HUDHealthbarEnemy : Behaviour;
