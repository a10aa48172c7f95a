/*
 * Shows the player's worn and spare relics on two tabs and the relic boxes on a third. Opening the
 * panel or turning to another tab runs ShowTab, which switches the views and ends in SetList, and
 * that fills the rows from gm.umulList. The taps leave umulList as it is: they check the rules,
 * then send a request or hand one to a question. ChangeUmulDataEnd reads which action was sent
 * last and draws the list again.
 */
namespace Fivefold.Game;

/// <summary>The relic panel: the worn relics, the spare ones, and the boxes that hold more.</summary>
public sealed class SubUmul : GameComponent
{
    public const int WornTab = 1, SpareTab = 2, BoxTab = 3;
    public const int TakeOffButton = 1, BreakButton = 2, WearButton = 3;

    public TabStrip tabs = null!;

    public int iSelTab => tabs.Chosen;

    /// <summary>
    /// Counted over the whole list and not over the rows on view, so the slot check also holds
    /// while the spare tab is open.
    /// </summary>
    public int iWearNum => gm.umulList.Count(Relics.IsWorn);

    private Pool<RelicRow> lists => field ??= new(Find("ListView/ScrollView/Viewport/Content"), "Prefabs/UmulList");

    private int SlotCount => gm.userInfo.umulSlotAmount;

    /// <summary>A code that this version does not know is shown as the book's last relic.</summary>
    public static RelicKind GetUmulInfoGrade(string itemCode) =>
        Relics.All.FirstOrDefault(kind => kind.Code == itemCode.ToInt()) ?? Relics.All[^1];

    public void ClickMainTab(int iNum)
    {
        if (tabs.Turn(iNum)) ShowTab();
    }

    public void SetList()
    {
        // The box tab has no rows. ShowTab has already hidden ListMake and blanked PieceNum, and
        // this return leaves them so.
        if (iSelTab == BoxTab) return;

        var showsWorn = iSelTab == WornTab;
        // The index given to a row is its place among the filtered relics, not in umulList.
        // ClickList and ClickListBtn expect that index.
        lists.Show(gm.umulList.Where(relic => Relics.IsWorn(relic) == showsWorn), (row, relic, index) => row.Show(relic, index));
        // With 3 relics worn and 5 slots this reads "3/5"; the spare tab gives only the number of
        // relics.
        SetText("PieceNum",
            showsWorn ? $"{lists.Count.ToText()}/{SlotCount.ToText()}" : gm.Fill(ProgressionText.RelicCount, lists.Count));
        Find("ListMake").SetActive(showsWorn && SlotCount < RelicRules.MaxSlots);
        SetText("ListMake/BtnMakeSlot/JewelBg/Text", RelicRules.SlotGems(SlotCount).Grouped());
        Find("ListView/EmptyPop").SetActive(lists.Count == 0);
        SetText("ListView/EmptyPop/tSub1", gm.Text(showsWorn ? RuneText.NoRelicWorn : RuneText.NoRelicOwned));
    }

    public void ClickList(int idx)
    {
        Play(Sound.Btn);
        // idx must belong to a row now in the list; unlike ClickListBtn, nothing here catches one
        // outside it.
        Open<PopUmulDicInfo>(detail => detail.Describe(lists[idx].info));
    }

    /// <summary>A tutorial may name a row that is not there; nothing happens then.</summary>
    public void ClickListBtn(int iType, int idx)
    {
        if (lists.Rows.ElementAtOrDefault(idx) is not { info: var relic } row) return;
        if (iType == WearButton && row.IsWearCovered) return;

        // Any type other than take off or break is treated as wear. Full slots are tested before a
        // worn twin, so with 5 of 5 slots taken the player reads SlotsFull even if the same relic
        // is already worn. The twin is found by itemCode, so two copies of one relic are not worn
        // together.
        Play(Sound.Btn);
        if (iType == TakeOffButton) Change(RelicAction.TakeOff, relic);
        else if (iType == BreakButton) AskToBreak(relic);
        else if (iWearNum >= SlotCount) gm.Alert(RuneText.SlotsFull);
        else if (gm.itemInfo.CheckHaveUmul(relic.itemCode).IsWorn) gm.Alert(RuneText.AlreadyWorn);
        else Change(RelicAction.Wear, relic);
    }

