namespace Fivefold.Game;

/// <summary>The square in which every screen shows an item. An empty one cannot be pressed.</summary>
public sealed class ItemCell : GameComponent
{
    /// <summary>Null while the cell is empty or holds boxes.</summary>
    public ItemInfoList? Item { get; private set; }

    public bool IsEmpty => !Find("ItemImg").IsActive;

    /// <summary>
    /// Grids write "Lv.20" and cards "Lv. 20"; the corner shows the enhancement as it stands, "0" included, where
    /// <paramref name="style"/> has one.
    /// </summary>
    public void Show(ItemInfoList? item, CellStyle style = CellStyle.Grid)
    {
        if (item is null)
        {
            Draw(picture: null);
            return;
        }

        var level = style is CellStyle.Grid or CellStyle.GridLevelOnly ? $"Lv.{item.itemLevel}" : $"Lv. {item.itemLevel}";
        var corner = style is CellStyle.Grid or CellStyle.Card ? item.itemEnhance : "";
        Draw(Pictures.Of(item), item.Grade(), level, corner);
        Find("LinePull").SetActive(item.itemEnhance.ToIntOr(0) == GameManager.iMaxUpgrade);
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

/// <summary>How an item cell writes the level and whether it shows the enhancement.</summary>
public enum CellStyle
{
    /// <summary>"Lv.20", enhancement shown: the bag, the worn gear of the gear tab and the shop.</summary>
    Grid,

    /// <summary>"Lv. 20", enhancement shown: item popups and the worn gear of the team tab and of profiles.</summary>
    Card,

    /// <summary>"Lv. 20" alone: a prize or an offer whose enhancement is not shown.</summary>
    CardLevelOnly,

    /// <summary>"Lv.20" alone.</summary>
    GridLevelOnly,
}
