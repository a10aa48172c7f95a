/*
 * Runs the command that the settings name and returns 0; a start, content or data fault becomes
 * one line on the error stream and exit code 1.
 */
using Fivefold.Desktop;
using Fivefold.Server;

try
{
    var settings = Settings.Read(args, Environment.GetEnvironmentVariable);
    switch (settings.Command)
    {
        case Command.Help: Console.WriteLine(Setting.Help); break;
        case Command.Serve: Launcher.Serve(settings); break;
        case Command.Play: Launcher.Play(settings); break;
    }

    return 0;
}
catch (Exception fault) when (fault is StartException or ServerStartException or ContentException or InvalidDataException)
{
    Console.Error.WriteLine(fault.Message.ReplaceLineEndings(" "));
    return 1;
}
