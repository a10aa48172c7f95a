using System.Collections.Concurrent;

namespace Fivefold.Harness;

/// <summary>Some screens of one feature. The gallery finds every such class and walks it once in each language.</summary>
public interface IGalleryTour
{
    /// <summary>False for pictures without words, which are drawn only once.</summary>
    bool HasWords => true;

    void Walk(Camera camera);
}

/// <summary>Takes a tour's pictures, and notes what is wrong in each.</summary>
public sealed class Camera(string folder, string language, ConcurrentQueue<string> faults)
{
    /// <summary>"ko", "en" or "es": the system language to start the game with.</summary>
    public string Language => language;

    /// <summary>Lets popups and bars come to rest, then draws the game to language/name.png.</summary>
    public void Shoot(Driver game, string name, double settleSeconds = 0.4)
    {
        game.Run(settleSeconds);
        game.SavePicture(FileFor(name));
        foreach (var fault in Inspector.Faults(game.World)) Report($"{name}: {fault}");
    }

    public string FileFor(string name) => Path.Combine(folder, language, name + ".png");

    public void Report(string fault) => faults.Enqueue($"{language}/{fault}");
}

public static class Gallery
{
    public static readonly string[] Languages = ["ko", "en", "es"];

    /// <summary>Draws the tours whose class name contains <paramref name="only"/>, and returns the faults found.</summary>
    public static IReadOnlyList<string> Draw(string folder, string only, IReadOnlyList<string> languages)
    {
        var tours = typeof(Gallery).Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IGalleryTour)))
            .Where(type => type.Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToArray();
        if (tours.Length == 0) return [$"no tour is called {only}"];

        var faults = new ConcurrentQueue<string>();
        var walks = tours.SelectMany(type => (New(type).HasWords ? languages : ["en"]).Select(language => (type, language)));
        Parallel.ForEach(Partitioner.Create(walks, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            walk => Walk(New(walk.type), new Camera(folder, walk.language, faults)));
        return [.. faults.Order(StringComparer.Ordinal)];

        static IGalleryTour New(Type type) => (IGalleryTour)Activator.CreateInstance(type)!;
    }

    private static void Walk(IGalleryTour tour, Camera camera)
    {
        try
        {
            tour.Walk(camera);
        }
        catch (Exception fault)
        {
            camera.Report($"{tour.GetType().Name} stopped: {fault}");
        }
    }
}
