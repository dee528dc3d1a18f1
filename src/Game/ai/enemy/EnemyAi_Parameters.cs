/// <summary>A character's tuning: identity and health, movement, hiding and weapon, filled from the enemy weights.</summary>
[Serializable]
public class EnemyAi_Parameters
{
    public BasicParameters Basic = new();
    public MoveParameters Move = new();
    public HideParameters Hide = new();
    public EnemyAi_WeaponParameters Weapon = new();

    [Serializable]
    public class BasicParameters
    {
        public string EnemyCatagoryName = string.Empty;
        public string EnemyName = string.Empty;
        /// <summary>
        /// Ends up near twice the Elo span once growth has run, not the span itself.
        /// </summary>
        public int Level;
        public int EnemyHealthSegments;
        /// <summary>
        /// Stands until LoadEnemyParameters finds the enemy's row and overwrites it.
        /// </summary>
        public float Health = 100f;
    }

    [Serializable]
    public class MoveParameters
    {
        public float MoveSpeedFar;
        public float MoveSpeedClose;
        /// <summary>
        /// Read from the row of the requested span, even where a mission document's span chose the
        /// two speeds above.
        /// </summary>
        public float MoveSpeedChangeRange;
        /// <summary>
        /// LoadEnemyParameters leaves these three factors as they are set here or on the template.
        /// </summary>
        public float MoveFactorForward = 1f;
        public float MoveFactorStrafe = 0.75f;
        public float MoveFactorBackward = 1f;
    }

    [Serializable]
    public class HideParameters
    {
        public float MinHideDuration;
        public float MaxHideDuration;
    }
}
