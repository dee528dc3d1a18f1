/// <summary>A piece of loot the player can pick up.</summary>
public class CollectableObject : Behaviour;
