/*
 * Checks the arguments, lets Gallery draw the screens in one or all languages, and reports its
 * faults. The exit code is 1 if there are any.
 */
namespace Fivefold.Dev;

public sealed class GalleryCommand : ICommand
{
    public string Usage => "gallery DIR [--only TOUR] [--language ko|en|es]";

    public string Summary => "Draws every screen to DIR/<language>/<name>.png and names what is cut, missing or out of reach.";

    public int Run(Arguments arguments)
    {
        var languages = arguments.Option("language") is { } one ? [one] : Gallery.Languages;
        // Exactly one folder is required, and an unknown language is refused before drawing
        // starts.
        if (arguments.Words is not [var folder] || languages.Except(Gallery.Languages).Any()) throw arguments.Wrong();

        var faults = Gallery.Draw(folder, arguments.Option("only") ?? "", languages);
        foreach (var fault in faults) Console.Error.WriteLine(fault);
        Console.WriteLine($"The pictures are in {folder}; {faults.Count} faults.");
        return faults.Count == 0 ? 0 : 1;
    }
}
