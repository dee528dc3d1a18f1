public partial class PlayerDataManager
{
    public partial struct Settings
    {
        /// <summary>
        /// Names the stored document for both Save and Load. Under another name Load would not find
        /// settings already stored and would fall back to the first-start values.
        /// </summary>
        const string Collection = "PlayerSettings";

        /// <summary>Request data with the object "Settings" holding the fourteen settings.</summary>
        public readonly BackendService.RequestData ToJsonPlayerSettings() => new BackendService.RequestData().AddObject("Settings",
            new BackendService.RequestData()
                .AddNumber("MusicVolume", MusicVolume)
                .AddNumber("EffectsVolume", EffectsVolume)
                .AddNumber("ControlsOpacity", ControlsOpacity)
                .AddNumber("Sensitivity", Sensitivity)
                .AddBoolean("RightHanded", RightHanded)
                .AddString("ShootButton", ShootButton.ToString())
                .AddBoolean("LocalNotificationPopup", LocalNotificationPopup)
                .AddBoolean("LocalNotificationAccess", LocalNotificationAccess)
                .AddBoolean("RateUsPopup", RateUsPopup)
                .AddBoolean("LoginPopup", LoginPopup)
                .AddBoolean("MP_Mute_Self", MP_Mute_Self)
                .AddNumber("MP_Volume_Self", MP_Volume_Self)
                .AddBoolean("MP_Mute_All", MP_Mute_All)
                .AddNumber("MP_Volume_Other_Players", MP_Volume_Other_Players));

        /// <summary>
        /// Takes the inner object out of its "Settings" wrapper, so the fourteen keys stand at the
        /// top level of the stored text, where Parse looks for them. The object was added just
        /// before, so GetData finds it.
        /// </summary>
        public readonly void Save() => LocalDocument.Write(Collection, ToJsonPlayerSettings().GetData("Settings")!.JSON);

        /// <summary>Reads "PlayerSettings"; a missing or unreadable document gives the first-start values, which are stored.</summary>
        public void Load() => this = LocalDocument.Load(Collection, Parse, FirstStart, s => s.Save());

        /// <summary>
        /// Changes only the value in memory; unlike Load it stores nothing, so call Save to keep
        /// it.
        /// </summary>
        public void InitialSettings() => this = FirstStart();

        /// <summary>
        /// Sets the fields from a parsed document; the nine basic keys are required, the four voice keys default to
        /// unmuted at full volume. Fails with an <see cref="InvalidDataException"/> before changing any field.
        /// </summary>
        public void SetSettings(IDictionary<string, object?> data) => this = Parse(data);

        /// <summary>
        /// Shared by Load and InitialSettings. Notification access is asked for at each call, so
        /// the result can differ between calls. The voice values equal Parse's defaults, so a
        /// document without those keys gives the same voice settings as a first start.
        /// </summary>
        static Settings FirstStart() => new()
        {
            MusicVolume = 80,
            EffectsVolume = 80,
            ControlsOpacity = 80,
            Sensitivity = 50,
            RightHanded = true,
            ShootButton = Enumerations.ShootButton.Auto,
            LocalNotificationPopup = true,
            LocalNotificationAccess = NotificationCenter.HasGrantedPushNotifications(),
            RateUsPopup = true,
            LoginPopup = false,
            MP_Mute_Self = false,
            MP_Volume_Self = 1f,
            MP_Mute_All = false,
            MP_Volume_Other_Players = 1f,
        };

        /// <summary>
        /// Ten keys go through Required: four whole numbers, five flags and the shoot button. The
        /// names must match those written by ToJsonPlayerSettings, or saved settings cannot be read
        /// back.
        /// </summary>
        static Settings Parse(IDictionary<string, object?> data)
        {
            // These local functions pass the key along with the value to the conversion.
            int Int(string key) => LocalDocument.ToInt(LocalDocument.Required(data, key, Collection), key);
            bool Bool(string key) => LocalDocument.ToBool(LocalDocument.Required(data, key, Collection), key);
            // A missing key gives false without any conversion. A key that is present is still
            // converted, so a bad value does not quietly become the default.
            bool OptionalBool(string key) => data.TryGetValue(key, out var value) && LocalDocument.ToBool(value, key);
            float OptionalFloat(string key) => data.TryGetValue(key, out var value) ? LocalDocument.ToFloat(value, key) : 1f;

            // Read ahead of the other settings because the text may have to be replaced before it
            // is converted to the enum. The next Save then writes the current name.
            var shootText = LocalDocument.ToText(LocalDocument.Required(data, "ShootButton", Collection), "ShootButton");
            // Older builds stored the left button as "Touch3D".
            if (shootText == "Touch3D")
                shootText = nameof(Enumerations.ShootButton.Left);
            // The new value is returned only once every field has converted; an exception on the
            // way leaves the caller's settings as they were.
            return new Settings
            {
                MusicVolume = Int("MusicVolume"),
                EffectsVolume = Int("EffectsVolume"),
                ControlsOpacity = Int("ControlsOpacity"),
                Sensitivity = Int("Sensitivity"),
                RightHanded = Bool("RightHanded"),
                ShootButton = LocalDocument.ToEnum<Enumerations.ShootButton>(shootText, "ShootButton"),
                LocalNotificationPopup = Bool("LocalNotificationPopup"),
                LocalNotificationAccess = Bool("LocalNotificationAccess"),
                RateUsPopup = Bool("RateUsPopup"),
                LoginPopup = Bool("LoginPopup"),
                MP_Mute_Self = OptionalBool("MP_Mute_Self"),
                MP_Volume_Self = OptionalFloat("MP_Volume_Self"),
                MP_Mute_All = OptionalBool("MP_Mute_All"),
                MP_Volume_Other_Players = OptionalFloat("MP_Volume_Other_Players"),
            };
        }
    }
}
