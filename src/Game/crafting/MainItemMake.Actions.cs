/*
 * Carries a scroll from a button press to the state the server confirms. ClickBtnList hands each
 * button to its own method, which checks what it can here and then sends a request, directly or
 * through a popup. Rows and counts on this page change when the reply reaches ReSetListFromAction.
 * The player's choices gather in the row's own record, row.dt, and Make checks that record before
 * sending them.
 */
namespace Fivefold.Game;

// What the player can do with a scroll.
public sealed partial class MainItemMake
{
    public enum ScrollButton { Make = 1, Sell = 2, FinishNow = 3, Take = 4 }

    public int iDropDoublePrice => gm.Price(Crafting.DoublingPriceRow, 1);

    public int iReduceTimePrice => gm.Price(Crafting.FinishNowPriceRow, 1);

    public static bool CheckNickname(string s) => Names.HasOnlyNameCharacters(s);

    public bool CheckResourceFull(ScrollRow row) => MissingMaterial(row.dt) is null;

    /// <summary>Opens or closes the panel of a ready scroll.</summary>
    public void SetListSize(ScrollRow row)
    {
        // Only a ready scroll has a panel to open; for others the click passes without a sound.
        if (row.dt.Status() != ScrollStatus.Ready) return;

        Play(Sound.Btn);
        row.SetOpen(!row.panel.IsShown);
    }

    public void ClickBtnStatSet(ScrollRow row) => Open<PopStat>(pop => pop.info = row);

    public void ClickBtnSkillSet(ScrollRow row) => Open<PopSkill>(pop => pop.info = row);

    public void ResetStatInfo(ScrollRow row) => row.panel.DrawOptions();

    public void ResetSkillInfo(ScrollRow row) => row.panel.DrawSkills();

    /// <summary>Only marks the choice: the gems are taken when the work starts.</summary>
    public void ClickDropDouble(ScrollRow row)
    {
        if (!gm.CanPay(Resource.Gems, iDropDoublePrice)) return;

        row.dt.itemDropCount = Crafting.DoubledDrops.ToText();
        row.panel.DrawDrops();
    }

    /// <summary>
    /// Any value other than the three named cases takes the scroll.
    /// </summary>
    public void ClickBtnList(ScrollButton iType, ScrollRow row)
    {
        switch (iType)
        {
            case ScrollButton.Make: Make(row); break;
            case ScrollButton.Sell: Sell(row.dt); break;
            case ScrollButton.FinishNow: FinishNow(row.dt); break;
            default: Take(row.dt); break;
        }
    }

    /// <summary>Moves a scroll on to the state that the server has confirmed.</summary>
    public void ReSetListFromAction(MakeItemActionRe re, CraftAction action, string scrollSeq)
    {
        // The row is found by its scroll number; if it is no longer listed, neither rows nor
        // counts change.
        if (goList.Rows.FirstOrDefault(row => row.dt.scrollSeq == scrollSeq) is not { } acted) return;

        var role = acted.dt.Role();
        if (action is CraftAction.Take or CraftAction.Sell)
        {
            acted.Hide();
            // With 5 scrolls of a class, 2 of them made, taking leaves 4 and 1, while selling
            // leaves 4 and 2.
            scrollCounts[role]--;
            if (action == CraftAction.Take) madeCounts[role]--;
        }
        else
        {
            acted.ShowProgress(re.remainTime, hasJustBegun: action == CraftAction.Make);
            // The status is read after ShowProgress has received the server's remaining time, and
            // a scroll that is then Made raises its class's count.
            if (acted.dt.Status() == ScrollStatus.Made) madeCounts[role]++;
        }
        ResetHaveNums();
    }

    /// <summary>The mark on the crafting tab goes at once; the reply's count confirms it.</summary>
    private void Take(MakeRollInfo scroll)
    {
        gm.mainScreen.MadeItemTaken();
        gm.Send(Requests.SetMakeItemAction(CraftAction.Take, scroll.scrollSeq), Sender.Crafting);
    }

