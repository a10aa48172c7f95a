namespace Fivefold.Engine;

/// <summary>The rows of a list: made from a template when more are needed, reused by every redraw, hidden when surplus.</summary>
/// <typeparam name="T">The row's component, or its kind of node.</typeparam>
public sealed class Pool<T> where T : class
{
    private readonly Func<Node> makeRow;
    private readonly List<Node> rows = [];

    /// <summary>Rows are copies of a layout file.</summary>
    public Pool(Node list, string template) => makeRow = () => list.World.Instantiate(template, list);

    /// <summary>Rows are copies of a hidden sample, and stand beside it.</summary>
    public Pool(Node sample) => makeRow = () => sample.Clone(sample.Holder!);

    /// <summary>The number of rows in use.</summary>
    public int Count { get; private set; }

    public IEnumerable<T> Rows => rows.Take(Count).Select(row => row.Get<T>());

    public T this[int index] => rows[index].Get<T>();

    public void Show<TItem>(IEnumerable<TItem> items, Action<T, TItem> fill) => Show(items, (row, item, _) => fill(row, item));

    /// <summary>Shows one row for each item. The rows are named "Row1", "Row2" and so on.</summary>
    public void Show<TItem>(IEnumerable<TItem> items, Action<T, TItem, int> fill)
    {
        Count = 0;
        foreach (var item in items)
        {
            var index = Count++;
            if (index == rows.Count) rows.Add(makeRow());
            rows[index].Name = $"Row{Count}";
            rows[index].Show();
            fill(this[index], item, index);
        }

        foreach (var surplus in rows.Skip(Count)) surplus.Hide();
    }

    public void Clear() => Show<T>([], (_, _) => { });
}
