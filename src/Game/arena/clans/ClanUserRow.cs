namespace Fivefold.Game;

/// <summary>A member of a clan or an applicant, with the buttons that only the leader gets.</summary>
public sealed class ClanUserRow : ClanRow
{
    public ClanMemberRow Who { get; private set; } = null!;

    private Sub81 sub81 => World.Get<Sub81>();

    /// <param name="viewer">The player's rank in this clan. Outsiders cannot open profiles from here.</param>
    public void Show(ClanMemberRow member, bool isApplicant = false, ClanRank viewer = ClanRank.None)
    {
        Who = member;
        Find<Avatar>("BgHero").Show(Who.Portrait, viewer == ClanRank.None ? 0 : Who.UserSeq);
        Find("Crown").SetActive(Who.Rank == ClanRank.Leader);
        SetText("TxtName", $"{Markup.Literal(Who.Nickname)} <color=#F0B541>Lv.{Who.Written.Level}</color>");
        SetText("tTimeLast", $"{gm.Text(ClanInfoText.Since)}: {Who.Since}");
        SetText("tRecord", isApplicant ? "-" : RecordLine());

        var leads = viewer == ClanRank.Leader;
        Find("BtnOutClan").SetActive(leads && !isApplicant && Who.Rank != ClanRank.Leader);
        Find("BtnJoinOk").SetActive(leads && isApplicant);
        Find("BtnJoinNo").SetActive(leads && isApplicant);
    }

    protected override void OnCreate()
    {
        OnSilentTap("BtnOutClan", () => sub81.ClickBtnClanBoot(Index));
        OnSilentTap("BtnJoinOk", () => sub81.ClickBtnClanJoinOk(Index));
        OnSilentTap("BtnJoinNo", () => sub81.ClickBtnClanJoinNo(Index));
    }

    private string RecordLine() => $"{gm.Text(ClanInfoText.Record)}: {Who.Written.Wins}{gm.Text(ClanInfoText.WinsUnit)}"
        + $" / {Who.Written.Losses}{gm.Text(ClanInfoText.LossesUnit)}";
}

/// <summary>The top of a clan's card: badge, name, points, leader and size.</summary>
public sealed class ClanHeading : ClanComponent
{
    public void Show(ClanListing clan, string points, string size)
    {
        SetBadge("Icon", clan.Badge);
        SetLiteral("TxtName", clan.Name);
        SetText("TxtClanPoint", points);
        SetLiteral("Clanjang/Name1", clan.Leader);
        SetText("Clanjang/Name2", $"{gm.Text(ClanInfoText.MemberCount)}: {size}");
    }
}
