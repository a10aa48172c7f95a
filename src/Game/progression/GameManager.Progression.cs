namespace Fivefold.Game;

// The player's runes, relics and passive tree.
public sealed partial class GameManager
{
    /// <summary>The node whose popup was opened last.</summary>
    public string sSelNodeName = "";

    /// <summary>Passive points not yet spent.</summary>
    public int iPassvePoint;

    public void KeepRelics(IEnumerable<UmulListInfo> relics) =>
        umulList = [.. relics.OrderByDescending(relic => relic.itemGrade).ThenByDescending(relic => relic.itemCode.ToInt())];

    /// <summary>Adds a relic that has come out of a box, and shows it off.</summary>
    public void ReceiveRelic(UmulListInfo relic)
    {
        KeepRelics([.. umulList, relic]);
        EffectSoundPlay(Sound.OpenBox);
        Open<PopupUmulBoxResult>(popup => popup.showItemInfo = relic);
    }
}
