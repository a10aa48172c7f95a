using System.Globalization;

namespace Fivefold.Desktop;

/// <summary>A log that cannot fill the disk: a full file replaces the one before it, and a new one begins.</summary>
public sealed class LogFile(string path, int limitBytes = 512 * 1024)
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> faultCounts = [];
    private bool hasComplained;

    public void Write(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= limitBytes)
                    file.MoveTo(path + ".old", overwrite: true);
                var stamped = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
                File.AppendAllText(path, stamped + Environment.NewLine);
            }
            catch (Exception fault) when (DataFolder.IsFileFault(fault))
            {
                if (!hasComplained) Console.Error.WriteLine($"The log {path} cannot be written: {fault.Message}");
                hasComplained = true;
            }
        }
    }

    public void WriteAndShow(string line)
    {
        Write(line);
        Console.Error.WriteLine(line);
    }

    /// <summary>Records a fault that the game plays on after. One that recurs every frame is noted ever more rarely.</summary>
    public void Fault(Exception fault)
    {
        var place = $"{fault.GetType()}{fault.StackTrace}";
        var count = faultCounts[place] = faultCounts.GetValueOrDefault(place) + 1;
        if (count == 1)
        {
            Write($"Fault: {fault}");
            Console.Error.WriteLine($"Something went wrong ({fault.Message}); {path} has the details.");
        }
        else if (int.IsPow2(count))
        {
            Write($"Fault, {count} times now: {fault.Message}");
        }
    }
}
