/*
 * Fires simulated shots at parts of a shipped police car and reads the hit points of the part and
 * of the whole car. PoliceCar builds the scene, Part finds a component by type and object name,
 * and Shoot sends the OnHit message a weapon hit would cause. The figures follow one pattern: a 40
 * damage shot takes 15 from a door, bumper, tyre or hood and 15 from the car's 500, while the roof
 * passes on the full 40.
 */
using System.Numerics;
using Engine;
using Game.Tests.Scene;

namespace Game.Tests.Cars;

/// <summary>Gunfire on the shipped police car: its doors, bumpers and tyres and the car's own hit points.</summary>
public class CarDamageTests
{
    /// <summary>
    /// Needs a running fixture. The ground's top face lies at height 0 (centre -0.1, half thickness
    /// 0.1), so parts that break off have something to land on.
    /// </summary>
    static GameObject PoliceCar()
    {
        Tags.Add("Cover");
        new GameObject("Ground") { transform = { position = new Vector3(0, -0.1f, 0) } }.AddComponent<BoxCollider>().size = new Vector3(60, 0.2f, 60);
        var car = GameObject.Instantiate(Resources.Load<GameObject>("Cars/Police_Car")!, Vector3.Zero, Quaternion.Identity);
        EngineSandbox.Tick(2, 0.02f);
        return car;
    }

    // A shot from the given distance before the part, straight at it.
    static void Shoot(Component part, float from = 10f)
    {
        var point = part.transform.position;
        // The origin is offset along world Z, so the ray runs towards negative Z and its length
        // equals the given distance.
        var origin = point + new Vector3(0, 0, from);
        part.gameObject.SendMessage("OnHit", new WeaponInterface.HitObjectInfo
        {
            Damage = 40,
            ShootRay = new Ray(origin, point - origin),
            RaycastHit = new RaycastHit { point = point },
        }, false);
    }

    static T Part<T>(GameObject car, string name) where T : Component => car.GetComponentsInChildren<T>(true).Single(p => p.name == name);

    [Fact]
    public void A_door_of_30_hit_points_breaks_off_on_the_third_hit_settles_as_debris_and_ignores_later_hits()
    {
        using var fixture = new SceneFixture();
        var car = PoliceCar();
        var carParts = car.GetComponent<CarParts>()!;
        var door = Part<DetachDoors>(car, "Door_FL");
        var doorObject = door.gameObject;

        Shoot(door);
        Shoot(door);
        // Two hits of 15 bring the door from 30 to 0 and the car from 500 to 470, yet the door
        // still hangs on; the third hit tears it off.
        Assert.Equal((0, 470f), (door._part!.Hp, carParts.MainHp));
        Assert.Same(car.transform, doorObject.transform.parent!.parent);

        Shoot(door);
        Assert.Null(doorObject.transform.parent);
        Assert.False(doorObject.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(455f, carParts.MainHp);
        Shoot(door);
        Assert.Equal(455f, carParts.MainHp);

        // A settled door loses its DetachDoors component and its rigidbody. The limit is 1000
        // ticks of 0.02 s, or 20 s.
        Assert.True(EngineSandbox.RunUntil(() => !doorObject.GetComponent<DetachDoors>().Exists(), 1000, 0.02f), "the door comes to rest");
        Assert.Null(doorObject.GetComponent<Rigidbody>());
        Assert.True(doorObject.transform.position.Y < 1f, $"the door lies on the ground at {doorObject.transform.position}");
        Assert.Empty(fixture.Errors);
    }

    [Theory]
    [InlineData(1.4f, 500f)]
    [InlineData(1.5f, 485f)]
    public void A_shot_from_inside_the_car_does_no_damage(float distance, float mainHp)
    {
        using var fixture = new SceneFixture();
        var car = PoliceCar();

        // The two cases bracket the limit: 1.4 leaves the car at 500, while 1.5 already counts and
        // costs it 15.
        Shoot(Part<DetachBumper>(car, "BumperFront"), distance);

        Assert.Equal(mainHp, car.GetComponent<CarParts>()!.MainHp);
    }

    [Fact]
    public void A_loose_bumper_jumps_again_and_counts_damage_on_every_hit()
    {
        using var fixture = new SceneFixture();
        var car = PoliceCar();
        var bumper = Part<DetachBumper>(car, "BumperFront");
        // With no hit points left, the first shot is enough to knock the bumper loose.
        bumper._part!.Hp = 0;

        Shoot(bumper);
        EngineSandbox.Tick(10, 0.02f);
        Shoot(bumper);

        Assert.Null(bumper.transform.parent);
        Assert.Equal(470f, car.GetComponent<CarParts>()!.MainHp);
    }

    [Fact]
    public void A_tyre_goes_flat_once_and_stays_on_the_car()
    {
        using var fixture = new SceneFixture();
        Tags.Add("Cover");
        var car = GameObject.Instantiate(Resources.Load<GameObject>("Cars/Police_Car_Chase")!, Vector3.Zero, Quaternion.Identity);
        EngineSandbox.Tick(2, 0.02f);
        var tyre = Part<DetachTires>(car, "Tire_FL");
        // Starting from 5, the first shot leaves 5 - 15 = -10. The second must change neither this
        // nor the car's 485, which shows that a flat tyre takes no more damage.
        tyre._part!.Hp = 5;

        Shoot(tyre);
        Shoot(tyre);

        Assert.Equal(-10, tyre._part.Hp);
        Assert.Equal(485f, car.GetComponent<CarParts>()!.MainHp);
        Assert.Equal(0.05f, tyre.WheelCollider!.suspensionDistance);
        Assert.False(tyre.GetComponent<SphereCollider>()!.enabled);
        Assert.Same(car.transform, tyre.transform.parent);
    }

    [Fact]
    public void The_roof_passes_the_shots_damage_and_a_shot_off_hood_sets_it_smoking()
    {
        using var fixture = new SceneFixture();
        ResourceManager.Pool_Miscellaneous = Engine.Toolkit.Pooling.PoolManager.Create("Misc");
        LevelObjectTemplates.AddToMiscPool();
        var car = PoliceCar();
        var hood = Part<DetachHood>(car, "Hood");
        hood._part!.Hp = 0;

        Shoot(car.transform.Find("Crown")!);
        Shoot(hood);

        // The roof costs the car 40 and the hood 15, leaving 445.
        Assert.Equal(500f - 40f - 15f, car.GetComponent<CarParts>()!.MainHp);
        var smoke = car.transform.Find("Crown")!.GetComponentInChildren<Engine.Rendering.ParticleSystem>();
        Assert.True(smoke is { isPlaying: true }, "smoke rises from the roof");
        Assert.Empty(fixture.Errors);
    }
}
