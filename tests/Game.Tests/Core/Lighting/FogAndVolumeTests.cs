/*
 * Covers four separate scene effects: height fog, a colour correction volume, flickering bloom and
 * wind. Each test places the objects it needs, adds the component under test, steps some frames
 * and reads the values that component writes to the fog, the volume, the bloom setting or the
 * global shader variables.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Tests.Ambience;

public class FogAndVolumeTests : AmbienceTest
{
    [Fact]
    public void FogSwitchesAtItsHeight()
    {
        var camera = Place("Camera", new Vector3(0f, 5f, 0f));
        camera.AddComponent<Camera>();
        var fog = camera.AddComponent<HeightFog>();
        fog.height = 3f;
        camera.AddComponent<FogControl>();
        // The alpha is cleared as soon as FogControl is added, before any frame has run.
        Assert.Equal(0f, fog.fogColor.a);
        Ticks(1);
        Assert.False(fog.enabled);

        // The limit belongs to the fog side: a camera at exactly 3 has fog, at 3.01 it has none.
        camera.transform.position = new Vector3(0f, 3f, 0f);
        Ticks(1);
        Assert.True(fog.enabled);
        Assert.Equal(1f, fog.fogColor.a);

        camera.transform.position = new Vector3(0f, 3.01f, 0f);
        Ticks(1);
        Assert.False(fog.enabled);
        Assert.Equal(0f, fog.fogColor.a);
    }

    [Fact]
    public void ColourCorrectionBlendsInInsideItsBoxAndOutOutside()
    {
        var player = Place("Player", new Vector3(10f, 0f, 0f));
        // The volume measures against this shared player object, so it is set before the component
        // is added.
        ResourceManager.PlayerGameObject = player;
        var box = Box("Grade", Vector3.Zero, new Vector3(4f, 4f, 4f));
        var volume = box.gameObject.AddComponent<PostProcessVolume>();
        volume.weight = 0f;
        box.gameObject.AddComponent<ColorCorrectionVolume>();
        Ticks(1);
        Assert.Contains(Logged, l => l.Message == "VOLUMES Grade");
        player.transform.position = Vector3.Zero;
        // One frame of 0.1 s takes the weight from 0 to 0.5, which shows a gradual blend and not a
        // switch.
        Ticks(1, 0.1f);
        Assert.Equal(0.5f, volume.weight, 0.001f);
        Ticks(10);
        Assert.Equal(1f, volume.weight, 0.01f);
        player.transform.position = new Vector3(10f, 0f, 0f);
        Ticks(10);
        Assert.Equal(0f, volume.weight, 0.01f);
    }

    [Fact]
    public void BloomFlickersNearOneUntilItsFirstTimerRunsOut()
    {
        var volume = Place("Bloom", Vector3.Zero).AddComponent<PostProcessVolume>();
        var bloom = volume.profile.Add<Bloom>();
        // Starting from 0 makes sure that a value near 1 can only come from the control component.
        bloom.intensity = 0f;
        volume.gameObject.AddComponent<BloomControlIntesity>();
        Ticks(49);
        Assert.InRange(bloom.intensity, 0.79f, 1.2f);
    }

    [Fact]
    public void WindKeepsItsPhaseWhenTheFrequencyChangesLive()
    {
        var wind = Place("Wind", Vector3.Zero);
        wind.transform.rotation = Rotation.FromEuler(new Vector3(0f, 90f, 0f));
        var speed = wind.AddComponent<Windspeed>();
        Ticks(13);
        Assert.Equal(new Vector4(1f, 0f, 0f, 0f), Shader.GetGlobalVector("_WindDirection"), new Vector4Comparer());
        // The wave's angle is frequency times time plus phase. A new frequency alone would make it
        // jump, so the phase has to absorb the difference. No frame runs between the two readings,
        // so both use the same time, and comparing sines allows the angles to differ by whole
        // turns.
        var before = speed._PFrequency * Time.time + speed._Phase;
        speed._Frequency = 1.7f;
        speed.CalculateNewFrequency();
        var after = speed._PFrequency * Time.time + speed._Phase;
        Assert.Equal(MathF.Sin(before), MathF.Sin(after), 0.001f);
        Ticks(1);
        Assert.Equal(speed._DebugWind, Shader.GetGlobalFloat("_WindSpeed"));
    }

    sealed class Vector4Comparer : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors within the tolerance count as equal and must not hash differently, so all share
        /// one hash.
        /// </summary>
        public int GetHashCode(Vector4 v) => 0;
    }
}
