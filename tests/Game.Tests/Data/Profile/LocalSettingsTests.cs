/*
 * Checks how the player's local documents (settings, badges, graphics choices and item marks)
 * travel between the key-value store and Data.Player. Most tests put JSON text into the store, run
 * Data.LoadLocalSettings, then compare both the values in memory and the text left in the store;
 * text is compared character by character, so key order and number format count. BenchmarkState
 * steers the graphics part: values 0 to 3 are verdicts that override the stored choice once, after
 * which it reads 4. Tests therefore set 4 beforehand when the stored graphics should stand. The
 * state is static, so each test opens a SettingsBed first.
 */
using Engine;
using static Enumerations;

namespace Game.Tests.Settings;

public class LocalSettingsTests
{
    /// <summary>
    /// ACCESS is a placeholder, not JSON: each use replaces it with true or false, because the
    /// first value of that field follows the push permission.
    /// </summary>
    const string FirstStartSettings =
        "{\"MusicVolume\":80,\"EffectsVolume\":80,\"ControlsOpacity\":80,\"Sensitivity\":50,\"RightHanded\":true,\"ShootButton\":\"Auto\","
        + "\"LocalNotificationPopup\":true,\"LocalNotificationAccess\":ACCESS,\"RateUsPopup\":true,\"LoginPopup\":false,"
        + "\"MP_Mute_Self\":false,\"MP_Volume_Self\":1,\"MP_Mute_All\":false,\"MP_Volume_Other_Players\":1}";

    const string NoBadges = "{\"Shop\":false,\"ShopOffer\":false,\"ShopDailyDeal\":false,\"Challenge\":false}";

    /// <summary>
    /// Each value differs from its first-start default (with push not granted), so a field that was
    /// skipped on reading would show. The lower-case "double" also checks that the button's name is
    /// read without regard to case.
    /// </summary>
    const string StoredSettings =
        "{\"MusicVolume\":35,\"EffectsVolume\":60,\"ControlsOpacity\":90,\"Sensitivity\":20,\"RightHanded\":false,\"ShootButton\":\"double\","
        + "\"LocalNotificationPopup\":false,\"LocalNotificationAccess\":true,\"RateUsPopup\":false,\"LoginPopup\":true,"
        + "\"MP_Mute_Self\":true,\"MP_Volume_Self\":0.25,\"MP_Mute_All\":true,\"MP_Volume_Other_Players\":0.5}";

    // The start profile shares the Medium preset's id and screen percent.
    const string FromStartProfile =
        "{\"Quality\":\"Medium\",\"Resolution\":\"High\",\"Framerate\":45,\"ColorCorrection\":true,\"Fog\":true,\"LensFlare\":false,\"HighQualityParticles\":false}";

    /// <summary>
    /// Two badges are set and two are not, so mixed-up fields would be noticed.
    /// </summary>
    const string StoredBadges = "{\"Shop\":true,\"ShopOffer\":false,\"ShopDailyDeal\":true,\"Challenge\":false}";

    /// <summary>
    /// Builds the document with its keys in the order the game writes them, so the result can serve
    /// both as input and as expected text. One flag value fills all four switches.
    /// </summary>
    static string Graphics(string quality, string resolution = "Low", int framerate = 25, bool flags = true) =>
        $"{{\"Quality\":\"{quality}\",\"Resolution\":\"{resolution}\",\"Framerate\":{framerate},\"ColorCorrection\":{Json(flags)},"
        + $"\"Fog\":{Json(flags)},\"LensFlare\":{Json(flags)},\"HighQualityParticles\":{Json(flags)}}}";

