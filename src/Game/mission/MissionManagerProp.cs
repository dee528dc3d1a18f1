/// <summary>Marks a miscellaneous prop the mission document placed.</summary>
public class MissionManagerProp : Behaviour;
