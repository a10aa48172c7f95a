using System.Diagnostics;

namespace Fivefold.Dev;

/// <summary>One run of the real program on a data folder. Disposing it kills it, with no chance to tidy up.</summary>
internal sealed class Victim : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly FileSystemWatcher watcher;
    private readonly Process process;
    private int writes;

    public Victim(VirtualScreen screen, string folder, params string[] arguments)
    {
        watcher = new FileSystemWatcher(Directory.CreateDirectory(folder).FullName);
        watcher.Created += Count;
        watcher.Renamed += Count;
        watcher.Deleted += Count;
        watcher.EnableRaisingEvents = true;
        process = screen.Start("dotnet", [CrashCommand.Program, .. arguments, "--data", folder]);

        void Count(object sender, FileSystemEventArgs change) => Interlocked.Increment(ref writes);
    }

    /// <summary>How often it has made, renamed or deleted a file: the moments at which a kill can do most harm.</summary>
    public int FileSteps => Volatile.Read(ref writes);

    public string ReadLine() => process.StandardOutput.ReadLine() ?? throw new HarnessException("The program did not start.");

    public void WaitUntil(Func<bool> isTime)
    {
        for (var waited = Stopwatch.StartNew(); !isTime(); Thread.Sleep(1))
        {
            if (process.HasExited) throw new HarnessException("The program ended by itself.");
            if (waited.Elapsed > Patience) throw new HarnessException("The program is stuck.");
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        watcher.Dispose();
    }
}
