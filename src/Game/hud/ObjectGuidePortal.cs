/// <summary>A portal the objective guide leads through; it carries a box collider.</summary>
public class ObjectGuidePortal : Behaviour;
