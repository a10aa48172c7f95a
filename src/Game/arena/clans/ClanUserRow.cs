namespace Fivefold.Game;

/// <summary>A member of a clan or an applicant, with the buttons that only the leader gets.</summary>
public sealed class ClanUserRow : ClanComponent
{
    private ClanMemberRow who = null!;

    /// <param name="viewer">The player's rank in this clan. Outsiders cannot open profiles from here.</param>
    public void Show(ClanMemberRow member, bool isApplicant = false, ClanRank viewer = ClanRank.None)
    {
        who = member;
        Find<Avatar>("BgHero").Show(who.Portrait, viewer == ClanRank.None ? 0 : who.UserSeq);
        Find("Crown").SetActive(who.Rank == ClanRank.Leader);
        SetText("TxtName", $"{Markup.Literal(who.Nickname)} <color=#F0B541>Lv.{who.Level.ToText()}</color>");
        SetText("tTimeLast", $"{gm.Text(ClanInfoText.Since)}: {who.Since}");
        SetText("tRecord", isApplicant ? "-" : RecordLine());

        var leads = viewer == ClanRank.Leader;
        Find("BtnOutClan").SetActive(leads && !isApplicant && who.Rank != ClanRank.Leader);
        Find("BtnJoinOk").SetActive(leads && isApplicant);
        Find("BtnJoinNo").SetActive(leads && isApplicant);
    }

    protected override void OnCreate()
    {
        Offer("BtnOutClan", ClanAction.Kick, ClanInfoText.KickQuestion, ClanInfoText.Kick);
        Offer("BtnJoinOk", ClanAction.Accept, ClanInfoText.AcceptQuestion, ClanInfoText.Accept);
        Offer("BtnJoinNo", ClanAction.Reject, ClanInfoText.RejectQuestion, ClanInfoText.Reject);

        void Offer(string path, ClanAction action, ClanInfoText question, ClanInfoText button) =>
            OnSilentTap(path, () => Screen<Sub81>()?.AskAbout(who, action, question, button));
    }

    private string RecordLine() => $"{gm.Text(ClanInfoText.Record)}: {who.Wins.ToText()}{gm.Text(ClanInfoText.WinsUnit)}"
        + $" / {who.Losses.ToText()}{gm.Text(ClanInfoText.LossesUnit)}";
}

/// <summary>The top of a clan's card: badge, name, points, leader and size.</summary>
public sealed class ClanHeading : ClanComponent
{
    public void Show(ClanListing clan, string size)
    {
        SetBadge("Icon", clan.Badge);
        SetLiteral("TxtName", clan.Name);
        SetText("TxtClanPoint", clan.Points.ToText());
        SetLiteral("Clanjang/Name1", clan.Leader);
        SetText("Clanjang/Name2", $"{gm.Text(ClanInfoText.MemberCount)}: {size}");
    }
}