    public void ClickBtnMakeSlot()
    {
        // The same formula writes the price on the button in SetList, so the sum asked for follows
        // the current number of slots.
        var price = RelicRules.SlotGems(SlotCount);
        if (!gm.CanPay(Resource.Gems, price)) return;

        Confirm(gm.Fill(RuneText.AddSlotQuestion, price), gm.Text(RuneText.ConfirmAddSlot),
            Requests.SetRelicItemAction(RelicAction.AddSlot), Sender.RelicChange);
    }

    public void ClickUmulDic() => Open<PopUmulDic>();

    /// <param name="iBoxType">1 to 3.</param>
    public void ClickUmulBoxOpen(int iBoxType)
    {
        Play(Sound.Btn);
        // Box 1 is Dusty, and box 3 is two values further. The enum and the question texts after
        // RelicBox1Question must therefore both run on without gaps in the same order.
        var box = RelicBox.Dusty + (iBoxType - 1);
        if (!gm.CanPay(Resource.Gems, box.Gems())) return;

        Confirm(gm.Text(RuneText.RelicBox1Question + (iBoxType - 1)), gm.Text(RuneText.ConfirmBuyBox),
            Requests.SetServerUpdate(ShopGoods.BuyAction, (int)box), Sender.RelicBox);
    }

    public void ChangeUmulDataEnd()
    {
        gm.bMyInfoChange = true;
        // Reads the action from the last API call, so this must run before another request
        // replaces it. The picture for the animation was set earlier, in AskToBreak.
        if (gm.callApi.apiCallData.actionType == RelicAction.Break) Open<PopUpgradeAni>().UpgradeResultSplit();
        SetList();
    }

    protected override void OnCreate()
    {
        OnTap("BtnDic", ClickUmulDic);
        OnTap("ListMake/BtnMakeSlot", ClickBtnMakeSlot);
        // Index counts from 0 and the nodes from 1, so the first box goes to UmulBoxList1.
        foreach (var (index, box) in Enum.GetValues<RelicBox>().Index())
            SetText($"ListView2/UmulBoxList{index + 1}/BtnGet/Price", box.Gems().Grouped());
    }

    protected override void OnShow()
    {
        // Calls ShowTab directly, not through ClickMainTab, so the panel is drawn whatever Turn
        // would answer. The relics already held appear first, and then the server is asked for the
        // list.
        tabs.Mark(WornTab);
        ShowTab();
        Send(Requests.GetRelics(), Sender.RelicList);
    }

    private void ShowTab()
    {
        Find("ListView2").SetActive(iSelTab == BoxTab);
        Find("ListView").SetActive(iSelTab != BoxTab);
        Find<ScrollView>("ListView/ScrollView").ScrollToTop();
        Find("ListMake").Hide();
        SetText("PieceNum", "");
        SetList();
    }

    private void Change(RelicAction action, UmulListInfo relic) =>
        gm.Send(Requests.SetRelicItemAction(action, relic.itemSeq), Sender.RelicChange);

    private void AskToBreak(UmulListInfo relic)
    {
        // The picture is handed over now, while the relic is at hand; ChangeUmulDataEnd is given
        // no relic to take it from.
        World.Get<PopUpgradeAni>().PrepareSplit(Pictures.Relic(relic.itemCode.ToInt()));
        Confirm(gm.Text(RuneText.BreakQuestion), gm.Text(RuneText.ConfirmBreak),
            Requests.SetRelicItemAction(RelicAction.Break, relic.itemSeq), Sender.RelicChange);
    }
}
