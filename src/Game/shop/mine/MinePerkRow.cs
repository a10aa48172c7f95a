/*
 * Draws one perk of the mine and takes the taps that buy it. MineList calls Draw whenever it
 * redraws its page. A tap for gems checks the price through MineList.Has and then asks for
 * confirmation; a tap for an ad sends its request once the ad is done. MineReplies books what the
 * server grants, except an upgrade by ad, which is booked here first.
 */
namespace Fivefold.Game;

/// <summary>One of the mine's boosts or upgrades, to be had for gems or for an ad.</summary>
public sealed class MinePerkRow : GameComponent
{
    /// <summary>
    /// Has to match the number in the node's name, by which MineList finds the row; otherwise the
    /// row would show and sell another perk.
    /// </summary>
    public MinePerk perk;

    private MineList List => field ??= Node.GetAbove<MineList>();

    private Pref<DateTime?> LastAd => Pref.MineAd((int)perk);

    private Reward Price => new((Resource)gm.Price(MineRules.CurrencyRow), gm.Price(perk.Terms().PriceRow, 1));

    /// <summary>
    /// The last case takes whatever is not named above it, so a new perk needs its own case or it
    /// is worded as the find rate.
    /// </summary>
    private (MainMineText Title, MainMineText Question) Words => perk switch
    {
        MinePerk.Amount => (MainMineText.DigAmount, MainMineText.DigAmountQuestion),
        MinePerk.Speed => (MainMineText.DigSpeed, MainMineText.DigSpeedQuestion),
        MinePerk.Bag => (MainMineText.BagSize, MainMineText.BagSizeQuestion),
        _ => (MainMineText.FindRate, MainMineText.FindRateQuestion),
    };

    public void Draw()
    {
        SetText("TitleTxt", gm.Text(Words.Title) + (perk.IsUpgrade() ? "" : " x2"));
        SetText("BtnGold/Text", Price.Amount.ToText());
        Find<AdButton>("BtnMovie").CountFrom(LastAd, perk.Terms().AdCoolDownSeconds);
        if (perk.IsUpgrade()) DrawLevel();
        else DrawTimeLeft();
    }

    protected override void OnCreate()
    {
        OnSilentTap("BtnGold", ClickListBtnJewel);
        Find<AdButton>("BtnMovie").Chosen += ClickListBtnMovie;
    }

    private void ClickListBtnJewel()
    {
        if (Find("BtnGold/BtnGoldOff").IsActive) return;

        Play(Sound.Btn);
        if (!List.Has(Price)) return;

        // The "20" is the marker that the wording holds in the price's place, not an amount.
        var question = gm.Text(Words.Question).FillMarked(("20", Price.Amount));
        Confirm(question, gm.Text(PopupText.Ok), Requests.SetMineData(perk.Terms().ForGems));
    }

    private void ClickListBtnMovie() => gm.ads.OnBtnViewAdClicked(this, ClickListBtnMovie2);

    // An upgrade's cool-down starts with the upgrade itself, so an ad that ends after the page has gone costs nothing; a
    // boost's starts once the server has granted it.
    private void ClickListBtnMovie2()
    {
        if (perk.IsUpgrade())
        {
            gm.prefs[LastAd] = gm.Now;
            // Raised before the server answers; if it refuses, MineReplies takes this one level
            // back.
            gm.ChangeMineLevel(perk, +1);
        }
        gm.Send(Requests.SetMineData(perk.Terms().ByAd));
    }

    private void DrawLevel()
    {
        var level = gm.MineLevel(perk);
        // At the top level there is no next effect to show and nothing left to buy, so both
        // buttons go.
        var isMaximum = level >= MineRules.MaxLevel;
        SetText("ExpTxt", isMaximum ? Effect(level) : $"{Effect(level)} → {Effect(level + 1)}");
        Find("MaxTxt").SetActive(isMaximum);
        Find("BtnGold").SetActive(!isMaximum);
        Find("BtnMovie").SetActive(!isMaximum);
    }

    private string Effect(int level) =>
        perk == MinePerk.Bag ? MineRules.BagSize(level).Grouped() : MineRules.FindPercent(level).ToText() + "%";

    private void DrawTimeLeft()
    {
        SetText("ExpTxt", gm.Text(PopupText.TimeLeft));
        // A boost that has run out counts as 0 and reads "-". ApplyBoosts works from the time
        // left, so running it from the countdown lets the digging drop its boost.
        Find<Countdown>("TimeTxt").Start(Math.Max(gm.MineBoostLeft(perk), 0), List.ApplyBoosts,
            seconds => seconds > 0 ? TimeText.GetStringFromSecToDay(seconds) : "-");
    }
}
