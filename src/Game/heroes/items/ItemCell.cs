namespace Fivefold.Game;

/// <summary>The square in which every screen shows an item. An empty one cannot be pressed.</summary>
public sealed class ItemCell : GameComponent
{
    /// <summary>Null while the cell is empty or holds boxes.</summary>
    public ItemInfoList? Item { get; private set; }

    public bool IsEmpty => !Find("ItemImg").IsActive;

    public void Show(ItemInfoList? item)
    {
        if (item is null)
        {
            Draw(picture: null);
            return;
        }

        var enhancement = item.itemEnhance.ToIntOr(0);
        Draw(Pictures.Of(item), item.Grade(), $"Lv.{item.itemLevel}", enhancement > 0 ? $"+{item.itemEnhance}" : "");
        Find("LinePull").SetActive(enhancement == GameManager.iMaxUpgrade);
        Item = item;
    }

    /// <param name="count">Not shown when null.</param>
    public void ShowBox(int kind, int? count = null) =>
        Draw(Pictures.Of(ItemBoxes.Resource(kind)), ItemBoxes.Grade(kind), corner: count?.Grouped() ?? "");

    private void Draw(string? picture, int grade = 1, string level = "", string corner = "")
    {
        Item = null;
        Node.Get<Button>().Pressable = picture is not null;
        Node.TryFind("Vacant")?.SetActive(picture is null);
        Find("ItemImg").SetActive(picture is not null);
        Find("ClassLine").SetActive(picture is not null);
        Find("LinePull").Hide();
        SetText("TextLevel", level);
        SetText("TextUpgrade", corner);
        if (picture is null) return;

        Find<Image>("ItemImg").Src = picture;
        Find<Image>("ClassLine").Tint = GameManager.itemClassLines[grade - 1];
    }
}
