/// <summary>The reaction sequence of RetreatAndShoot.</summary>
public class SequenceAi_ReactRetreatAndShoot : SequenceAi_Reaction
{
    protected override EnemyEnumerations.ReactionType Reaction => EnemyEnumerations.ReactionType.RetreatAndShoot;
}
