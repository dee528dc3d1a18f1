using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.LevelObjects;

/// <summary>The loose cash on the casino's gaming tables: a stray shot that lands on a pile throws notes up.</summary>
public sealed class CasinoLooseCashTests : IDisposable
{
    readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_shot_that_lands_on_a_pile_of_loose_cash_throws_a_note_from_each_of_its_emitters()
    {
        SceneFixture.LoadShippedScene(GameScenes.CasinoIndex, GameScenes.CasinoScene);
        Runtime.Tick(0.02f);
        var piles = EngineObject.FindObjectsOfType<FlyingMoney>();
        Assert.Equal(["Loose_Cash_0", "Loose_Cash_1"], piles.Select(p => p.name).Order(StringComparer.Ordinal));

        foreach (var pile in piles)
        {
            var emitters = pile.GetComponentsInChildren<ParticleSystem>(true);
            Assert.True(emitters.Length == 3 && emitters.All(e => e.particleCount == 0), $"{pile.name} holds {emitters.Length} emitters, some already emitting");
            // From a player's eye height beside the table the pile lies on top, not inside the table's collider.
            var target = pile.transform.position + new Vector3(0, 0.06f, 0);
            var eye = target + new Vector3(-2.5f, 0.8f, 0.5f);
            Assert.True(Physics.Raycast(new Ray(eye, Vector3.Normalize(target - eye)), out var hit, 5f), $"nothing on the way to {pile.name}");
            Assert.Same(pile.gameObject, hit.collider!.gameObject);

            for (var shot = 1; shot <= 2; shot++)
            {
                hit.collider!.gameObject.SendMessage("OnHit", new WeaponInterface.HitObjectInfo { RaycastHit = hit }, false);
                Runtime.Tick(0.02f);
                Assert.All(emitters, e => Assert.Equal(shot, e.particleCount));
            }
        }
    }
}
