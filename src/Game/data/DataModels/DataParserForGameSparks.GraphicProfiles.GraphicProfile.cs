public partial class DataParserForGameSparks
{
    public partial class GraphicProfiles
    {
        /// <summary>A graphics profile as the device graphic-settings reply carries it.</summary>
        public struct GraphicProfile
        {
            /// <summary>
            /// These are mutable fields of a struct, so assigning or passing a profile copies them
            /// all, and a change made to a copy must be stored back to take effect.
            /// </summary>
            public int ID;
            /// <summary>
            /// Null in a default profile, where the numbers are also 0 and the switches false, so
            /// such a profile reads as everything off.
            /// </summary>
            public string? ProfileName;
            public float ScreenPercent;
            public int FrameCap;
            public bool Android;
            public bool AmplifyColor;
            public bool AmplifyColorMobile;
            public bool Fog;
            public bool Outline;
            public bool KillEffect;
            public bool DieEffect;
            public bool Flashbang;
            public bool GasEffect;
            public bool Bloom;
            public bool Antialiasing;
            public bool LensFlare;
            public bool ShadowsInMenu;
            public bool HardShadows;
            public bool HighQualityParticles;
            public float LodBias;
            public float MaxLodLevel;
        }
    }
}
