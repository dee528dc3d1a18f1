/// <summary>Dialogue lines shown during a mission.</summary>
public class Discussion : Behaviour;