    /// <summary>
    /// Gives the first shortfall, options before skills, or null when the grade's numbers are
    /// reached.
    /// </summary>
    private static MakeItemText? FaultOfPicks(MakeRollInfo scroll) =>
        Crafting.ParsePicks(scroll.itemOption).Count < Crafting.OptionCount(scroll.Grade()) ? MakeItemText.OptionsMissing
        : Crafting.ParsePicks(scroll.itemSkill).Count < Gear.SkillCount(scroll.Grade()) ? MakeItemText.SkillsMissing
        : null;

    /// <summary>
    /// Gives the first fault found, the name's before the description's, or null. The name is
    /// checked for bad words as a whole, the description word by word.
    /// </summary>
    private MakeItemText? FaultOfWords(string name, string description)
    {
        if (name == "") return MakeItemText.EnterName;
        if (!CheckNickname(name)) return MakeItemText.BadNameCharacters;
        if (gm.skillInfo.CheckBadWords(name)) return MakeItemText.ForbiddenWord;
        if (description == "") return MakeItemText.EnterDescription;
        if (description.Contains(MarketEntry.Separator)) return MakeItemText.TildeInDescription;
        return description.Split(' ').Any(gm.skillInfo.CheckBadWords) ? MakeItemText.ForbiddenWord : null;
    }

    /// <summary>
    /// Finds the first material the player has too little of; holding exactly the amount is enough.
    /// The cast to a nullable makes "nothing missing" come out as null, where a plain enum would
    /// give its zero value and look like a resource.
    /// </summary>
    private Resource? MissingMaterial(MakeRollInfo scroll) => Reward.Parse(scroll.requireStuff)
        .Where(material => gm.GetResourceNum(material.Resource) < material.Amount)
        .Select(material => (Resource?)material.Resource).FirstOrDefault();

    /// <summary>
    /// Checks materials, then picks, then words, and stops at the first fault with an alert, so the
    /// request goes out only when all three pass.
    /// </summary>
    private void Make(ScrollRow row)
    {
        if (MissingMaterial(row.dt) is { } missing)
        {
            gm.Alert($"{gm.Text(MakeItemText.NotEnoughMaterials)}: {gm.NameOf(missing)}");
            // This toggles the panel, so an open one closes, unlike the faults below, which leave
            // it open for correction.
            SetListSize(row);
        }
        else if (FaultOfPicks(row.dt) is { } unpicked)
        {
            gm.Alert(unpicked);
            Reopen(row);
        }
        else if (FaultOfWords(row.dt.itemName, row.dt.itemContent) is { } misworded)
        {
            // The two fields lie below the edge of the list while the row's top is showing.
            gm.Alert(misworded);
            Reopen(row);
            ScrollList.CenterOn(row.panel.Find("MakerInfo"));
        }
        else
        {
            gm.Send(Requests.SetMakeItemAction(CraftAction.Make, row.dt.scrollSeq, row.dt), Sender.Crafting);
        }
    }

    /// <summary>Draws the panel open again from the row's record, with the click of the row's own button.</summary>
    private void Reopen(ScrollRow row)
    {
        // SetListSize toggles, so the panel must be closed first or an open one would stay shut.
        row.SetOpen(false);
        SetListSize(row);
    }

    /// <summary>
    /// Nothing is sent until the popup calls sellScroll.
    /// </summary>
    private void Sell(MakeRollInfo scroll) => Open<PopSellOk>(pop =>
    {
        (pop.sScrollSeq, pop.sTitle, pop.sSubject) =
            (scroll.scrollSeq, gm.Text(MakeItemText.SellScrollTitle), gm.Text(MakeItemText.SellScrollQuestion));
        pop.sellScroll = () => gm.Send(Requests.SetMakeItemAction(CraftAction.Sell, pop.sScrollSeq), Sender.Crafting);
    });

    private void FinishNow(MakeRollInfo scroll)
    {
        if (!gm.CanPay(Resource.Gems, iReduceTimePrice)) return;

        // The price replaces the template's piece that reads "10", and the request is handed to
        // the confirmation instead of being sent here.
        Confirm(
            gm.Text(MakeItemText.FinishNowQuestion).FillMarked(("10", iReduceTimePrice)), gm.Text(PopupText.Ok),
            Requests.SetMakeItemAction(CraftAction.FinishNow, scroll.scrollSeq), Sender.Crafting);
    }
}
