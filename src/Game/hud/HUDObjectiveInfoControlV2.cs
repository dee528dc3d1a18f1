/// <summary>The objective text and icon panel.</summary>
public class HUDObjectiveInfoControlV2 : Behaviour;
