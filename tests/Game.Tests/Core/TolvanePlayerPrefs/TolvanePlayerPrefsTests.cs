/*
 * Exercises the keyed store that keeps each collection as one JSON value in a .txt file, plain or
 * AES-enciphered. Start calls Init and LoadAll, Set calls change memory, and Save writes one
 * collection to the folder its flag chooses. Restart drops the static state and loads again, so a
 * value read after it came from disk. Failures surface as logged errors and default values instead
 * of exceptions, which is why the tests count errors to see which steps failed.
 */
using Assets.Scripts.TolvanePlayerPrefs;

namespace Game.Tests.Prefs;

public class TolvanePlayerPrefsTests
{
    // Computed outside .NET: python3 hashlib.pbkdf2_hmac("sha1", "unit-test-pass", "unit-test-salt-1", 1000, 32) as the
    // key, then `openssl enc -aes-256-cbc -K <key> -iv <hex of "fedcba9876543210"> -nopad` on the zero-padded JSON text.
    const string ReceiptCipher = "kU9REFRUSSmPqcUdWW4KTiC5aKvuWGeR0tvoQssB6bA="; // "caf\u00e9 receipt 0042" (24 bytes)
    const string WholeBlockCipher = "aJCA3F2eK5qac0lhEcNgpA==";                     // "abcdefghijklmn" (16 bytes)
    const string OneCipher = "KOSi4SmeiRkCEttbgk4v7A==";                            // 1

    [Fact]
    public void First_start_creates_both_folders_and_a_second_load_reads_them()
    {
        using var folder = new PrefsFolder();

        folder.Start();

        Assert.Equal([folder.FilesPath + " not found. Creating it...", folder.EncPath + " not found. Creating it..."],
            folder.Infos.Where(m => m.Contains("not found")));
        Assert.True(Directory.Exists(folder.FilesPath) && Directory.Exists(folder.EncPath));
        // The first load found no folders and just created them, so neither flag is set. The
        // second load finds both and succeeds, even though they are empty.
        Assert.False(TolvanePlayerPrefs._filesLoaded || TolvanePlayerPrefs._encryptedFilesLoaded);

        // Clearing here makes the empty-log check below speak for the second load alone.
        folder.ClearLog();
        TolvanePlayerPrefs.instance!.LoadAll();

        Assert.True(TolvanePlayerPrefs._filesLoaded && TolvanePlayerPrefs._encryptedFilesLoaded && TolvanePlayerPrefs._resourcesFilesLoaded);
        Assert.Empty(folder.Log);
    }

