/// <summary>The aim circle that widens with spread.</summary>
public class AimCircleScale : Behaviour;
