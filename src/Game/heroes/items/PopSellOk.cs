namespace Fivefold.Game;

/// <summary>Asks before selling all items of a grade or, on the crafting page, a scroll. The reply closes it.</summary>
public sealed class PopSellOk : GameComponent
{
    /// <summary>What is sold: the grade, or the scroll's number.</summary>
    public string sScrollSeq = "";

    public string sTitle = "", sSubject = "";

    /// <summary>How the crafting page sells its scroll.</summary>
    public Action? sellScroll;

    public void ClickBtnSell()
    {
        if (gm.iMenu == Page.Heroes)
            gm.Send(Requests.SetUserItemAction(ItemAction.SellGrade, itemSeq: sScrollSeq), Sender.GradeSale);
        else if (gm.iMenu == Page.Crafting)
            sellScroll?.Invoke();
    }

    public void ClickBtnClose() => Dismiss();

    /// <summary>Closes the question and shows the gold that the sale has brought.</summary>
    public void Sold(int gold)
    {
        Hide();
        Open<MatopNowRewardPop>().IniInfoString(Reward.Write([new(Resource.Gold, gold)]));
    }

    protected override void OnCreate()
    {
        OnTap("BtnSell", ClickBtnSell);
        OnSilentTap("BtnClose", ClickBtnClose);
        SetText("BtnClose/Text", gm.Text(PopupText.Close));
    }

    protected override void OnShow()
    {
        SetText("TxtTitle", sTitle);
        SetText("TxtSubject", sSubject);
    }
}
