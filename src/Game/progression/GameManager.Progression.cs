namespace Fivefold.Game;

// The player's runes, relics and passive tree.
public sealed partial class GameManager
{
    /// <summary>By hero class, the levels of its runes.</summary>
    public Dictionary<int, string[]> dicUmulSet = [];

    /// <summary>The relics, best first.</summary>
    public List<UmulListInfo> umulList = [];

    /// <summary>The learnt nodes of the passive tree, each "row@column".</summary>
    public List<string> aPassiveNode = [];

    /// <summary>The node whose popup was opened last.</summary>
    public string sSelNodeName = "";

    /// <summary>Passive points not yet spent.</summary>
    public int iPassvePoint;

    /// <summary>The master data of the passive tree's base values.</summary>
    public string[] aPassiveBaseAbil = [];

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
