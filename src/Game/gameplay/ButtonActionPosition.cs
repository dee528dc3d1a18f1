/// <summary>Where an in-world action button places the player.</summary>
public class ButtonActionPosition : Behaviour;
