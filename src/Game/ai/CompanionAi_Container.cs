/// <summary>The component hub of a companion; its references come prepared with its template.</summary>
public class CompanionAi_Container : CharacterContainer;