    /// <summary>
    /// The first text takes 24 bytes as JSON, because the accented letter is written as six
    /// characters, and is zero-padded to 32. The second is 14 letters plus two quotes, exactly 16
    /// bytes, and gets no extra padding block.
    /// </summary>
    [Theory]
    [InlineData("caf\u00e9 receipt 0042", ReceiptCipher)]
    [InlineData("abcdefghijklmn", WholeBlockCipher)]
    public void An_enciphered_collection_matches_the_reference_cipher_and_reads_back(string value, string cipher)
    {
        using var folder = new PrefsFolder();
        var prefs = folder.Start();

        prefs.SetString("Purchase", value);
        prefs.Save("Purchase", true);

        Assert.Equal(cipher, File.ReadAllText(folder.EncPath + "Purchase.txt"));
        Assert.False(File.Exists(folder.FilesPath + "Purchase.txt"));
        Assert.Equal(value, folder.Restart().GetString("Purchase"));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void A_built_in_collection_is_deciphered_and_wins_over_a_plain_file()
    {
        using var folder = new PrefsFolder();
        // The built-in file holds 1 and the plain one 5 under the same name, so the value read
        // shows which source won. Both must be written before Start, which loads them.
        folder.Write(Path.Combine(folder.ContentPath, "resources", "tolvaneData", "WeaponParameters.txt"), OneCipher);
        folder.Write(folder.FilesPath + "WeaponParameters.txt", "5");

        var prefs = folder.Start();

        Assert.Equal(1, prefs.GetInt("WeaponParameters", 0));
        Assert.True(TolvanePlayerPrefs._resourcesFilesLoaded);
        Assert.Empty(folder.Errors);
    }

    /// <summary>
    /// One key is too short, one too long, and the last has 16 characters but 17 bytes in UTF-8, so
    /// counting characters alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("0123456789abcdefg")]
    [InlineData("0123456789abcde\u00e9")]
    public void A_bad_ViKey_fails_every_cipher_step_keeps_the_good_file_and_leaves_plain_collections_working(string badViKey)
    {
        using var folder = new PrefsFolder();
        var good = folder.Start();
        good.SetString("Purchase", "abcdefghijklmn");
        good.Save("Purchase", true);
        folder.ClearLog();

        var prefs = folder.Restart(badViKey);
        // Loading the enciphered file under the bad key accounts for this one error, and the
        // collection then reads as missing.
        Assert.Single(folder.Errors);
        Assert.Equal("none", prefs.GetString("Purchase", "none"));

        prefs.SetString("Purchase", "overwrite");
        prefs.Save("Purchase", true);
        // The failed overwrite brings the total from one to three, and the file must still hold
        // the earlier cipher text, neither replaced nor emptied.
        Assert.Equal(3, folder.Errors.Count());
        Assert.Equal(WholeBlockCipher, File.ReadAllText(folder.EncPath + "Purchase.txt"));

        prefs.SetString("RegionList", "eu");
        prefs.Save("RegionList", false);
        // The plain save and read add no error. The fourth comes from this restart, which meets
        // the undecipherable Purchase file again.
        Assert.Equal("eu", folder.Restart(badViKey).GetString("RegionList"));
        Assert.Equal(4, folder.Errors.Count());
        // Log lines may describe the failure but must not carry the key, the salt or the password
        // hash.
        Assert.DoesNotContain(folder.Log, e => e.Message.Contains(badViKey) || e.Message.Contains(PrefsFolder.SaltKey)
            || e.Message.Contains(PrefsFolder.PasswordHash));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_value_in_memory()
    {
        using var folder = new PrefsFolder();
        var prefs = folder.Start();
        prefs.SetString("RegionList", "eu");
        prefs.Save("RegionList", false);
        var path = folder.FilesPath + "RegionList.txt";
        // A directory under the temporary name makes the next save fail before the existing file
        // is replaced.
        Directory.CreateDirectory(path + ".tmp");

        prefs.SetString("RegionList", "us");
        prefs.Save("RegionList", false);

        Assert.Equal("\"eu\"", File.ReadAllText(path));
        // Memory and disk now differ: the running store goes on with the new value, while the file
        // still has the old one.
        Assert.Equal("us", prefs.GetString("RegionList"));
        Assert.Single(folder.Errors);
    }

    [Fact]
    public void ClearRegionList_survives_a_restart_as_an_integer()
    {
        using var folder = new PrefsFolder();
        var prefs = folder.Start();
        prefs.SetInt("ClearRegionList", 1);
        prefs.Save("ClearRegionList", false);

        prefs = folder.Restart();
        Assert.Equal("1", File.ReadAllText(folder.FilesPath + "ClearRegionList.txt"));
        Assert.Equal(1, prefs.GetInt("ClearRegionList", 0));

        // The number that came from the file must accept SetInt as the same type. A type mismatch
        // would keep the 1 and log an error.
        prefs.SetInt("ClearRegionList", 0);
        Assert.Equal(0, prefs.GetInt("ClearRegionList", 0));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void A_float_collection_survives_a_restart_as_a_float()
    {
        using var folder = new PrefsFolder();
        var prefs = folder.Start();
        prefs.SetFloat("Volume", 0.1f);
        prefs.Save("Volume", false);

        prefs = folder.Restart();
        // The comparison is exact, so 0.1f has to come back from its JSON text as the very same
        // float.
        Assert.Equal(0.1f, prefs.GetFloat("Volume", -1f));

        prefs.SetFloat("Volume", 0.75f);
        Assert.Equal(0.75f, prefs.GetFloat("Volume", -1f));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void A_text_collection_is_one_ascii_json_string_literal()
    {
        using var folder = new PrefsFolder();
        var prefs = folder.Start();
        // The sample mixes quotes, a backslash, control characters and two characters outside
        // ASCII, so that each of these kinds has to be escaped.
        const string text = "R\u00e9gion \"eu\\west\"\n\t\u20ac";
        prefs.SetString("RegionList", text);
        prefs.Save("RegionList", false);

        var bytes = File.ReadAllBytes(folder.FilesPath + "RegionList.txt");
        Assert.Equal("\"R\\u00e9gion \\\"eu\\\\west\\\"\\n\\t\\u20ac\"", System.Text.Encoding.ASCII.GetString(bytes));
        // With printable ASCII throughout, line breaks and tabs included as escapes, the file
        // reads the same as ASCII or as UTF-8.
        Assert.All(bytes, b => Assert.InRange(b, (byte)32, (byte)126));
        Assert.Equal(text, folder.Restart().GetString("RegionList"));
    }

    [Fact]
    public void Type_mismatches_log_the_exact_messages_and_keep_the_held_value()
    {
        using var folder = new PrefsFolder();
        var prefs = folder.Start();
        prefs.SetInt("Count", 5);

        // The refused SetString leaves the 5 in place; a text read then gets the default, while an
        // integer read still finds the number.
        prefs.SetString("Count", "five");
        Assert.Equal("", prefs.GetString("Count"));
        Assert.Equal(5, prefs.GetInt("Count"));

        prefs.Save("Count", false);
        Assert.Equal("x", folder.Restart().GetString("Count", "x"));

        // A number is held as Int32 after SetInt but as Double once it is read from a file, hence
        // the different type in the last message.
        Assert.Equal([
            "TolvanePlayerPrefs: Key already exist but has a different value TYPE",
            "TolvanePlayerPrefs: Key exists but value is of a different type - Key: Count, type: String, expected type: Int32",
            "TolvanePlayerPrefs: Key exists but value is of a different type - Key: Count, type: String, expected type: Double",
        ], folder.Errors);
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. A quoted whole number
    /// converts, but a quoted fraction, a number above the Int32 range and a boolean do not.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("-7", -7)]
    [InlineData("\"42\"", 42)]
    [InlineData("\"4.5\"", null)]
    [InlineData("3000000000", null)]
    [InlineData("true", null)]
    public void Numbers_and_texts_read_back_convert_to_integers(string fileText, int? expected)
    {
        using var folder = new PrefsFolder();
        folder.Write(folder.FilesPath + "Value.txt", fileText);

        var prefs = folder.Start();

        // A null expectation stands for a refused conversion, which returns the caller's default
        // of -1 and logs one error.
        Assert.Equal(expected ?? -1, prefs.GetInt("Value", -1));
        Assert.Equal(expected is null ? 1 : 0, folder.Errors.Count());
    }

    [Fact]
    public void A_broken_file_is_logged_and_kept_while_the_others_load()
    {
        using var folder = new PrefsFolder();
        // The JSON breaks off after the property name, so this file cannot be parsed.
        var broken = folder.Write(folder.FilesPath + "PlayerSettings.txt", "{\"Music\":");
        folder.Write(folder.FilesPath + "RegionList.txt", "\"eu\"");

        var prefs = folder.Start();

        Assert.Equal("eu", prefs.GetString("RegionList"));
        Assert.Null(prefs.GetObject("PlayerSettings"));
        Assert.Contains(folder.Errors, e => e.Contains(broken));
        // One bad file is enough to keep the flag false, although the other collection was loaded
        // and can be used.
        Assert.False(TolvanePlayerPrefs._filesLoaded);
        Assert.True(File.Exists(broken));
    }

    [Fact]
    public void ClearAll_forgets_the_files_until_the_next_load_but_keeps_the_built_in_collections()
    {
        using var folder = new PrefsFolder();
        folder.Write(Path.Combine(folder.ContentPath, "resources", "tolvaneData", "ArmorParameters.txt"), OneCipher);
        var prefs = folder.Start();
        prefs.SetString("RegionList", "eu");
        prefs.Save("RegionList", false);

        // This empties memory and leaves the saved file on disk, so LoadAll can bring the value
        // back. The older store differs: its ClearAll deletes the files.
        prefs.ClearAll();
        Assert.Equal("", prefs.GetString("RegionList"));
        Assert.Equal(1, prefs.GetInt("ArmorParameters"));

        prefs.LoadAll();
        Assert.Equal("eu", prefs.GetString("RegionList"));
    }

    [Fact]
    public void Init_keeps_the_first_key_material_and_saving_an_empty_name_writes_nothing()
    {
        using var folder = new PrefsFolder();
        var first = folder.Start();
        // A second Init has no effect. The cipher text checked below matches the first keys, which
        // shows that the later ones were not taken over.
        TolvanePlayerPrefs.Init("other", "other-salt-value", "0000000000000000");

        Assert.Same(first, TolvanePlayerPrefs.instance);
        first.SetString("Purchase", "abcdefghijklmn");
        first.Save("Purchase", true);
        // No value was set under this name, so the save logs the single error counted below and
        // creates no file.
        first.Save("Missing", false);
        Assert.Equal(WholeBlockCipher, File.ReadAllText(folder.EncPath + "Purchase.txt"));
        Assert.False(File.Exists(folder.FilesPath + "Missing.txt"));
        Assert.Single(folder.Errors);
    }
}
