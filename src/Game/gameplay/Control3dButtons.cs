/// <summary>The scene's in-world action buttons.</summary>
public class Control3dButtons : Behaviour;
