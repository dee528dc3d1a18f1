using Engine;
using Engine.Rendering;
using static Enumerations;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped reward screen opens each crate type on its own 3D stage: the crate's own model lands in view of the
/// stage's camera, which draws into the picture laid on the panel while the "CrateScreen" preset lights it; the crate
/// throws its lid open with its light and sparkles, and leaves by itself.
/// </summary>
public sealed class RewardCrateStageTests : IDisposable
{
    readonly ShippedMenuBed bed = new(() => { });

    public void Dispose() => bed.Dispose();

    static ShowCard Reveal => GameObject.FindObjectsOfType<ShowCard>(true).Single();

    static GameObject Preset => ResourceManagerUI.Instance!.previrewObjectSetup!.LightAndCameras.Single(p => p.Name == RewardScreen.CratePreset).Light!;

    static CelebrationParticlesView Stage => Preset.GetComponent<CelebrationParticlesView>()!;

    static void Seconds(float seconds) => EngineSandbox.Tick((int)MathF.Round(seconds / Frame), Frame);

    static void Open(CrateType type) =>
        ViewControl.Control!.ShowReward(null, new InsideCrateModel { CrateType = type, SafeHouseCash = 10, CardsInCrate = [] });

    static OpenCrate[] Crates => [.. Enumerable.Range(0, Reveal.CrateParent!.childCount)
        .Select(i => Reveal.CrateParent.GetChild(i).GetComponent<OpenCrate>()!)];

    [Fact]
    public void Every_crate_type_opens_its_own_model_on_the_stage_drawn_over_the_reward_panel()
    {
        var types = Enum.GetValues<CrateType>().Where(t => t != CrateType.None).ToList();
        Assert.Equal(12, types.Count);
        foreach (var type in types)
        {
            Open(type);
            Seconds(0.6f);
            var crate = Assert.Single(Crates);
            var file = type.ToString().ToLowerInvariant();
            var body = crate.transform.Find("Model/Body")!;
            var lid = crate.transform.Find("Model/Lid")!;
            Assert.Equal((file + "_body", file + "_lid"), (body.GetComponent<MeshFilter>()!.sharedMesh!.name, lid.GetComponent<MeshFilter>()!.sharedMesh!.name));

            var camera = Stage.StageCamera!;
            var view = Stage.View!;
            var seen = camera.WorldToViewportPoint(body.position);
            Assert.True(Preset.activeSelf && camera.enabled, $"{type}: the stage is not lit and drawn");
            Assert.True((camera.cullingMask & (1 << body.gameObject.layer)) != 0 && seen.X is > 0 and < 0.5f && seen.Y is > 0 and < 1 && seen.Z > 0,
                $"{type}: the crate at {seen} is out of the stage camera's view");
            // The picture lies on the reward panel, over its own dark face and under the title and the cards.
            Assert.True(view.texture is RenderTexture && view.texture == camera.targetTexture && view.color.a == 1f, $"{type}: the stage's picture is not shown");
            Assert.Equal((GameObject.Find("Canvas/Reward")!.transform, 0), (view.transform.parent, view.transform.GetSiblingIndex()));
            Assert.True(crate.HitGroundParticles!.particleCount > 0, $"{type}: no dust where it landed");

            Seconds(1f);
            // The lid's front edge, which points ahead when shut, points up once it is thrown open.
            var front = System.Numerics.Vector3.Transform(-System.Numerics.Vector3.UnitZ, lid.localRotation);
            Assert.True(front.Y > 0.9f, $"{type}: the lid is not open, its front edge points {front}");
            Assert.True(crate.transform.Find("Model/Light")!.GetComponent<Light>()!.intensity > 0f && crate.GlowParticles!.isPlaying, $"{type}: no light from the open crate");

            Seconds(2.2f);
            Assert.Empty(Crates);
            ViewControl.Control!.ShowScreenAfterCrate();
            Settle();
            Assert.Equal("SafeHouse", UI_PanelControlWithFade.CurrentPanel);
            Assert.False(Preset.activeSelf || camera.enabled, $"{type}: the stage stays on behind the safehouse");
        }
    }

    [Fact]
    public void A_crate_left_on_the_stage_by_a_reveal_cut_short_gives_way_to_the_next()
    {
        Open(CrateType.Gold);
        Seconds(0.5f);
        ViewControl.Control!.ShowScreenAfterCrate();
        Settle();

        Open(CrateType.Silver);
        Seconds(0.5f);

        Assert.Equal("silver_body", Assert.Single(Crates).transform.Find("Model/Body")!.GetComponent<MeshFilter>()!.sharedMesh!.name);
    }
}
