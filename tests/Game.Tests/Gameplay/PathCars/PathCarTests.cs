/*
 * Runs CarControl and Hook in an EngineSandbox that is built anew for each test and disposed after
 * it. Car builds a path object with named child points and a car that follows it, then ticks once
 * so the car is ready to inspect. The tests step frames of 0.02 s and read the car's PathCounter,
 * Speed and animation, or hit the hook directly.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.LevelObjects;

/// <summary>The scripted path car and the small props that react to shots.</summary>
public sealed class PathCarTests : IDisposable
{
    const float Frame = 0.02f;
    readonly EngineSandbox engine = new();

    static CarControl Car(float speed, params (string Name, Vector3 At)[] points)
    {
        var path = new GameObject("Path");
        // Children are added in the order given, so a test can pass them unsorted and see the car
        // sort them.
        foreach (var (name, at) in points)
        {
            var point = new GameObject(name);
            point.transform.SetParent(path.transform, false);
            point.transform.position = at;
        }
        var car = new GameObject("PathCar");
        car.AddComponent<Rigidbody>();
        car.AddComponent<CarAnimation>();
        var control = car.AddComponent<CarControl>();
        control.CarPath = path;
        control.Speed = speed;
        EngineSandbox.Tick(1, Frame);
        return control;
    }

    [Fact]
    public void The_path_follows_the_names_as_text_and_the_car_turns_for_the_next_point_3_m_early()
    {
        // Compared as text, Point_10 comes before Point_2. The distances 10, 20 and 40 rise in
        // that same order, so the car drives straight on through all three.
        var car = Car(10, ("Point_2", new Vector3(0, 0, 40)), ("Point_10", new Vector3(0, 0, 20)), ("Point_1", new Vector3(0, 0, 10)));
        Assert.Equal(["Point_1", "Point_10", "Point_2"], car.PathPoints.Select(p => p.gameObject.name));
        Assert.Equal(CarAnimation.CustomAnimation.Driving, car.GetComponent<CarAnimation>()!.Current);

        // NaN lies in no range, so a car that never reaches the switch fails the check below.
        var switchedAt = float.NaN;
        for (var i = 0; i < 400 && car.PathCounter == 0; i++)
        {
            EngineSandbox.Tick(1, Frame);
            if (car.PathCounter == 1)
                switchedAt = Vector3.Distance(car.transform.position, car.PathPoints[0].position);
        }
        Assert.InRange(switchedAt, 2.5f, 3f);

        Assert.True(EngineSandbox.RunUntil(() => car.Arrived, 2000, Frame));
        Assert.Equal(2, car.PathCounter);
        Assert.Equal(CarAnimation.CustomAnimation.Brake, car.GetComponent<CarAnimation>()!.Current);
    }

    [Fact]
    public void A_car_explodes_in_motion_once_and_a_car_without_a_path_stays_put()
    {
        var car = Car(8, ("A", new Vector3(0, 0, 50)));
        var loose = new GameObject("Roof_Light");
        car.ObjectToDestroyInExplosion = [loose];

        car.ExplodeCarInMotion();
        // The first call takes Speed from 8 to 6; if the second acted too, Speed would not still
        // be 6.
        car.ExplodeCarInMotion();

        Assert.Equal(6f, car.Speed);
        Assert.True(car.Exploded);
        EngineSandbox.Tick(1, Frame);
        Assert.False(loose.Exists());

        var parked = new GameObject("Parked").AddComponent<CarControl>();
        EngineSandbox.Tick(2, Frame);
        Assert.False(parked.enabled);
    }

    [Fact]
    public void A_shot_hook_drops_its_container_once()
    {
        var container = new GameObject("Container");
        var body = container.AddComponent<Rigidbody>();
        body.isKinematic = true;
        var hook = new GameObject("Hook").AddComponent<Hook>();
        hook.AttachedContainer = container;

        hook.OnHit(new WeaponInterface.HitObjectInfo());
        Assert.False(body.isKinematic);
        // Made kinematic again by hand, so that a second drop would show by clearing it.
        body.isKinematic = true;
        hook.OnHit(new WeaponInterface.HitObjectInfo());
        Assert.True(body.isKinematic && hook.Hit);
    }

    public void Dispose() => engine.Dispose();
}
