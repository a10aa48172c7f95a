/*
 * Photographs the arena's pages in one session at level 40, playing real fights so that the
 * pictures have results to show. The parts run in a fixed order and share the session: each starts
 * on the screen and at the clock time the last one left. Time is moved by setting the host's
 * clock, which brings on the prison's later state and the tournament's stages without waiting.
 */
using Fivefold.Game;
using static Fivefold.Harness.ArenaMoves;

namespace Fivefold.Harness;

/// <summary>The ladder, the prison, the ranking tower and a tournament from its entry to its records.</summary>
public sealed class ArenaTour : IGalleryTour
{
    public void Walk(Camera camera)
    {
        using var game = GameSession.AtLevel(40, camera.Language);
        // The tour skips hours, and the gift bird would keep flying into its pictures.
        game.gm.prefs[Pref.LastPetGift] = game.gm.Now.AddDays(1);
        game.GoToArena(PageTab.Ladder);
        game.FightBy($"{LadderRow(10)}/Btn1");
        camera.Shoot(game, "ladder");
        Prison(game, camera);
        RankingTower(game, camera);
        Tournament(game, camera);
    }

    private static void Prison(GameSession game, Camera camera)
    {
        game.GoToArena(PageTab.Prison);
        game.FightBy($"{Poster(2)}/BtnBattle");
        // One win and one loss, so that the record holds both outcomes.
        game.FightBy($"{Poster(1)}/BtnBattle", wins: false);
        game.Host.Clock.Advance(TimeSpan.FromMinutes(9));
        // The page is entered again after the clock moves, so that it shows the state nine minutes
        // on.
        game.GoToArena(PageTab.Prison);
        camera.Shoot(game, "prison");
        game.Tap("SubSlave/BtnWarRecord");
        camera.Shoot(game, "prison-record");
        game.Tap("BattleRecordPop/BtnClose");
        game.BeCaptured();
        game.GoToArena(PageTab.Prison);
        camera.Shoot(game, "prison-captive");
    }

    private static void RankingTower(GameSession game, Camera camera)
    {
        // The button is tapped without going to the arena first, so the prison part must end on a
        // page that has this top menu.
        game.Tap("TopMenu/BtnRankTower");
        camera.Shoot(game, "ranking-tower");
        game.FightBy(game.NeighbourInTower());
        // The fight leaves the tower's popup, which has to be opened again for the list.
        game.Tap("TopMenu/BtnRankTower");
        game.World.Get<PopRankingTower>().RequestRankList_Rank(1);
        camera.Shoot(game, "ranking-tower-top");
        // Closed here, because the tournament part carries on in the same session.
        game.Tap("PopRankingTower/Title/BtnClose");
    }

    private static void Tournament(GameSession game, Camera camera)
    {
        // The later stages are set as offsets from this start, not from the current time, so the
        // seconds used up by taps don't add up.
        var start = game.Host.Clock.OpenNextTournaments();
        game.Host.Clock.Advance(TimeSpan.FromMinutes(12));
        game.GoToArena(PageTab.Tournament);
        camera.Shoot(game, "tournaments");
        game.Tap($"{TournamentRow(1)}/BtnJoin");
        camera.Shoot(game, "tournament-joined");
        game.AwaitOwnMatch(start);
        camera.Shoot(game, "tournament-bracket");
        // Set outright to 17 and a half minutes after the start, whatever time the wait for the
        // own match took.
        game.Host.Clock.Now = start.AddMinutes(17.5);
        camera.Shoot(game, "tournament-final", settleSeconds: 5);

        game.Host.Clock.Now = start.AddHours(1);
        game.GoToArena(PageTab.Tournament);
        camera.Shoot(game, "tournaments-finished");
        game.Tap($"{TournamentRow(1)}/BtnRank");
        camera.Shoot(game, "tournament-ranking");
        game.Tap("TornaList3/Title/BtnClose");
        game.Tap("SubTornament/BtnWarRecord");
        camera.Shoot(game, "tournament-records");
        Vacancy(game, camera);
    }

    // Rivals fill every bracket, so an empty place is drawn from a bracket made up for it.
    private static void Vacancy(GameSession game, Camera camera)
    {
        game.GoToArena(PageTab.Tournament);
        // The fields are text, hence the number is converted. Sequence 0 with an empty name makes
        // the vacant place.
        TournamentUserInfo Entrant(int seq, string name, string winLose) => new()
        {
            userSeq = seq.ToText(),
            nickName = name,
            userLevel = "38",
            charType = "2",
            winLose = winLose,
            userTournamentStatus = "2",
        };
        // Four places match the two rounds in totalRound: four, two, one. The vacancy sits beside
        // a named entrant in the list.
        var bracket = new TournamentList
        {
            roundTime = "3_2",
            listInfo =
            [
                new()
                {
                    seq = "1", title = "Cup", roundType = "4", currentRound = "1", totalRound = "2",
                    startDate = Dates.Write(game.gm.ServerNow), myUserSeq = "0",
                },
            ],
            userListInfo = [Entrant(7, "AshFox12", "1"), Entrant(0, "", "0"), Entrant(8, "MossOwl30", "0"), Entrant(9, "IvyCrow7", "0")],
        };
        // The reply must be in place before the panel opens and asks for its bracket. The panel's
        // tournamentSeq matches the seq above.
        game.Answer(Api.GetTournamentList, new HttpReply(200, Wire.Write(bracket)));
        game.gm.Open<TournamentBracket>(panel => panel.tournamentSeq = "1");
        camera.Shoot(game, "tournament-vacancy");
    }
}