    /// <summary>
    /// Needed because C# formats a bool as "True", which is not JSON.
    /// </summary>
    static string Json(bool flag) => flag ? "true" : "false";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_start_writes_every_document_with_its_first_values(bool pushGranted)
    {
        using var bed = new SettingsBed();
        // Must be set before loading, which copies the permission into LocalNotificationAccess
        // when no settings are stored.
        NotificationCenter.PushNotificationsGranted = pushGranted;

        Data.LoadLocalSettings();

        Assert.Empty(bed.Errors);
        Assert.Equal(FirstStartSettings.Replace("ACCESS", Json(pushGranted)), SettingsBed.Stored("PlayerSettings"));
        Assert.Equal(NoBadges, SettingsBed.Stored("PlayerNotifications"));
        // With nothing stored the marks are still written, as an empty object.
        Assert.Equal("{}", SettingsBed.Stored("Preview_New_Items_V1"));
        // The start profile (id 11) is the Medium preset at the Medium screen percent; then the Low verdict of an
        // unknown benchmark overrides it once.
        Assert.Equal(Graphics("Low", "Low", 30, false), SettingsBed.Stored("PlayerGraphicSettings"));
        // The verdict has been used up, so later loads leave the graphics choice alone.
        Assert.Equal(4, KeyValueStore.GetInt("BenchmarkState"));
        var s = Data.Player.Settings;
        Assert.Equal((80, 80, 80, 50, true, Enumerations.ShootButton.Auto, pushGranted, 1f, 1f), (s.MusicVolume, s.EffectsVolume, s.ControlsOpacity, s.Sensitivity, s.RightHanded, s.ShootButton, s.LocalNotificationAccess, s.MP_Volume_Self, s.MP_Volume_Other_Players));
    }

    [Fact]
    public void Stored_documents_are_read_back_whole()
    {
        using var bed = new SettingsBed();
        SettingsBed.Put("PlayerSettings", StoredSettings);
        SettingsBed.Put("PlayerNotifications", StoredBadges);
        // Item marks store their kind as a number; 6 is read back below as WeaponSkin.
        SettingsBed.Put("Preview_New_Items_V1", "{\"Falcon_Desert\":{\"Type\":6,\"Name\":\"Falcon_Desert\"}}");
        // Marks the verdict as already applied, so the load leaves the graphics to the start
        // profile.
        KeyValueStore.SetInt("BenchmarkState", 4);

        Data.LoadLocalSettings();

        Assert.Empty(bed.Errors);
        var s = Data.Player.Settings;
        Assert.Equal((35, 60, 90, 20, false, Enumerations.ShootButton.Double), (s.MusicVolume, s.EffectsVolume, s.ControlsOpacity, s.Sensitivity, s.RightHanded, s.ShootButton));
        Assert.Equal((false, true, false, true), (s.LocalNotificationPopup, s.LocalNotificationAccess, s.RateUsPopup, s.LoginPopup));
        Assert.Equal((true, 0.25f, true, 0.5f), (s.MP_Mute_Self, s.MP_Volume_Self, s.MP_Mute_All, s.MP_Volume_Other_Players));
        Assert.Equal((true, false, true, false), (Data.Player.Not.Shop, Data.Player.Not.ShopOffer, Data.Player.Not.ShopDailyDeal, Data.Player.Not.Challenge));
        var mark = Assert.Single(Data.Player.NewItems);
        Assert.Equal(("Falcon_Desert", ItemType.WeaponSkin, "Falcon_Desert"), (mark.Key, mark.Value.Type, mark.Value.Name));
        // Reading writes nothing back: what the player chose stays as stored.
        Assert.Equal(StoredSettings, SettingsBed.Stored("PlayerSettings"));
        Data.Player.Settings.Save();
        // Saving writes the enum's own spelling, so "double" becomes "Double" while the rest of
        // the text comes back unchanged.
        Assert.Equal(StoredSettings.Replace("\"double\"", "\"Double\""), SettingsBed.Stored("PlayerSettings"));
    }

    /// <summary>
    /// The input has none of the four MP_ fields, which must then read as unmuted at volume 1
    /// instead of failing. "Touch3D" is accepted as a button name and becomes Left, whereas "Right"
    /// keeps its meaning.
    /// </summary>
    [Theory]
    [InlineData("\"ShootButton\":\"Touch3D\"", Enumerations.ShootButton.Left, false, 1f)]
    [InlineData("\"ShootButton\":\"Right\"", Enumerations.ShootButton.Right, false, 1f)]
    public void Older_settings_read_with_the_left_button_and_the_voice_defaults(string shoot, Enumerations.ShootButton button, bool muted, float volume)
    {
        using var bed = new SettingsBed();
        var settings = new PlayerDataManager.Settings();

        // Feeds the parsed dictionary straight to SetSettings, without the store, so no repair to
        // defaults can hide a failed read.
        settings.SetSettings((Dictionary<string, object?>)Engine.Toolkit.MiniJson.Json.Deserialize(
            "{\"MusicVolume\":10,\"EffectsVolume\":20,\"ControlsOpacity\":30,\"Sensitivity\":40,\"RightHanded\":true," + shoot
            + ",\"LocalNotificationPopup\":true,\"LocalNotificationAccess\":false,\"RateUsPopup\":true,\"LoginPopup\":false}")!);

        Assert.Equal((button, muted, muted, volume, volume), (settings.ShootButton, settings.MP_Mute_Self, settings.MP_Mute_All, settings.MP_Volume_Self, settings.MP_Volume_Other_Players));
        Assert.Equal((10, 40), (settings.MusicVolume, settings.Sensitivity));
    }

