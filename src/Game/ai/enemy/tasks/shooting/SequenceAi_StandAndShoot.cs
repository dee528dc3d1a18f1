/// <summary>The reaction sequence of StandAndShoot.</summary>
public class SequenceAi_StandAndShoot : SequenceAi_Reaction
{
    protected override EnemyEnumerations.ReactionType Reaction => EnemyEnumerations.ReactionType.StandAndShoot;
}
