/*
 * Draws the named content onto one contact sheet, in the order given, and saves it as a picture.
 */
namespace Fivefold.Dev;

public sealed class DrawCommand : ICommand
{
    public string Usage => "draw NAME... --out FILE.png [--zoom PERCENT]";

    public string Summary => "Draws pictures, sheets, figures or whole folders of the content: Img/ui, Prefabs/Hero/Hero_1.";

    public int Run(Arguments arguments)
    {
        if (arguments.Words.Count == 0) throw arguments.Wrong();

        // The option is a percentage and the sheet takes a factor: 150 becomes 1.5.
        using var sheet = new ContactSheet(arguments.Number("zoom", 100) / 100f);
        arguments.Words.ForEach(sheet.Add);
        sheet.Save(arguments.Need("out"));
        return 0;
    }
}
