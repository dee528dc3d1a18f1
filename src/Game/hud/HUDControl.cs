/// <summary>The mission HUD's root control.</summary>
public class HUDControl : Behaviour;
