/// <summary>The reaction sequence of UnhideAndShoot.</summary>
public class SequenceAi_ReactUnhideAndShoot : SequenceAi_Reaction
{
    protected override EnemyEnumerations.ReactionType Reaction => EnemyEnumerations.ReactionType.UnhideAndShoot;
}
