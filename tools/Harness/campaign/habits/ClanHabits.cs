/*
 * Gets the player into a clan and its war, then fights that war in the evening. ClanHabit joins a
 * clan if there is none and signs up for a war; ClanWarHabit becomes due once gm reports the clan
 * as entered. Each ticket walks the war lists anew, because a fight ends back on the main scene.
 */
using Fivefold.Formulas;
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>Joins the best clan that will have the player, and enters it for the next war.</summary>
public sealed class ClanHabit : Habit
{
    private const int KnownFromLevel = 20;

    public override bool IsDue => Me.Level >= KnownFromLevel;

    public override void Do()
    {
        Game.GoToClan(ClanMoves.ClanList);
        if (!gm.isMyClanExistfromClanList && Game.ClanRows("Sub_82").Find(Admits) is { } clan)
        {
            Me.Tap(clan);
            Me.Tap("PopClanInfo/Bg/BtnJoin");
            Me.ClosePopups();
        }

        Game.GoToClan(ClanMoves.ClanWar);
        if (Game.ClanRows("ClanTornaList1").Find(war => war.Find("BtnJoin").IsActive) is { } next) Me.Tap(next.Find("BtnJoin"));
    }

    /// <summary>
    /// The first word of tTimeLast is read as the member count, so "18 / 30" would give 18, and a
    /// full clan is passed over.
    /// </summary>
    private bool Admits(Node clan) => clan.Find<Text>("tClanLvlLimtText").Literal.ToInt() <= Me.Level
        && clan.Find<Text>("tTimeLast").Literal.Split(' ')[0].ToInt() < ClanRules.MostMembers;
}

/// <summary>Uses both tickets of a round in the evening's war.</summary>
public sealed class ClanWarHabit : Habit
{
    private const int WarHour = 21, FightingMinutes = 6;

    public override double RestMinutes => FightingMinutes;

    public override bool IsDue => gm.isMyClanExistClanWar && Me.Now.Hour == WarHour && IntoRound < FightingMinutes;

    private int IntoRound => Me.Now.Minute % ClanMoves.Round.Minutes;

    public override void Do()
    {
        // An empty target list ends the loop even if a ticket is left.
        for (var ticket = 0; ticket < ClanRules.Tickets && OpenTargets() is [_, ..] targets; ticket++)
            Me.Fight(Game.World.Random.Pick(targets).Find("BtnEnter"), "clan war");
    }

    private List<Node> OpenTargets()
    {
        Game.GoToClan(ClanMoves.ClanWar);
        Me.Tap(Game.FirstShown("ClanTornaList1", "BtnRound"));
        // Whole rounds since the hour give the row: if a round took 10 minutes, 21:23 would pick
        // index 2.
        Me.Tap(Game.ClanRows("ClanTornaList2")[Me.Now.Minute / ClanMoves.Round.Minutes].Find("BtnJoin"));
        // The match whose Enter mark is active is taken as the player's own.
        if (Game.ClanRows("ClanTornaList3").Find(match => match.Find("Info/Enter").IsActive) is not { } own) return [];

        Me.Tap(own.Find("Info"));
        return Game.ClanRows("ClanTornaList4")
            .FindAll(row => row.Find<Button>("BtnEnter") is { IsActive: true, Pressable: true });
    }
}