    /// <summary>
    /// Each row gives the document's name, its damaged text and the text expected after repair. The
    /// damage covers a missing field, an unknown enum name, a text where a number belongs, and a
    /// list instead of an object. One bad field rejects the whole document: without Sensitivity,
    /// the stored music volume of 35 also returns to 80.
    /// </summary>
    public static TheoryData<string, string, string> Damaged => new()
    {
        { "PlayerSettings", StoredSettings.Replace("\"Sensitivity\":20,", ""), FirstStartSettings.Replace("ACCESS", "false") },
        { "PlayerSettings", StoredSettings.Replace("\"double\"", "\"Sideways\""), FirstStartSettings.Replace("ACCESS", "false") },
        { "PlayerSettings", StoredSettings.Replace("35", "\"loud\""), FirstStartSettings.Replace("ACCESS", "false") },
        { "PlayerSettings", "[1,2]", FirstStartSettings.Replace("ACCESS", "false") },
        { "PlayerNotifications", StoredBadges.Replace(",\"Challenge\":false", ""), NoBadges },
        { "PlayerGraphicSettings", Graphics("Custom").Replace("\"Fog\":true,", ""), FromStartProfile },
        { "PlayerGraphicSettings", Graphics("Ultra"), FromStartProfile },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_document_is_logged_replaced_by_its_defaults_and_rewritten(string collection, string stored, string rewritten)
    {
        using var bed = new SettingsBed();
        SettingsBed.Put(collection, stored);
        // With the verdict already applied, damaged graphics fall back to the start profile and
        // are not then overridden by the Low preset.
        KeyValueStore.SetInt("BenchmarkState", 4);

        Data.LoadLocalSettings();

        // One document is stored and the others are absent, so a single error also shows that an
        // absent document is not reported as damaged.
        var error = Assert.Single(bed.Errors);
        Assert.StartsWith($"The stored \"{collection}\" could not be read (", error);
        Assert.EndsWith("its defaults are used and stored.", error);
        Assert.Equal(rewritten, SettingsBed.Stored(collection));

        // The next start reads the repaired document without complaint.
        bed.ClearLog();
        // The log is cleared first because the earlier error would otherwise still be in it.
        Data.LoadLocalSettings();
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void A_preset_quality_takes_its_preset_whole_and_custom_takes_the_stored_values()
    {
        using var bed = new SettingsBed();
        KeyValueStore.SetInt("BenchmarkState", 4);
        // All the values beside the quality contradict the Medium preset, so the 85 percent, 45
        // frames and active fog below can come from the preset alone.
        SettingsBed.Put("PlayerGraphicSettings", Graphics("Medium", "Full", 120, false));

        Data.LoadLocalSettings();

        var medium = GameSettings.CurrentSettings!;
        // The active settings must be a separate object; otherwise a later change to them would
        // alter the shared preset.
        Assert.NotSame(SettingsBed.Medium, medium);
        Assert.Equal(("Medium", 85f, 45, true, true), (medium.ProfileName, medium.ScreenPercent, medium.FrameCap, medium.Fog, medium.AmplifyColor));
        Assert.Equal(45, Application.targetFrameRate);

        // Lower-case "custom" is accepted, like the button name in the settings.
        SettingsBed.Put("PlayerGraphicSettings", Graphics("custom", "Full", 120, true));
        Data.LoadLocalSettings();

        var custom = GameSettings.CurrentSettings!;
        Assert.NotSame(SettingsBed.Start, custom);
        // The device's start profile, with the High screen percent for Full and the stored cap and four flags.
        Assert.Equal(("Start", 11, 100f, 120), (custom.ProfileName, custom.ID, custom.ScreenPercent, custom.FrameCap));
        Assert.Equal((true, true, true, true), (custom.AmplifyColor, custom.Fog, custom.LensFlare, custom.HighQualityParticles));
        // Bloom and Outline have no field in the stored document, so they keep the start profile's
        // values.
        Assert.Equal((false, false), (custom.Bloom, custom.Outline));
        Assert.Equal(120, Application.targetFrameRate);
        Assert.Equal(GraphicsQuality.Custom, Data.Player.GraphicSettings.Quality);
        // The custom load used 100 percent and 120 frames, so unchanged values here show that the
        // start profile was copied and not edited.
        Assert.Equal((85f, 45), (SettingsBed.Start.ScreenPercent, SettingsBed.Start.FrameCap));
    }

    [Fact]
    public void Loading_hands_the_saved_volumes_and_frame_rate_to_the_engine()
    {
        using var bed = new SettingsBed();
        // The component has to exist before the load, since its mixer is where the volumes are
        // read back.
        var music = new GameObject("MusicController").AddComponent<MusicControl>();
        SettingsBed.Put("PlayerSettings", StoredSettings);
        // Custom quality is needed for the stored 50 to count; a preset would bring its own frame
        // cap.
        SettingsBed.Put("PlayerGraphicSettings", Graphics("Custom", "Full", 50));
        KeyValueStore.SetInt("BenchmarkState", 4);

        Data.LoadLocalSettings();

        Assert.True(music.Mixer!.GetFloat("musicVolume", out var musicDb));
        Assert.True(music.Mixer.GetFloat("sfxVolume", out var effectsDb));
        // Volumes are stored as 0 to 100 but converted to decibels from a fraction: 35 becomes
        // 0.35 and 60 becomes 0.6.
        Assert.Equal((MusicControl.ToDecibels(0.35f), MusicControl.ToDecibels(0.6f)), (musicDb, effectsDb));
        Assert.Equal(50, Application.targetFrameRate);
    }

    /// <summary>
    /// Verdicts 0 and 3 both lead to Low, 1 to High and 2 to Medium. The player's custom 90 frames
    /// are replaced in each case, and the chosen preset is written back to the store. Medium is
    /// written with resolution "High" because its screen percent is 85.
    /// </summary>
    [Theory]
    [InlineData(0, "Low", "{\"Quality\":\"Low\",\"Resolution\":\"Low\",\"Framerate\":30,\"ColorCorrection\":false,\"Fog\":false,\"LensFlare\":false,\"HighQualityParticles\":false}")]
    [InlineData(3, "Low", "{\"Quality\":\"Low\",\"Resolution\":\"Low\",\"Framerate\":30,\"ColorCorrection\":false,\"Fog\":false,\"LensFlare\":false,\"HighQualityParticles\":false}")]
    [InlineData(1, "High", "{\"Quality\":\"High\",\"Resolution\":\"Full\",\"Framerate\":60,\"ColorCorrection\":true,\"Fog\":true,\"LensFlare\":true,\"HighQualityParticles\":true}")]
    [InlineData(2, "Medium", FromStartProfile)]
    public void The_benchmark_verdict_is_applied_once_and_then_the_players_choice_stands(int verdict, string preset, string stored)
    {
        using var bed = new SettingsBed();
        KeyValueStore.SetInt("BenchmarkState", verdict);
        SettingsBed.Put("PlayerGraphicSettings", Graphics("Custom", "Full", 90, true));

        Data.LoadLocalSettings();

        Assert.Equal(preset, GameSettings.CurrentSettings!.ProfileName);
        Assert.Equal(stored, SettingsBed.Stored("PlayerGraphicSettings"));
        Assert.Equal(4, KeyValueStore.GetInt("BenchmarkState"));

        // The player picks a custom quality; the next start keeps it.
        var custom = Graphics("Custom", "High", 50, true);
        SettingsBed.Put("PlayerGraphicSettings", custom);
        Data.LoadLocalSettings();
        // The state is now 4, so the custom choice survives: the start profile with 85 percent for
        // "High" and the stored cap of 50.
        Assert.Equal(("Start", 85f, 50), (GameSettings.CurrentSettings!.ProfileName, GameSettings.CurrentSettings.ScreenPercent, GameSettings.CurrentSettings.FrameCap));
        Assert.Equal(custom, SettingsBed.Stored("PlayerGraphicSettings"));
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void Preview_items_stay_when_none_are_stored_and_new_item_marks_round_trip()
    {
        using var bed = new SettingsBed();
        var player = new PlayerDataManager.PlayerData();
        player.Preview["Kestrel"] = new PlayerDataManager.Preview("Kestrel");

        // Nothing is stored yet, so loading must leave the existing entry in place and not clear
        // the list.
        player.LoadPreviewItems();
        Assert.Equal(["Kestrel"], player.Preview.Keys);

        player.SavePreviewItems();
        player.NewItems["Skull"] = new PlayerDataManager.NewItem("Skull", ItemType.Mask);
        player.SaveNewItems();
        Assert.Equal("{\"Kestrel\":{\"Name\":\"Kestrel\"}}", SettingsBed.Stored("Preview_Items_V1"));
        // Marks keep the kind as the enum's number, unlike the settings, which store names.
        // Renumbering ItemType would therefore change what marks already on a device mean.
        Assert.Equal("{\"Skull\":{\"Type\":4,\"Name\":\"Skull\"}}", SettingsBed.Stored("Preview_New_Items_V1"));

        // A fresh profile starts without these entries, so what it holds after loading came from
        // the store.
        var next = new PlayerDataManager.PlayerData();
        next.LoadPreviewItems();
        next.LoadNewItems();
        Assert.Equal("Kestrel", next.Preview["Kestrel"].Name);
        Assert.Equal(ItemType.Mask, next.NewItems["Skull"].Type);
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void Reading_the_profile_loads_the_local_documents_at_its_fifth_step()
    {
        using var bed = new SettingsBed();
        SettingsBed.Put("PlayerSettings", StoredSettings);
        KeyValueStore.SetInt("BenchmarkState", 4);

        // Goes through the full profile read instead of calling the local load directly. The
        // badges written below, which the test never stored, show that the other local documents
        // are handled on this path as well.
        Data.ReadPlayerData(ProfileReply("new_player.json"));

        Assert.Equal(35, Data.Player.Settings.MusicVolume);
        Assert.Equal(NoBadges, SettingsBed.Stored("PlayerNotifications"));
        // No graphics were stored, so Medium comes from the start profile.
        Assert.Equal(GraphicsQuality.Medium, Data.Player.GraphicSettings.Quality);
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void Saving_the_settings_stores_them_and_sends_the_push_choices()
    {
        using var bed = new SettingsBed();
        var backend = new RecordingBackend();
        // The recorder has to be in place before saving, because the save sends its request
        // through this static backend.
        BackendService.Backend = backend;
        // Fills every setting with its first value, so that the music volume is the one changed
        // field in the stored text.
        Data.Player.Settings.InitialSettings();
        Data.Player.Settings.MusicVolume = 15;
        // CrateOpenings and Offers are left unset and are expected as true in the request, which
        // pins their defaults.
        Data.Player.PushNotifications = new Custom_GS_Data.PushNotifications { FriendInvites = false, FriendMatches = false, ClanMatches = false, ClanRewards = false, Challenges = false };

        Data.SaveSettings();

        Assert.StartsWith("{\"MusicVolume\":15,", SettingsBed.Stored("PlayerSettings"));
        // One save must cause exactly one request, carrying the push choices; the volumes stay in
        // the local store.
        var (key, attributes, custom) = Assert.Single(backend.Events);
        Assert.Equal("UPDATE_PLAYER", key);
        Assert.Equal(
            "{\"DATA\":{\"PushNotifications\":{\"CrateOpenings\":true,\"FriendInvites\":false,\"FriendMatches\":false,\"ClanMatches\":false,\"ClanRewards\":false,\"Challenges\":false,\"Offers\":true}},"
            + "\"METHOD_NAME\":\"Data ->  SaveSettings()\",\"LB_REWARD\":\"\",\"LB_REWARD_INDEX\":-1}",
            attributes);
        // The method name travels with the request as custom data as well as in its attributes,
        // and the success log ends with the same text. Its double space is part of the compared
        // string.
        Assert.Equal("Data ->  SaveSettings()", Assert.IsType<UpdataPlayerItemsParameters>(custom).methodName);
        Assert.Contains(bed.Infos, i => i.StartsWith("Player session success size of package", StringComparison.Ordinal) && i.EndsWith("-> Data ->  SaveSettings()", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads a recorded reply from the profiles folder and returns its "response" object, which is
    /// the part ReadPlayerData takes, not the whole reply.
    /// </summary>
    internal static BackendService.Data ProfileReply(string name)
    {
        var path = Path.Combine(Game.Tests.Profile.ProfileBed.Content, "profiles", name);
        var reply = BackendService.GSObject.FromJson(File.ReadAllText(path))!;
        return reply.GetData("response")!;
    }
}
