/// <summary>A cover that a spawn point object carries; waves hold their spawn points through it.</summary>
public class Cover : Behaviour;
