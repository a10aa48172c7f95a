namespace Fivefold.Game;

/// <summary>A popup about one kind of box: its picture, its name and what it can hold.</summary>
public abstract class BoxPopup : GameComponent
{
    /// <summary>The kind, 1 to 4.</summary>
    public int iBoxType { get; private set; }

    protected void Describe(int kind, int? count = null)
    {
        iBoxType = kind;
        SetText("TetTitle", gm.BoxTitle(kind));
        SetText("TextItems", gm.BoxOdds(kind));
        Find<ItemCell>("BoxImg").ShowBox(kind, count);
    }
}
