/// <summary>Marks a weapon anchor that is mirrored with the hand side.</summary>
public class SwitchHandsChangeSign : Behaviour;
