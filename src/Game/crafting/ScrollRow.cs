namespace Fivefold.Game;

/// <summary>One scroll on the crafting page: ready, being made or made. The player's unsent choices live in its record.</summary>
public sealed class ScrollRow : GameComponent
{
    private const int SecondsPerMinute = 60;

    public ScrollPanel panel = null!;

    public MakeRollInfo dt { get; private set; } = new();

    private int FinishNowPrice => gm.Price(Crafting.FinishNowPriceRow, 1);

    private Resource? MissingMaterial => Reward.Parse(dt.requireStuff)
        .Where(material => gm.GetResourceNum(material.Resource) < material.Amount)
        .Select(material => (Resource?)material.Resource).FirstOrDefault();

    public void Show(MakeRollInfo scroll)
    {
        dt = scroll;
        SetText("TitleTxt", gm.ScrollTitle(dt));
        SetText("StatsNum", $"{gm.Text(MakeItemText.OptionCount)}: {Crafting.OptionCount(dt.Grade()).ToText()}   "
            + $"{gm.Text(MakeItemText.SkillCount)}: {Gear.SkillCount(dt.Grade()).ToText()}");
        SetText("ScrollBg/CharTypeTxt", gm.NameOf(dt.Role()));
        Find<Image>("ScrollBg/Icon").Src = Pictures.Scroll(dt.itemType.ToInt());
        Find<Image>("ScrollBg/ClassLine").Tint = GameManager.itemClassLines[dt.Grade() - 1];
        if (dt.Status() == ScrollStatus.Ready) SuggestWords();
        DrawStatus();
    }

    public void ShowProgress(int minutesLeft)
    {
        dt.completeTime = minutesLeft.ToText();
        dt.status = Packed.Field(minutesLeft > 0 ? ScrollStatus.Making : ScrollStatus.Made);
        DrawStatus();
    }

    public void DrawMaterials()
    {
        Find("txtResourceFull").SetActive(dt.Status() == ScrollStatus.Ready && MissingMaterial is not null);
        if (panel.IsShown) panel.DrawMaterials();
    }

    /// <summary>Opens or closes the panel of a ready scroll.</summary>
    public void SetListSize()
    {
        if (dt.Status() != ScrollStatus.Ready) return;

        Play(Sound.Btn);
        SetOpen(!panel.IsShown);
    }

    protected override void OnCreate()
    {
        OnSilentTap("ListBtn", SetListSize);
        OnTap("BtnMake", Make);
        OnTap("BtnSell", Sell);
        OnTap("BtnReduceTime", FinishNow);
        OnTap("BtnGet", () => gm.Send(Requests.SetMakeItemAction(CraftAction.Take, dt.scrollSeq), Sender.Crafting));
    }

    private void SuggestWords()
    {
        var (nickname, slot) = (gm.userInfo.nickname, gm.itemTypeName[dt.Slot() - 1]);
        dt.itemName = $"{nickname}_{slot}";
        dt.itemContent = gm.Text(MakeItemText.DefaultDescription).FillMarked(("user", nickname), ("made", slot));
    }

    private void DrawStatus()
    {
        var (status, minutes) = (dt.Status(), dt.completeTime.ToIntOr(0));
        foreach (var part in new[] { "BtnMake", "BtnSell", "StatsNum", "Arrow" })
            Find(part).SetActive(status == ScrollStatus.Ready);
        Find("GageTime").SetActive(status != ScrollStatus.Ready);
        Find("BtnReduceTime").SetActive(status == ScrollStatus.Making);
        Find("BtnGet").SetActive(status == ScrollStatus.Made);
        Node.SetStyle(status == ScrollStatus.Made ? "rowLit" : "row");
        Find<Bar>("GageTime/TimeBar").Amount = (float)minutes / Crafting.Minutes(dt.Grade());
        SetText("GageTime/RemainTime", status == ScrollStatus.Made
            ? gm.Text(MakeItemText.Done)
            : $"{gm.Text(MakeItemText.TimeLeft)} {TimeText.GetStringFromSec2(minutes * SecondsPerMinute)}");
        SetText("BtnReduceTime/Price/TextNum", FinishNowPrice.Grouped());
        SetOpen(false);
        DrawMaterials();
    }

    private void SetOpen(bool isOpen)
    {
        Find<Image>("Arrow").Src = isOpen ? "Img/ui#arrowUp" : "Img/ui#arrowDown";
        panel.Node.SetActive(isOpen);
        if (!isOpen) return;

        panel.Draw(dt);
        var list = Node.Ancestors.OfType<ScrollView>().First();
        list.Offset = list.Offset with { Y = list.Offset.Y + Node.Bounds.Top - list.Bounds.Top };
    }

    private void Make()
    {
        if (MissingMaterial is { } missing)
        {
            gm.Alert($"{gm.Text(MakeItemText.NotEnoughMaterials)}: {gm.NameOf(missing)}");
            SetOpen(true);
        }
        else if (FirstFault() is { } fault)
        {
            gm.Alert(fault);
            SetOpen(true);
        }
        else
        {
            gm.Send(Requests.SetMakeItemAction(CraftAction.Make, dt.scrollSeq, dt), Sender.Crafting);
        }
    }

    private MakeItemText? FirstFault()
    {
        if (Crafting.ParsePicks(dt.itemOption).Count < Crafting.OptionCount(dt.Grade())) return MakeItemText.OptionsMissing;
        if (Crafting.ParsePicks(dt.itemSkill).Count < Gear.SkillCount(dt.Grade())) return MakeItemText.SkillsMissing;
        if (dt.itemName == "") return MakeItemText.EnterName;
        if (!Names.HasOnlyNameCharacters(dt.itemName)) return MakeItemText.BadNameCharacters;
        if (gm.skillInfo.CheckBadWords(dt.itemName)) return MakeItemText.ForbiddenWord;
        if (dt.itemContent == "") return MakeItemText.EnterDescription;
        if (dt.itemContent.Contains(MarketEntry.Separator)) return MakeItemText.TildeInDescription;
        return gm.skillInfo.CheckBadWords(dt.itemContent) ? MakeItemText.ForbiddenWord : null;
    }

    private void Sell() => Open<PopSellOk>(pop => (pop.sScrollSeq, pop.sTitle, pop.sSubject) =
        (dt.scrollSeq, gm.Text(MakeItemText.SellScrollTitle), gm.Text(MakeItemText.SellScrollQuestion)));

    private void FinishNow()
    {
        if (!gm.CanPay(Resource.Gems, FinishNowPrice)) return;

        Confirm(
            gm.Fill(MakeItemText.FinishNowQuestion, FinishNowPrice), gm.Text(PopupText.Ok),
            Requests.SetMakeItemAction(CraftAction.FinishNow, dt.scrollSeq), Sender.Crafting);
    }
}
