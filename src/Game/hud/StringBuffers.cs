/// <summary>Reusable text buffers of the HUD.</summary>
public class StringBuffers : Behaviour;
