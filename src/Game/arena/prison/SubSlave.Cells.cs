/*
 * Draws the cells with the gold that each prisoner has earned, and the chest whose level enters
 * into that sum. Cells are numbered from 1 and follow the order of Prisoners, which is worked out
 * anew from the server's list at each use. Collecting takes two steps: a tap notes the cell and
 * asks for the player's status, and ContinueCheckInfo calls CollectGold unless the player has been
 * captured.
 */
namespace Fivefold.Game;

// The cells, their gold, and the chest that limits it.
public sealed partial class SubSlave
{
    private const string ChestAd = "Chest/ExpUp/BtnMovie", ChestGems = "Chest/ExpUp/BtnGold";

    /// <summary>The cell whose gold waits for the status check, from 1.</summary>
    private int iSelGoldIdx;

    private int ChestLevel => gm.userInfo.slaveChestLevel.ToIntOr(0);

    /// <summary>
    /// The player's level sets this limit, which is apart from the chest's own top level: reaching
    /// this one greys the buttons, reaching the top hides them.
    /// </summary>
    private bool CanUpgradeChest => ChestLevel < PrisonRules.HighestChestLevel(gm.userInfo.userLevel.ToInt());

    public void ClickGetGold(int idx)
    {
        // The gold's visibility doubles as the rule for collecting: DrawCell shows it once enough
        // time has passed, and CollectGold hides it, so a second tap does nothing until the next
        // redraw.
        if (!CellAt(idx).Find("Gold").IsActive) return;

        Play(Sound.Btn);
        iSelGoldIdx = idx;
        CallMyStatus(Sender.GoldCheck);
    }

    public void ClickBtnUpgrade(ArenaUpdate iType)
    {
        if (!CanUpgradeChest) return;

        if (iType == ArenaUpdate.UpgradeChestByAd)
        {
            gm.ads.OnBtnViewAdClicked(this, () => SaveUpgradeMovie(iType), Pref.PrisonChestAd);
        }
        else if (gm.CanPay(Resource.Gems, PrisonRules.ChestGemPrice))
        {
            Play(Sound.Btn);
            Confirm(gm.Text(MainBattleText.UpgradeChestQuestion), gm.Text(PopupText.Ok), Requests.SetServerUpdate(iType),
                Sender.Prison);
        }
    }

    private void CollectGold()
    {
        // The list may have changed during the status check. A cell number past the last prisoner
        // gives null, and nothing is sent.
        if (Prisoners.ElementAtOrDefault(iSelGoldIdx - 1) is not { } prisoner) return;

        // Set here without waiting for the server's next list, so that a redraw in between counts
        // the gold from now.
        prisoner.slaveGetGoldDate = Dates.Write(gm.ServerNow);
        CellAt(iSelGoldIdx).Find("Gold").Hide();
        Send(Requests.SetServerUpdate(ArenaUpdate.CollectGold, prisoner.targetUserSeq.ToInt()), Sender.Prison);
    }

    private void ResetPrisoners()
    {
        var user = gm.userInfo;
        DrawInmate(Find("PrisonMy"), user.representChar, user.userLevel.ToInt(), user.nickname);
        // With two prisoners, cells 1 and 2 are filled and the third gets null, which draws it as
        // empty.
        for (var number = 1; number <= PrisonRules.Cells; number++)
            DrawCell(CellAt(number), Prisoners.ElementAtOrDefault(number - 1));
    }

    private void DrawCell(Node cell, CombatSlaveInfo? prisoner)
    {
        cell.Find("Hero").SetActive(prisoner is not null);
        cell.Find("Gold").Hide();
        if (prisoner is null)
        {
            cell.Find<Text>("txtName").Value = gm.Text(ArenaText.EmptyCell);
            return;
        }

        var level = gm.GetLevel(prisoner.userExp.ToInt());
        // Gold builds up from the last collection, or from the capture when no collection time can
        // be read.
        var since = Dates.Read(prisoner.slaveGetGoldDate) ?? Dates.Read(prisoner.slaveCapturedDate);
        // The subtraction binds before the ?? operator, so if neither date can be read the time
        // held is zero.
        var held = gm.ServerNow - since ?? TimeSpan.Zero;
        DrawInmate(cell, prisoner.charType, level, prisoner.nickname);
        cell.Find("Gold").SetActive(held.TotalSeconds >= PrisonRules.GoldAfterSeconds);
        cell.Find<Text>("Gold/txtNum").Value = PrisonRules.Gold(held, level, ChestLevel).Grouped();
    }

    private static void DrawInmate(Node cell, string portrait, int level, string nickname)
    {
        // A portrait that is not a number falls back to picture 1.
        cell.Find<Image>("Hero").Src = Pictures.Portrait(portrait.ToIntOr(1));
        cell.Find<Text>("txtName").Literal = $"Lv.{level.ToText()}\n{nickname}";
    }

    private Node CellAt(int number) => Find($"PrisonOther/BtnHero{number.ToText()}");

    private void BindChest()
    {
        Find<AdButton>(ChestAd).Chosen += () => ClickBtnUpgrade(ArenaUpdate.UpgradeChestByAd);
        OnSilentTap(ChestGems, () => ClickBtnUpgrade(ArenaUpdate.UpgradeChestForGems));
    }

    private void DrawChest()
    {
        var isAtTop = ChestLevel >= PrisonRules.TopChestLevel;
        var capacity = Markup.Color(PrisonRules.Capacity(ChestLevel).Grouped(), "#FFCC00");
        SetText("Chest/TxtBoxAmount", $"{gm.Text(MainBattleText.ChestCapacity)} : {capacity}");
        Find("Chest/TxtBoxMaxLevel").SetActive(isAtTop);
        Find("Chest/ExpUp").SetActive(!isAtTop);
        RefreshMovieBtn();
    }

    private void RefreshMovieBtn()
    {
        var ad = Find<AdButton>(ChestAd);
        ad.CountFrom(Pref.PrisonChestAd, PrisonRules.ChestAdCoolDownSeconds, gm.Text(ButtonWordsText.WatchAd));
        // A greyed ad button takes the tap without a click, as the gem button does.
        Find<Button>(ChestAd).Pressable = CanUpgradeChest;
        Find($"{ChestAd}/bgOff").SetActive(!CanUpgradeChest);
        Find($"{ChestGems}/bgOff").SetActive(!CanUpgradeChest);
    }
}
