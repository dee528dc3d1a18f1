/// <summary>The component hub of a companion; its references come prepared with its template.</summary>
public class CompanionAi_Container : CharacterContainer
{
    /// <summary>The companion's combat parameters; its maximum health among them.</summary>
    public EnemyAi_Parameters Parameters = new();
}
