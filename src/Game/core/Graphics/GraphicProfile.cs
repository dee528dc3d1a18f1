/// <summary>
/// A graphics profile from the backend: render-resolution percentage, frame-rate cap and the switches of costly
/// effects. Choosers install a copy, so the server's profiles never change.
/// </summary>
public class GraphicProfile
{
    public int ID = -1;
    public string ProfileName = string.Empty;
    public float ScreenPercent = 100f;
    public int FrameCap = 30;
    public bool Android;
    public bool AmplifyColor = true;
    public bool AmplifyColorMobile = true;
    public bool Fog = true;
    public bool Outline = true;
    public bool KillEffect = true;
    public bool DieEffect = true;
    public bool Flashbang = true;
    public bool GasEffect = true;
    public bool Bloom = true;
    public bool Antialiasing = true;
    public bool LensFlare = true;
    public bool ShadowsInMenu = true;

    /// <summary>Without soft shadows, whether hard ones are drawn: cheaper to shade, and the scene keeps its contact shadows.</summary>
    public bool HardShadows;
    public bool HighQualityParticles = true;
    public float LodBias = 1f;
    public float MaxLodLevel = 1f;

    public GraphicProfile()
    {
    }

    public GraphicProfile(GraphicProfile profile)
    {
        ID = profile.ID;
        ProfileName = profile.ProfileName;
        ScreenPercent = profile.ScreenPercent;
        FrameCap = profile.FrameCap;
        Android = profile.Android;
        AmplifyColor = profile.AmplifyColor;
        AmplifyColorMobile = profile.AmplifyColorMobile;
        Fog = profile.Fog;
        Outline = profile.Outline;
        KillEffect = profile.KillEffect;
        DieEffect = profile.DieEffect;
        Flashbang = profile.Flashbang;
        GasEffect = profile.GasEffect;
        Bloom = profile.Bloom;
        Antialiasing = profile.Antialiasing;
        LensFlare = profile.LensFlare;
        ShadowsInMenu = profile.ShadowsInMenu;
        HardShadows = profile.HardShadows;
        HighQualityParticles = profile.HighQualityParticles;
        LodBias = profile.LodBias;
        MaxLodLevel = profile.MaxLodLevel;
    }

    /// <summary>Whether both come from the same server profile.</summary>
    public bool EqualTo(GraphicProfile profile) => ID == profile.ID;
}
