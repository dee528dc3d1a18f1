/// <summary>The component hub of a civilian.</summary>
public class CivilianContainer : Behaviour;
