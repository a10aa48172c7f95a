/*
 * Checks that preferences survive on disk through crashes, damage and failed batches. Each test
 * changes them through one FilePreferences and then opens another on the same path, which knows
 * only what the files hold. A second copy is kept beside the main file, so several tests look at
 * every file in the folder.
 */
namespace Fivefold.Tests;

public class FilePreferencesTests : FolderTest
{
    private string Main => PathOf(FilePreferences.FileName);

    [Fact]
    public void Every_change_is_on_disk_at_once_and_for_the_owner_only()
    {
        var preferences = Open();
        preferences.SetString("uuid", "열쇠 \"7\"");
        preferences.SetInt("speed", -2);
        preferences.SetInt("gone", 1);

        // A draft that a crash left behind, readable by all.
        File.WriteAllText(Main + ".new", "left over");
        // The bits give the owner reading and writing and everyone else reading. The next change
        // has to be saved in spite of this draft and without keeping its mode.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Main + ".new", (UnixFileMode)0b110_100_100);
        preferences.DeleteKey("gone");

        var reopened = Open();
        Assert.Equal(("열쇠 \"7\"", -2), (reopened.GetString("uuid"), reopened.GetInt("speed")));
        Assert.False(reopened.HasKey("gone"));
        if (OperatingSystem.IsWindows()) return;

        foreach (var file in Directory.GetFiles(Folder))
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    /// <summary>
    /// Null stands for a deleted file. The last case is valid JSON, but a null value counts as
    /// damage too.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"uuid\": \"k")]
    [InlineData("[]")]
    [InlineData("{\"uuid\": null}")]
    public void A_lost_or_damaged_file_is_restored_from_the_copy(string? damage)
    {
        Open().SetString("uuid", "key");
        if (damage is null) File.Delete(Main);
        else File.WriteAllText(Main, damage);

        Assert.Equal("key", Open().GetString("uuid"));
        // Opening also repairs the main file, rather than just reading from the copy.
        Assert.Contains("\"key\"", File.ReadAllText(Main));
    }

    [Fact]
    public void When_the_copy_is_damaged_too_nothing_is_overwritten()
    {
        Open().SetString("uuid", "key");
        foreach (var file in Directory.GetFiles(Folder)) File.WriteAllText(file, "{\"uuid\": \"key");

        Assert.Throws<InvalidDataException>(Open);
        Assert.All(Directory.GetFiles(Folder), file => Assert.Equal("{\"uuid\": \"key", File.ReadAllText(file)));
    }

    [Fact]
    public void Deleting_everything_leaves_the_key_in_no_file()
    {
        Open().SetString("uuid", "key");
        Open().DeleteAll();

        Assert.All(Directory.GetFiles(Folder), file => Assert.DoesNotContain("key", File.ReadAllText(file)));
    }

    [Fact]
    public void A_batch_is_stored_whole_or_not_at_all()
    {
        var preferences = Open();
        preferences.Batch(() =>
        {
            preferences.Batch(() => preferences.SetInt("a", 1));
            // The inner batch has ended, yet nothing is stored until the outer one does.
            Assert.False(Open().HasKey("a"));
        });
        Assert.Throws<TimeoutException>(() => preferences.Batch(() =>
        {
            preferences.SetInt("a", 2);
            throw new TimeoutException();
        }));
        // Saves again after the failed batch, which would bring the 2 to disk if it had stayed in
        // memory.
        preferences.SetInt("b", 3);

        Assert.Equal((1, 3), (Open().GetInt("a"), Open().GetInt("b")));
    }

    private FilePreferences Open() => new(Main);
}
