/*
 * Reads the instruments of one XML file into a dictionary by name, each with its layers, its
 * reverb and an optional pitch of its own. ScoreLine looks them up through Named while it reads a
 * score.
 */
namespace Fivefold.Engine;

/// <summary>A named sound that scores play: a few layers heard together.</summary>
internal sealed record Instrument(Layer[] Layers, float Reverb, float? Pitch)
{
    private const string File = "Sound/Instruments.xml";

    public static Instrument Named(string name, Content content) =>
        content.Cached(File, () => ReadAll(content)).GetValueOrDefault(name)
        ?? throw new FormatException($"{File} has no instrument \"{name}\"");

    private static Dictionary<string, Instrument> ReadAll(Content content)
    {
        var all = new Dictionary<string, Instrument>();
        foreach (var tag in Element.From(content.ReadXml(File), File).Children)
        {
            // The name must be unique, since lines refer to an instrument by nothing else.
            if (!all.TryAdd(tag.Need("name"), Read(tag))) throw tag.Error($"\"{tag["name"]}\" is there twice");
        }

        return all;
    }

    private static Instrument Read(Element tag)
    {
        tag.Allow("name", "reverb", "pitch");
        if (tag.Children.Count == 0) throw tag.Error("an instrument needs a <Tone> or a <Noise>");

        // Without a pitch the instrument cannot play the signs "x" and "o". The lambda is needed
        // because Parse returns an int, which a method group would not convert to float?.
        return new Instrument(
            [.. tag.Children.Select(child => new Layer(child))],
            tag.Read("reverb", Values.Number, 0.15f),
            tag.Read<float?>("pitch", text => Pitches.Parse(text), null));
    }
}
