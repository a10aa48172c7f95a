namespace Fivefold.Game;

/// <summary>The daily roulette. The server picks the prize; the reel only spins until it is under the marker.</summary>
public sealed class RoulletePop : GameComponent
{
    /// <summary>The start buttons.</summary>
    private const int Free = 1, Ticket = 2, Gems = 3;
    private const string PrizeNameColor = "#F7F8B0";

    private List<RoulettePrize> infos = [];
    private DateTime dtNow;
    private int iTargetIdx;

    private RoulleView Reel => field ??= Find<RoulleView>("Info/RoulleView");

    private ItemInfoList MainItem => gm.roulleteData.mainItemInfo;

    public void ClickBtnClose() => Dismiss();

    public void ClickBtnItem() => Open<PopupItemInfo>().IniItemInfo(MainItem);

    public void ClickBtnStart(int iNum)
    {
        if (StartButton(iNum).Find("OffImg").IsActive) return;

        Play(Sound.Btn);
        if (!CheckChangeDate()) Open<PopRoulletRestart>();
        else if (iNum == Free) Spin(RouletteAction.FreeSpin);
        else if (iNum == Ticket) SpendTicket();
        else AskToSpendGems();
    }

    public bool CheckChangeDate() => gm.ServerNow.Date == dtNow.Date;

    /// <summary>The top prize's grade over its name, as the card and the reel write it.</summary>
    public static string MainItemTitle(GameManager gm, ItemInfoList item)
    {
        var grade = item.Grade();
        var word = Markup.Color($"[{gm.itemClassNames_1[grade - 1]}]", ItemLines.GradeInk(grade));
        return $"{word}\n{Markup.Color(Markup.Literal(item.itemName), PrizeNameColor)}";
    }

    public void SetList()
    {
        infos = RoulettePrize.Parse(gm.roulleteData.rouletteInfo);
        Find<ItemCell>("Info/MainItem/Item").Show(MainItem, CellStyle.CardLevelOnly);
        SetText("Info/MainItem/ItemName", MainItemTitle(gm, MainItem));
        Reel.Load(infos);
    }

    /// <summary>Takes a spin's reply: books a won item and starts the reel.</summary>
    public void SaveRoulleteData(RoulleteInfo reply)
    {
        if (infos.FindIndex(prize => prize.Number == reply.resultRouletteSeq) is >= 0 and var index) iTargetIdx = index;
        if (infos[iTargetIdx].Code == RoulettePrize.MainItem)
        {
            var won = Wire.Copy(MainItem);
            won.itemSeq = reply.mainItemInfo.itemSeq;
            gm.AddToBag(won);
        }

        if (IsShown) Reel.SpinTo(iTargetIdx, ResetBtnStats);
    }

    public void ResetBtnStats()
    {
        var tickets = gm.GetResourceNum(Resource.RouletteTicket);
        Cover(Free, Dates.Read(gm.userInfo.rouletteDate)?.Date == gm.ServerNow.Date);
        // Covered by a count that reads "0"; an empty one does not say that none are left.
        Cover(Ticket, gm.userInfo.rouletteTicket == "0");
        Cover(Gems, false);
        ShowTickets(tickets);
    }

    public void SetBtnDisable()
    {
        foreach (var button in (int[])[Free, Ticket, Gems]) Cover(button, true);
    }

    protected override void OnCreate()
    {
        OnTap("Info/MainItem", ClickBtnItem);
        OnTap("Info/MainItem/Item", ClickBtnItem);
        foreach (var button in (int[])[Free, Ticket, Gems]) OnSilentTap(StartButton(button), () => ClickBtnStart(button));
        ShowPrice(Gems, RoulettePrize.GemPrice.ToText());
        WhileShown(gm.RouletteSpinConfirmed, SetBtnDisable);
    }

    protected override void OnShow()
    {
        dtNow = gm.ServerNow;
        SetList();
        ResetBtnStats();
    }

    private Node StartButton(int button) => Find($"Info/BtnStart{button.ToText()}");

    private void SpendTicket()
    {
        ShowTickets(gm.GetResourceNum(Resource.RouletteTicket) - 1);
        Spin(RouletteAction.TicketSpin);
    }

    // The reply must arrive even if the popup closes, or a won item would be missing from the bag.
    private void Spin(RouletteAction payment)
    {
        SetBtnDisable();
        gm.Send(Requests.SetRoulleteAction(payment), Sender.Roulette);
    }

    private void AskToSpendGems()
    {
        if (!gm.CanPay(Resource.Gems, RoulettePrize.GemPrice)) return;

        gm.sAlertType = GameManager.RouletteSpinAlert;
        Confirm(gm.Text(PopupText.RouletteGemQuestion), gm.Text(PopupText.Ok),
            Requests.SetRoulleteAction(RouletteAction.GemSpin), Sender.Roulette);
    }

    private void Cover(int button, bool isCovered) => StartButton(button).Find("OffImg").SetActive(isCovered);

    private void ShowPrice(int button, string price) => StartButton(button).Find<Text>("Gem/Text").Value = price;

    private void ShowTickets(int tickets) => ShowPrice(Ticket, $"{gm.Text(PopupText.RouletteTickets)} {tickets.ToText()}");
}

/// <summary>Says that the day has changed under the open roulette, and closes it.</summary>
public sealed class PopRoulletRestart : GameComponent, IBackKey
{
    public void OnBackKey() => ClickClose();

    public void ClickClose()
    {
        Screen<RoulletePop>()?.Hide();
        Dismiss();
    }
}

/// <summary>The replies that open and spin the roulette.</summary>
public sealed class RouletteReplies : Replies
{
    protected override void Register()
    {
        On<RoulleteInfo>(Api.SetRoulleteAction).For(RouletteAction.Open)
            .Do(reply => Open<RoulletePop>(_ => gm.roulleteData = reply));
        On<RoulleteInfo>(Api.SetRoulleteAction).Do(reply => Screen<RoulletePop>()?.SaveRoulleteData(reply));
    }
}

public sealed partial class GameManager
{
    /// <summary>The prizes and the item with which the roulette was last opened.</summary>
    public RoulleteInfo roulleteData = new();
}
