public partial class PlayerDataManager
{
    /// <summary>The player's settings, kept on the device.</summary>
    public partial struct Settings
    {
        /// <summary>
        /// Zero in a default value; Load or InitialSettings must run before the starting 80
        /// applies.
        /// </summary>
        public int MusicVolume;
        public int EffectsVolume;
        public int ControlsOpacity;
        public int Sensitivity;
        public bool RightHanded;
        /// <summary>
        /// Stored by member name, so renaming a member affects documents already saved.
        /// </summary>
        public Enumerations.ShootButton ShootButton;
        public bool LocalNotificationPopup;
        public bool LocalNotificationAccess;
        public bool RateUsPopup;
        public bool LoginPopup;
        public bool MP_Mute_Self;
        /// <summary>
        /// Becomes 1 when the stored document lacks the key.
        /// </summary>
        public float MP_Volume_Self;
        public bool MP_Mute_All;
        public float MP_Volume_Other_Players;
    }
}
