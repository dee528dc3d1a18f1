/// <summary>A pooled decal left by a hit.</summary>
public class CustomDecal : Behaviour;
