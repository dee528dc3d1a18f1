/*
 * Exercises the encrypted file store through real files in its folder. A secret is written under a
 * name, ends up in "name.bin", and is read back or refused depending on what happened to the file
 * in between. The tests look at the raw bytes, the Unix modes and the error log as well as at the
 * returned values.
 */
using System.Text;
using Platform.ProtectedStorage;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.ProtectedStorage;

[Collection(RoomsCollection.Name)]
public sealed class ProtectedFileStorageTests : PlatformTestBed
{
    const string Secret = "rest-admin-password-1234";

    [Fact]
    public void ASecretReadsBackInALaterRunAndIsNotStoredInClear()
    {
        var storage = new ProtectedFileStorage();
        Assert.True(storage.Write("admin.secret", Secret));

        // Reading through a new instance acts as a later run: whatever is needed to recover the
        // secret has to come from disk, not from the first object's memory.
        Assert.Equal(Secret, new ProtectedFileStorage().Read("admin.secret"));
        var stored = File.ReadAllBytes(Path.Combine(storage.Folder, "admin.secret.bin"));
        Assert.DoesNotContain(Secret, Encoding.UTF8.GetString(stored));
    }

    [Fact]
    public void FilesAndTheKeyAreReadableByTheOwnerOnly()
    {
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
        if (OperatingSystem.IsWindows())
            return;
        var storage = new ProtectedFileStorage();
        storage.Write("token", Secret);

        // Goes over all files in the folder, not just token.bin, so anything else the store keeps
        // there must also be closed to group and others.
        foreach (var file in Directory.GetFiles(storage.Folder))
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(storage.Folder));
    }

    [Fact]
    public void ATamperedOrRenamedFileIsLoggedAndReadsAsAbsent()
    {
        var storage = new ProtectedFileStorage();
        storage.Write("one", Secret);
        var path = Path.Combine(storage.Folder, "one.bin");
        // The copy is taken before the bytes are changed, so two.bin is intact and differs from a
        // good file in its name alone. Its refusal shows that content is tied to the name it was
        // written under.
        File.Copy(path, Path.Combine(storage.Folder, "two.bin"));
        var bytes = File.ReadAllBytes(path);
        // Flipping one bit of the last byte is the smallest change a file can have, and it must be
        // enough to reject it.
        bytes[^1] ^= 1;
        File.WriteAllBytes(path, bytes);

        Assert.Null(storage.Read("one"));
        Assert.Null(storage.Read("two"));
        Assert.Equal(2, Errors.Count);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/name")]
    [InlineData("..")]
    [InlineData("")]
    public void NamesThatCouldLeaveTheFolderAreRefused(string name)
    {
        var storage = new ProtectedFileStorage();

        Assert.False(storage.Write(name, Secret));
        Assert.Null(storage.Read(name));
        // The folder may not have been created when every write was refused; testing Exists first
        // keeps GetFiles from throwing.
        Assert.False(Directory.Exists(storage.Folder) && Directory.GetFiles(storage.Folder, "*.bin").Length > 0);
    }
}
