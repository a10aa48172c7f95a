namespace Fivefold.Tests;

/// <summary>A test with an empty folder of its own.</summary>
public abstract class FolderTest : IDisposable
{
    protected string Folder { get; } = Directory.CreateTempSubdirectory("fivefold-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    protected string PathOf(string file) => Path.Combine(Folder, file);
}
