/*
 * Lets the player name a referrer and claim rewards for invited friends. OnShow asks for the list,
 * and ProfileReplies hands the rows to ResetRecomandList, which draws a RecomandUserPrefab for
 * each friend. A row's button sends a claim for its own friend; once that is answered,
 * ProfileReplies asks for the list again, so the rows change through a new reply and not on the
 * tap.
 */
namespace Fivefold.Game;

/// <summary>Referrals: naming who invited the player, and the rewards for the friends whom the player invited.</summary>
public sealed class PopRecommand : GameComponent
{
    private const int RowsAskedFor = 300;

    private Pool<RecomandUserPrefab> recomandUserPrefabs = null!;

    /// <summary>
    /// The comparison is strict, so the panel is already hidden at NamingEndsAtLevel itself.
    /// </summary>
    public void RefreshRecomandPanel() =>
        Find("InputPanel").SetActive(gm.userInfo.userLevel.ToInt() < ReferredFriend.NamingEndsAtLevel);

    public void RequestList() => Send(
        Requests.GetCommonList(ReferredFriend.List, RowsAskedFor).Fill(new() { value1 = 0, value2 = 0 }), Sender.ReferralList);

    public void ResetRecomandList(List<GlobalDefineData> rows)
    {
        // Rows past the limit are dropped here, although the request may bring up to RowsAskedFor
        // of them.
        recomandUserPrefabs.Show(
            rows.Take(ReferredFriend.Limit), (row, data) => row.Show(ReferredFriend.Parse(data), ReferredFriend.LevelAsWritten(data)));
        Find("Empty").SetActive(rows.Count == 0);
        // Uses gm.recommandMemberCount and not the rows, so the percentage does not depend on how
        // many friends are listed.
        SetText("AttackBuff", $"{(gm.recommandMemberCount * HeroSheet.AttackPerReferral).ToText()}%");
    }

    public void OnClick_RequestRecommand() => Send(
        Requests.SetServerUpdate(ServerUpdate.EnterReferrer)
            .Fill(new() { value5 = Find<InputField>("InputPanel/InputField").Value, value6 = 0 }),
        Sender.Referral);

    public void OnClick_HelpBtn() => Find("PopHelp").Show();

    public void ClickBtnClose() => Dismiss();

    protected override void OnCreate()
    {
        recomandUserPrefabs = new(Find("ListView/Viewport/Content"), "Prefabs/social/RecomandUser");
        OnTap("InputPanel/BtnOk", OnClick_RequestRecommand);
        OnTap("BtnHelp", OnClick_HelpBtn);
        OnTap("PopHelp/BtnClose", Find("PopHelp").Hide);
    }

    protected override void OnShow()
    {
        RefreshRecomandPanel();
        RequestList();
    }
}

/// <summary>A friend who named the player, with the next reward for their growth.</summary>
public sealed class RecomandUserPrefab : GameComponent
{
    private const string LevelInk = "#00FF05";

    /// <summary>
    /// The friend whom the row shows now; Show sets it, and the claim is sent for it.
    /// </summary>
    private int userIdx;

    /// <param name="level">The friend's level as the row writes it.</param>
    public void Show(ReferredFriend friend, string level)
    {
        userIdx = friend.UserSeq;
        Node.SetStyle(friend.RewardedLevel >= ReferredFriend.BonusLevel ? "rowLit" : "row");
        Find<Avatar>("Icon").Show(friend.Portrait);
        SetText("Name", $"{Markup.Literal(friend.Nickname)} {Markup.Color($"Lv. {level}", LevelInk)}");
        Find<Text>("LastTime").Literal = friend.LastSeen;
        SetText("BtnGet/Reward", gm.Fill(ReferralText.RewardAtLevel, friend.NextRewardLevel));
        SetText("BtnGet/Amount", friend.NextRewardGems.ToText());
        // The cover and the button follow the same flag, so the cover is on exactly when the
        // button cannot be pressed.
        Find("BtnGet/OffImg").SetActive(!friend.IsRewardDue);
        Find<Button>("BtnGet").Pressable = friend.IsRewardDue;
    }

    public void OnClick_GetReward() => Send(
        Requests.SetServerUpdate(ServerUpdate.ClaimReferralReward, userIdx).Fill(new() { value5 = 0, value6 = 0 }),
        Sender.Referral);

    protected override void OnCreate() => OnTap("BtnGet", OnClick_GetReward);
}
