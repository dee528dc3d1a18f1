/// <summary>The label shown over a headshot.</summary>
public class HeadshotLabel : Behaviour;
