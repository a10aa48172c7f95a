/*
 * Plays the parts of the game in which players meet, from profiles and prison to clan wars and
 * raids, with its requests going through the abuser, which tries wrong variants before the valid
 * one. The valid one must be accepted, so each method first prepares the state it needs, by
 * earlier requests, by moving the virtual clock or by editing players and tables directly. Server,
 * clock and players are shared, so changes last from one method to the next. ClanWars looks for
 * the clan name that Clans founds, so Clans has to run first.
 */
using Fivefold.Formulas;
using Fivefold.Server;

namespace Fivefold.Tests;

// What a player does with and against others.
public sealed partial class AbuseTests
{
    private const int SwitchChannel = 9002;

    private void Profiles()
    {
        var targetUserSeq = stranger.Id;
        var level = me.Read(player => player.Level);
        stranger.Edit(player => player.RaiseToLevel(level));
        Do(Api.GetUserInfoTarget, new { targetUserSeq });
        Do(Api.SetGameCombatResult, new { actionType = CombatResult.Challenge, targetUserSeq, winLose = Outcome.Won });
        Update(ProfileAction.GiveHelperPoint, targetUserSeq);
        Update(ProfileAction.Block, targetUserSeq);
        Do(Api.SetServerUpdate, new { actionType = ProfileAction.Report, value1 = targetUserSeq, value5 = "Rude" });
        Each(Api.GetCommonList, actionType => new { actionType, pageNum, pageSize }, Enum.GetValues<Ranking>());

        // The referral must exist before the list is read, because the last friend in it is taken
        // to be the newcomer.
        abuser.Do<Reply>(newcomer, Api.SetServerUpdate, new { actionType = ServerUpdate.EnterReferrer, value5 = "Thistle" });
        var friends = Do<CommonListData>(Api.GetCommonList, new { actionType = ReferredFriend.List }).commonList;
        // The list entry names the level of the next reward, so the newcomer is raised to just
        // that before the claim.
        newcomer.Edit(player => player.RaiseToLevel(ReferredFriend.Parse(friends[^1]).NextRewardLevel));
        Update(ServerUpdate.ClaimReferralReward, newcomer.Id);

        Update(SwitchChannel, ChatChannel.World);
        Do(Api.SetBoardAction, new { boardType = BoardType.Chat, actionType = BoardAction.Post, title = "Hello" });
        Share(ChatShare.Item, me.Read(player => Item.AllOf(player))[0].Id);
        // Takes the last chat entry for the item just shared, so nothing else may be posted in
        // between.
        var link = Do<MailList>(Api.GetBoardList, new { boardType = BoardType.Chat }).listInfo[^1];
        Do(Api.GetUserItem, new { actionType = ChatLineKind.Item.OpeningAction(), itemSeq = link.seq });
    }

    private void Ladder()
    {
        var targetUserSeq = Do<CombatInfoReturn>(Api.GetCombatList, new { listType = 1 }).combatInfo[^1].targetUserSeq;
        Do(Api.SetGameCombatResult, new { actionType = CombatResult.Ladder, targetUserSeq, winLose = Outcome.Won });
        Do(Api.SetReward, new { actionType = CombatResult.Ladder, value1 = targetUserSeq });
    }

    private void Prison()
    {
        var targetUserSeq = Do<SlaveListInfo>(Api.GetSlaveList, new { listType = ArenaList.Prison }).combatInfo[0].targetUserSeq;
        Fight(PrisonFight.Capture);
        Clock.Advance(TimeSpan.FromMinutes(10));
        Update(ArenaUpdate.CollectGold, targetUserSeq);
        Each(Api.SetServerUpdate, actionType => new { actionType },
            ArenaUpdate.RenewTargetsByAd, ArenaUpdate.RenewTargetsForGems);
        // Begins a capture directly in the realm, so that the escape fight below has one to end.
        me.Edit(player => Capture.Begin(player.AsContender(), player.Realm.Population[targetUserSeq.ToInt()], player.Now, 1));
        Fight(PrisonFight.Escape);
        Clock.Advance(TimeSpan.FromDays(1));
        Do(Api.SetServerUpdate, new { actionType = ArenaUpdate.RenewTargetsFree });

        // Names prison_fights as a table where others' rows may change; otherwise the abuser would
        // note a finding when a fight touches another client's row there.
        void Fight(PrisonFight slavetype) => abuser.Do<Reply>(me, Api.SetGameCombatResult,
            new { actionType = CombatResult.Prison, targetUserSeq, winLose = Outcome.Won, slavetype }, "prison_fights");
    }

