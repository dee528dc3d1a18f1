public partial class EnemyAi_Container
{
    /// <summary>The hand point a grenade is held at and launched from.</summary>
    public Transform? GrenadeFirePoint;

    /// <summary>The launcher: <see cref="GrenadeDirection"/> under <see cref="GrenadeBase"/>, whose up axis is the throw's direction.</summary>
    public Transform? GrenadeBase;
    public Transform? GrenadeDirection;
}
