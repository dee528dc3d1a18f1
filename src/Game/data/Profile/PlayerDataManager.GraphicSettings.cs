public partial class PlayerDataManager
{
    /// <summary>The player's graphic settings, kept on the device.</summary>
    public partial struct GraphicSettings
    {
        public Enumerations.GraphicsQuality Quality;
        public Enumerations.Resoultion Resolution;
        public int Framerate;
        public bool ColorCorrection;
        public bool Fog;
        public bool LensFlare;
        public bool HighQualityParticles;
    }
}
