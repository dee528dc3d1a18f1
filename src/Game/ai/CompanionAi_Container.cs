/// <summary>The component hub of a companion.</summary>
public class CompanionAi_Container : Behaviour;
