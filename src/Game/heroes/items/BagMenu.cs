namespace Fivefold.Game;

/// <summary>A small menu that opens over the gear tab's bag.</summary>
public abstract class BagMenu : GameComponent, IBackKey
{
    protected M2Menu1Manager Tab => Find<M2Menu1Manager>("../Panel_1");

    public void CloseBtn() => Dismiss();

    public void OnBackKey() => Hide();
}

/// <summary>Chooses whether the bag shows everything or only what the chosen hero can wear.</summary>
public sealed class PopItemShow : BagMenu
{
    /// <param name="iOption">0 for everything, 1 for the hero's class.</param>
    public void ChangeItemShowOption(int iOption)
    {
        Dismiss();
        var usableOnly = iOption != 0;
        if (usableOnly == gm.prefs[Pref.UsableItemsOnly]) return;

        gm.prefs[Pref.UsableItemsOnly] = usableOnly;
        Tab.ChangeItemShowOption();
    }
}

/// <summary>Chooses the grade of which everything in the bag is to be sold.</summary>
public sealed class PopItemSell : BagMenu
{
    public void ClickAllSell(int iType)
    {
        Dismiss();
        Tab.SellItemAll(iType);
    }
}
