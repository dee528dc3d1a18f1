/// <summary>Where duffle bags are dropped.</summary>
public class DropZone : Behaviour;
