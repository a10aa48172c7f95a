/*
 * Fills a row with one raider's rank, portrait, attack, life and damage, and lights it when that
 * raider is the player. A tap on the portrait passes the row's index to the Panel2 above it, so
 * Show has to run before a tap can point at the right raider.
 */
namespace Fivefold.Game;

/// <summary>One raider's figures in the boss room.</summary>
public sealed class RaiderRow : GameComponent
{
    private const int AttackOption = 0, LifeOption = 4;

    /// <summary>
    /// Zero-based: rank 1 gives 0. The tap reads it when it happens, so a row that is shown again
    /// answers for its latest raider.
    /// </summary>
    private int idx;

    /// <param name="nickname">In place of the raider's own, as the player's block has it.</param>
    /// <param name="level">The same.</param>
    public void Show(RaidUserInfo raider, int rank, string? nickname = null, string? level = null)
    {
        idx = rank - 1;
        var (attack, life) = (gm.itemOptionName_1[AttackOption], gm.itemOptionName_1[LifeOption]);
        var bonus = raider.attackAddPoint == 0 ? "" : $"({attack} +{raider.attackAddPoint.ToText()}%)";
        Node.SetStyle(raider.userSeq == gm.raidInfo.myRaidInfo.userSeq ? "rowLit" : "row");
        Find<Image>("BgHero/Hero").Src = Pictures.Portrait(raider.charType);
        Find<Text>("TxtName").Literal = $"[{rank.ToText()}] {nickname ?? raider.nickName}{bonus}";
        SetText("BgHero/TxtLv", $"Lv.{level ?? raider.userLevel.ToText()}");
        SetText("TxtAbil1", $"{attack}:{raider.attackPoint.Grouped()}");
        SetText("TxtAbil2", $"{life}:{raider.lifePoint.Grouped()}");
        SetText("TxtDmg", raider.accumulateDamage.Grouped());
        Find<Bar>("Bar").Amount = raider.LifeShare();
    }

    protected override void OnCreate() => OnSilentTap("BgHero/HeroBtn", () => Node.GetAbove<Panel2>().ClickBtnListHero(idx));
}
