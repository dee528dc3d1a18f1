/// <summary>Reports a character's position to the registry's lookups; every player and companion carries one.</summary>
public class GetCharacterPosition : Behaviour;
