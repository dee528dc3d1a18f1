/// <summary>The reaction sequence of MoveAndShoot.</summary>
public class SequenceAi_ReactMoveAndShoot : SequenceAi_Reaction
{
    protected override EnemyEnumerations.ReactionType Reaction => EnemyEnumerations.ReactionType.MoveAndShoot;
}