    private void RankingTower()
    {
        Do(Api.GetCommonList, new { actionType = ArenaBoard.RankingTower, pageNum });
        foreach (var end in new[] { RankingFight.Lost, RankingFight.Won })
        {
            Clock.Advance(RankingTowerRules.TicketPeriod);
            // Each sends its kinds in order, so the two rounds give Started, Lost, then a ticket
            // period later Started, Won.
            Each(Api.SetServerUpdate,
                value1 => new { actionType = ServerUpdate.RankingTowerFight, value1, value2 = Population.FirstRivalId },
                RankingFight.Started, end);
        }
    }

    /// <summary>
    /// Plays two tournaments, one from each seat of a pair. The update swaps neighbouring slots, 0
    /// with 1 and 2 with 3, but only if the player's slot has the wrong parity for the round. In
    /// the first round a player in slot 5 moves to 4 and the one in 4 moves to 5, so opponents stay
    /// together.
    /// </summary>
    private void Tournaments()
    {
        const string Tournament = Api.SetTournamentActionController;
        // Declared outside the loop because the claim at the end names the last tournament joined.
        var tournamentSeq = "";
        foreach (var (slot, actionType) in new[] { MatchReport.FirstWindow, MatchReport.SecondWindow }.Index())
        {
            var start = Clock.OpenNextTournaments();
            var list = new { tournamentSeq = 0, pageNum, pageSize };
            tournamentSeq = Do<TournamentList>(Api.GetTournamentList, list).listInfo[0].seq;
            Do(Tournament, new { actionType = TournamentAction.Join, tournamentSeq });
            Clock.Now = start;
            // Reading the list lets the server catch up with the clock. The update below needs the
            // player's slot: were it null, the condition would be null too and no row would
            // change.
            Do(Api.GetTournamentList, new { tournamentSeq, tournamentStatus = TournamentStatus.Any });

            // The first of a pair reports in the first window, and the second in the other.
            Store($"""
                UPDATE tournament_entrants SET slot = slot + 1 - 2 * (slot % 2)
                WHERE tournament_id = {tournamentSeq} AND {slot} !=
                    (SELECT slot % 2 FROM tournament_entrants WHERE tournament_id = {tournamentSeq} AND contender_id = {me.Id})
                """);
            // Counted from the start, to which the clock was set above, so nothing in between may
            // leave the clock moved.
            Clock.Advance(TimeSpan.FromSeconds(TournamentHours.SecondWindowOpens));
            Do(Tournament, new { actionType, tournamentSeq, value = Outcome.Won });
        }

        Clock.Advance(TimeSpan.FromHours(1));
        Do(Tournament, new { actionType = TournamentAction.Claim, tournamentSeq });
    }

    private void Clans()
    {
        // Sent plainly, without wrong variants; the same query goes through the abuser once the
        // clan exists.
        me.Send<ClanInfo>(Api.GetClan, new { actionType = ClanQuery.OwnAndList, pageNum, pageSize });
        Each(Api.SetClanAction,
            actionType => new { actionType, name = "Bramblers", description = "Hi", badge = 1, limitLevel = 1 },
            ClanAction.Found, ClanAction.ChangeSettings);
        Do(Api.SetClanAction, new { actionType = ClanAction.ChangeNotice, todayMessage = "Hello" });
        var clan = me.Info.clanSeq;
        Do(Api.GetClan, new { actionType = ClanQuery.OwnAndList, pageNum, pageSize, orderBy = 0 });
        Do(Api.GetClan, new { actionType = ClanQuery.Card, clanSeq = clan });

        // Clan actions spell this field clantSeq, while the card query above uses clanSeq. The
        // names go out as JSON keys, so they must stay different.
        var apply = new { actionType = ClanAction.Apply, clantSeq = clan };
        abuser.Do<Reply>(stranger, Api.SetClanAction, apply);
        // Goes past the abuser, as it only provides an application to reject; the stranger's has
        // already tried the wrong variants.
        newcomer.Try(Api.SetClanAction, apply);
        Decide(ClanAction.Reject, newcomer);
        Decide(ClanAction.Accept, stranger);
        abuser.Do<Reply>(stranger, Api.SetClanAction, new { actionType = ClanAction.Leave }, "clan_members");
        // The stranger has just left, so membership is restored directly to give the kick somebody
        // to remove.
        stranger.Edit(player => Clan.Find(player.Realm, clan.ToInt())!.Admit(player.Realm, player.Id));
        Decide(ClanAction.Kick, stranger);

        void Decide(ClanAction actionType, ApiClient other) =>
            abuser.Do<Reply>(me, Api.SetClanAction, new { actionType, userSeq = other.Id }, "clan_members");
    }

