/// <summary>What the ticket tasks share after a steal.</summary>
public static class EnemyAi_Tickets
{
    /// <summary>A steal counts when tickets came and the victim is an enemy, whose blackboard then holds none.</summary>
    public static bool TookFrom(EnemyAi_SensoryData thief, GameObject? victim)
    {
        if (thief.CurrentTicket <= 0 || victim is null || !victim.TryGetComponent<EnemyAi_Container>(out var robbed))
            return false;
        robbed.SensoryData.CurrentTicket = 0;
        return true;
    }
}
