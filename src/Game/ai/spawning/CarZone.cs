/// <summary>A box of the level whose players the car clip pools serve.</summary>
public class CarZone : ZoneBox;