    private void ClanWars()
    {
        const string War = Api.SetClanWarTournamentAction;
        // One minute before the next day's war start: were that at 20:00, the clock would show
        // 19:59. The clan joins while the war still waits, and the minute added afterwards begins
        // it.
        Clock.Now = Clock.Now.Date.AddDays(1) + ClanMoves.WarStart.TimeOfDay - TimeSpan.FromMinutes(1);
        var wars = new { actionType = ClanWarQuery.Wars, status = WarState.Waiting, pageNum, pageSize };
        var clanWarMainSeq = WarListing.Parse(Do<ClanWarList>(Api.GetClanWarList, wars).commonList[0]).Id;
        Do(War, new { actionType = ClanWarAction.Join, clanWarMainSeq });
        Clock.Advance(TimeSpan.FromMinutes(1));

        var matches = new { actionType = ClanWarQuery.Matches, clanWarMainSeq, clanWarMainRound = 1 };
        // Single throws unless exactly one side bears the name given in Clans. The match id of
        // that side serves as tournamentSeq from here on.
        var tournamentSeq = Do<ClanWarList>(Api.GetClanWarList, matches).commonList.Select(WarSide.Parse)
            .Single(side => side.Name == "Bramblers").MatchId;
        var targets = Do<TournamentList>(Api.GetClanWarTournamentList, new { tournamentSeq }).userListInfo;
        // Zip pairs the win with the first target and the loss with the second, so both reports
        // are sent only if there are at least two targets.
        foreach (var (end, target) in new[] { MatchReport.ClanWarWon, MatchReport.ClanWarLost }.Zip(targets))
        {
            Do(War, new { actionType = ClanWarAction.StartFight, tournamentSeq, value = target.userSeq });
            Do(War, new { actionType = end, tournamentSeq, value = target.userSeq });
        }

        Clock.Advance(TimeSpan.FromHours(1));
        Each(Api.GetClanWarList, actionType => new { actionType, clanWarMainSeq }, ClanWarQuery.Rounds, ClanWarQuery.Ranking);
        // Sets the outcome by hand, so that the speech does not depend on how the fights went. The
        // second statement has no condition and clears the speech of every war.
        Store($"UPDATE clan_war_entries SET rank = 0 WHERE is_volunteer; UPDATE clan_wars SET speech = NULL");
        // Here clantSeq carries the id of the war, not of the clan.
        Do(Api.SetClanAction, new { actionType = ClanAction.GiveSpeech, clantSeq = clanWarMainSeq, todayMessage = "Hooray" });
    }

    private void Raids()
    {
        // First throws if no planned room admits the player's level. The clock then jumps to the
        // opening of the room found, before anything is sent to it.
        var boss = RoomPlan.Around(RoomKind.FieldBoss, Clock.Now, before: -1, after: 1).First(Admits);
        Clock.Now = boss.Opens;
        Do(Api.GetRaidList, new { raidType = RoomType.Raid, raidStatus = RoomStatus.Open, pageNum, pageSize });
        Act(boss, RaidAction.Join, "900_900");
        Act(boss, RaidAction.EnterBossRoom, "30");
        Act(boss, RaidAction.Attack, RaidRules.Great);
        foreach (var recovery in new[] { RaidAction.Potion, RaidAction.Rise })
        {
            // Life is emptied before each recovery, so that Rise does not start from what Potion
            // restored.
            Store($"UPDATE raid_members SET life = 0 WHERE id = {me.Id}");
            Act(boss, recovery);
        }

        var marathon = RoomPlan.Around(RoomKind.Marathon, Clock.Now, before: 0, after: 0).First(Admits);
        Act(marathon, RaidAction.Join, "900_900");
        Act(marathon, RaidAction.TakeDie);
        Act(marathon, RaidAction.Move, marathon.Course.CellsOf(1)[0].ToString());
        Act(marathon, RaidAction.Continue);
        Do(Api.GetRaidRankingList, new { actionType = RaidRules.Ranking, raidSeq = marathon.Id, pageNum, pageSize });
        Do(Api.GetCommonData, new { actionType = RaidRules.PrizeTable, value1 = marathon.Id });

        // Both rewards are claimed only after the marathon closes, which is why the boss plan is
        // kept until here.
        Clock.Now = marathon.Closes;
        Do(Api.GetRaidList, new { raidType = RoomType.Marathon, raidStatus = RoomStatus.Ended, pageNum, pageSize });
        Do(Api.SetReward, new { actionType = RoomClaim.Raid, value1 = boss.Id });
        Do(Api.SetReward, new { actionType = RoomClaim.Marathon, value1 = marathon.Id });

        bool Admits(RoomPlan plan) => plan.Tier.Admits(me.Read(player => player.Level));

        // Leaves the value out instead of sending null, because the abuser turns each field's JSON
        // node into text and a JSON null has no node.
        void Act(RoomPlan plan, RaidAction actionType, string? value = null) => Do(Api.SetRaidAction,
            value is null ? new { actionType, raidSeq = plan.Id } : new { actionType, raidSeq = plan.Id, value });
    }
}
