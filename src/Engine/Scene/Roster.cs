namespace Fivefold.Engine;

/// <summary>An ordered set whose members may join and leave while it is being walked.</summary>
internal sealed class Roster<T> where T : class
{
    private readonly List<T> members = [];
    private T[]? snapshot;

    public void Add(T member)
    {
        if (members.Contains(member)) return;
        members.Add(member);
        snapshot = null;
    }

    public void Remove(T member)
    {
        if (members.Remove(member)) snapshot = null;
    }

    public T[] Snapshot() => snapshot ??= [.. members];
}
