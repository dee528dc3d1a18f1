/*
 * Exercises the older static store, which keeps collections in .dat files, as Base64 in the plain
 * folder and as cipher text in the enc folder. Set calls change memory, and Save writes one named
 * collection to the folder its flag chooses. The state is static, so PrefsFolder resets it before
 * and after each test, and the key fields are assigned before an enciphered save.
 */
namespace Game.Tests.Prefs;

public class TolvanePlayerPrefsOldTests
{
    // {"Purchase":"abc"} under the test key material, computed with python3 hashlib and openssl as in TolvanePlayerPrefsTests.
    const string PurchaseCipher = "LwQ2QP6bfXh1FUvJGSTEGEIpQO25t1XiCRNnNY1rLKA=";

    [Fact]
    public void Plain_files_are_base64_with_an_md5_checksum_and_a_damaged_one_is_kept_with_an_error_checksum()
    {
        using var folder = new PrefsFolder();
        TolvanePlayerPrefsOld.SetString("Greeting", "hello");
        TolvanePlayerPrefsOld.Save("Greeting", false);
        var damaged = folder.Write(folder.FilesPath + "Broken.dat", "not base64 !");
        Assert.Equal("eyJHcmVldGluZyI6ImhlbGxvIn0=", File.ReadAllText(folder.FilesPath + "Greeting.dat"));

        // Dropping what is in memory makes the reads below come from the files; no separate load
        // call is needed.
        TolvanePlayerPrefsOld.Reset();

        Assert.Equal("hello", TolvanePlayerPrefsOld.GetString("Greeting"));
        var checksums = TolvanePlayerPrefsOld.GetChecksums();
        Assert.Equal("5d41402abc4b2a76b9719d911017c592", checksums["Greeting"]);
        // A file that cannot be decoded still gets an entry, with a marker word in place of its
        // checksum.
        Assert.Equal("error", checksums["Broken"]);
        Assert.True(File.Exists(damaged));
        Assert.Contains(folder.Errors, e => e.Contains(damaged));
    }

    [Fact]
    public void An_enciphered_file_uses_the_store_cipher_and_ClearAll_empties_both_folders()
    {
        using var folder = new PrefsFolder();
        TolvanePlayerPrefsOld.PasswordHash = PrefsFolder.PasswordHash;
        TolvanePlayerPrefsOld.SaltKey = PrefsFolder.SaltKey;
        TolvanePlayerPrefsOld.ViKey = PrefsFolder.ViKey;
        TolvanePlayerPrefsOld.SetString("Purchase", "abc");
        TolvanePlayerPrefsOld.Save("Purchase", true);
        TolvanePlayerPrefsOld.SetInt("Level", 3);
        TolvanePlayerPrefsOld.Save("Level", false);
        Assert.Equal(PurchaseCipher, File.ReadAllText(folder.EncPath + "Purchase.dat"));

        TolvanePlayerPrefsOld.ClearAll();

        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.EncPath));
        // The enc folder lies inside the plain one and survives as its single entry; its contents
        // and the plain files are deleted.
        Assert.Equal([folder.EncPath.TrimEnd('/')], Directory.EnumerateFileSystemEntries(folder.FilesPath));
        Assert.Equal(-1, TolvanePlayerPrefsOld.GetInt("Level", -1));
        Assert.Empty(folder.Errors);
    }

    [Fact]
    public void Write_errors_and_type_mismatches_are_logged_and_keep_what_was_there()
    {
        using var folder = new PrefsFolder();
        TolvanePlayerPrefsOld.SetInt("Level", 3);
        // A directory that occupies the temporary name makes the write fail before Level.dat comes
        // into being.
        Directory.CreateDirectory(folder.FilesPath + "Level.dat.tmp");

        TolvanePlayerPrefsOld.Save("Level", false);
        TolvanePlayerPrefsOld.SetString("Level", "three");

        Assert.Equal(3, TolvanePlayerPrefsOld.GetInt("Level"));
        Assert.Equal("", TolvanePlayerPrefsOld.GetString("Level"));
        Assert.False(File.Exists(folder.FilesPath + "Level.dat"));
        // One error each comes from the blocked save, the SetString on an integer and the
        // GetString on it; the matching GetInt adds none.
        Assert.Equal(3, folder.Errors.Count());
        Assert.Contains(folder.Errors, e => e.StartsWith("TolvanePlayerPrefs: could not write " + folder.FilesPath + "Level.dat"));
        Assert.Contains("TolvanePlayerPrefs: Key already exist but has a different value TYPE", folder.Errors);
        Assert.Contains("TolvanePlayerPrefs: Key exists but value is of a different TYPE", folder.Errors);
    }
}
