using Engine;
namespace Game.Tests.Combat;

/// <summary>Keeps copies of the hit records its object receives.</summary>
public sealed class HitProbe : Behaviour
{
    public List<WeaponInterface.HitObjectInfo> Hits { get; } = [];

    public void OnHit(WeaponInterface.HitObjectInfo hit) => Hits.Add(hit.With(hit.RaycastHit));
}
