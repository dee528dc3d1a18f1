using static Enumerations;

public partial class PlayerDataManager
{
    public partial struct GraphicSettings
    {
        const string Collection = "PlayerGraphicSettings";

        /// <summary>Request data with the object "GraphicSettings" holding the seven settings.</summary>
        public readonly BackendService.RequestData ToJsonPlayerGraphicSettings() => new BackendService.RequestData().AddObject("GraphicSettings",
            new BackendService.RequestData()
                .AddString("Quality", Quality.ToString())
                .AddString("Resolution", Resolution.ToString())
                .AddNumber("Framerate", Framerate)
                .AddBoolean("ColorCorrection", ColorCorrection)
                .AddBoolean("Fog", Fog)
                .AddBoolean("LensFlare", LensFlare)
                .AddBoolean("HighQualityParticles", HighQualityParticles));

        public readonly void Save() => LocalDocument.Write(Collection, ToJsonPlayerGraphicSettings().GetData("GraphicSettings")!.JSON);

        /// <summary>
        /// Reads "PlayerGraphicSettings" and installs the profile it names: a preset whole, or for Custom the start
        /// profile with the stored resolution, frame cap and flags. A missing or unreadable document is derived from
        /// the start profile and stored. The installed profile is then applied.
        /// </summary>
        public void Load()
        {
            var stored = LocalDocument.Load<GraphicSettings?>(Collection, d => Parse(d), () => null, _ => { });
            if (stored is { } settings)
            {
                this = settings;
                switch (Quality)
                {
                    case GraphicsQuality.High:
                        GameSettings.CurrentSettings = new GraphicProfile(Preset(GameSettings.High));
                        break;
                    case GraphicsQuality.Medium:
                        GameSettings.CurrentSettings = new GraphicProfile(Preset(GameSettings.Medium));
                        break;
                    case GraphicsQuality.Low:
                        GameSettings.CurrentSettings = new GraphicProfile(Preset(GameSettings.Low));
                        break;
                    default:
                        LoadSettingsWithFile(Preset(GameSettings.StartSettings));
                        break;
                }
            }
            else
            {
                OverideSettings(Preset(GameSettings.StartSettings));
                Save();
            }
            GameSettings.SetSettingsNew(string.Empty);
        }

        /// <summary>The seven fields from a parsed document, each required; fails before changing any.</summary>
        public void SetGraphicSettings(IDictionary<string, object?> data) => this = Parse(data);

        /// <summary>Installs a copy of <paramref name="profile"/> and derives the seven fields from it; never Custom.</summary>
        public void OverideSettings(GraphicProfile profile)
        {
            var current = GameSettings.CurrentSettings = new GraphicProfile(profile);
            Quality = current.ID == GameSettings.Low?.ID ? GraphicsQuality.Low
                : current.ID == GameSettings.Medium?.ID ? GraphicsQuality.Medium
                : GraphicsQuality.High;
            Resolution = current.ScreenPercent == GameSettings.High?.ScreenPercent ? Resoultion.Full
                : current.ScreenPercent == GameSettings.Medium?.ScreenPercent ? Resoultion.High
                : Resoultion.Low;
            Framerate = current.FrameCap;
            ColorCorrection = current.AmplifyColor;
            Fog = current.Fog;
            LensFlare = current.LensFlare;
            HighQualityParticles = current.HighQualityParticles;
        }

        /// <summary>Installs a copy of <paramref name="profile"/> with the resolution step, frame cap and flags of these settings.</summary>
        public readonly void LoadSettingsWithFile(GraphicProfile profile)
        {
            var current = GameSettings.CurrentSettings = new GraphicProfile(profile);
            current.ScreenPercent = Preset(Resolution switch
            {
                Resoultion.Full => GameSettings.High,
                Resoultion.High => GameSettings.Medium,
                _ => GameSettings.Low,
            }).ScreenPercent;
            current.FrameCap = Framerate;
            current.AmplifyColor = ColorCorrection;
            current.Fog = Fog;
            current.LensFlare = LensFlare;
            current.HighQualityParticles = HighQualityParticles;
        }

        // The server's profiles are set before the profile is read; without them there is nothing to choose from.
        static GraphicProfile Preset(GraphicProfile? profile) =>
            profile ?? throw new InvalidOperationException("The graphics profiles are not known yet.");

        static GraphicSettings Parse(IDictionary<string, object?> data)
        {
            object? Entry(string key) => LocalDocument.Required(data, key, Collection);
            bool Flag(string key) => LocalDocument.ToBool(Entry(key), key);
            return new GraphicSettings
            {
                Quality = LocalDocument.ToEnum<GraphicsQuality>(LocalDocument.ToText(Entry("Quality"), "Quality"), "Quality"),
                Resolution = LocalDocument.ToEnum<Resoultion>(LocalDocument.ToText(Entry("Resolution"), "Resolution"), "Resolution"),
                Framerate = LocalDocument.ToInt(Entry("Framerate"), "Framerate"),
                ColorCorrection = Flag("ColorCorrection"),
                Fog = Flag("Fog"),
                LensFlare = Flag("LensFlare"),
                HighQualityParticles = Flag("HighQualityParticles"),
            };
        }
    }
}
