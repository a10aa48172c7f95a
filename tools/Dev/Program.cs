/*
 * Finds the tool whose usage line begins with the first argument and runs it with the rest; its
 * result becomes the exit code.
 */
using Fivefold.Dev;

// A new tool needs a parameterless constructor to be created here.
var commands = typeof(ICommand).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(ICommand)))
    .Select(type => (ICommand)Activator.CreateInstance(type)!)
    .OrderBy(command => command.Usage, StringComparer.Ordinal)
    .ToArray();

if (args is not [var name, .. var rest]
    || commands.FirstOrDefault(command => command.Usage.Split(' ')[0] == name) is not { } chosen)
{
    Console.Error.WriteLine("Developer tools for Fivefold:");
    foreach (var command in commands) Console.Error.WriteLine($"  ./dev {command.Usage}\n      {command.Summary}");
    return args is [] or ["--help"] ? 0 : 2;
}

// Other exceptions pass through, keeping their stack trace.
try
{
    return chosen.Run(new Arguments(rest, chosen.Usage));
}
catch (Exception fault) when (fault is UsageException or ContentException)
{
    Console.Error.WriteLine(fault.Message);
    return 2;
}
