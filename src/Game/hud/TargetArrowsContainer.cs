/// <summary>The arrows pointing at enemies off screen.</summary>
public class TargetArrowsContainer : Behaviour;
