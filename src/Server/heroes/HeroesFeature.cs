/*
 * Handles requests about a player's heroes and adds those heroes to the player's descriptions.
 * `Register` ties each action to a handler, which reads the fields, checks them, writes to the
 * database and replies with the hero concerned. Team membership lives in the hero's flags, and the
 * handlers keep a team from losing its last member: `ChangeTeam` refuses to remove it, and
 * `Dismiss` takes only heroes without a team.
 */
namespace Fivefold.Server;

/// <summary>A player's heroes: recruiting, dismissing and naming them, and the four teams.</summary>
public sealed class HeroesFeature() : Feature(300)
{
    public override void Register(Routes routes)
    {
        routes.On(Api.SetCharacter, CharacterAction.FirstHero, ChooseFirstHero);
        routes.On(Api.SetCharacter, CharacterAction.Recruit, Recruit);
        routes.On(Api.SetCharacter, CharacterAction.Dismiss, Dismiss);
        routes.On(Api.SetCharacter, CharacterAction.RenameHero, Rename);
        routes.On(Api.SetAttackTeam, ChangeTeam);
    }

    public override void Outfit(Player player)
    {
        // One hero for each slot that a team has at this level, as far as the classes go; being in
        // all teams, they fill each one alike.
        foreach (var heroClass in HeroTypes.Classes.Take(Training.TeamSlots(player.Level)))
            Hero.Add(player, (int)heroClass, Hero.AllTeams);
    }

    public override void Describe(Player player, UserResource block)
    {
        block.charCount = player.Db.One<int>($"SELECT count(*) FROM heroes WHERE player_id = {player}");
        // These are the points that the level grants, not the skills learned.
        block.skillCount = Levels.SkillPoints(player.Level);
    }

    public override void Describe(Player player, UserInfoClass info) =>
        info.characterInfoList.AddRange(Hero.AllOf(player).Select(hero => hero.ToWire()));

    // The client asks again when it never saw the reply; the first choice stands.
    private static Reply ChooseFirstHero(Player player, Fields request)
    {
        var type = request.Int("charType", (int)HeroClass.Warrior, (int)HeroClass.Priest);
        // Heroes come sorted by id, so a repeat gets the oldest one, whatever type it asks for,
        // and the portrait stays.
        if (Hero.AllOf(player) is [var first, ..]) return first.ToReply();

        player.Portrait = type;
        return Hero.Add(player, type, Hero.AllTeams).ToReply();
    }

    private static Reply Recruit(Player player, Fields request)
    {
        var type = request.Int("charType");
        // Checked before the price is looked up, so only listed types can be bought.
        Require(Training.Recruits.Contains(type));
        player.Spend(Resource.Gems, Training.RecruitGems(type));
        var hero = Hero.Add(player, type);
        player.Report(Deed.HeroRecruited);
        return hero.ToReply();
    }

    // The table's keys return the hero's gear to the bag.
    private static Reply Dismiss(Player player, Fields request)
    {
        var hero = Hero.Of(player, request.Int("charSeq"));
        Require(hero.Teams == Roster.NoTeams, ErrorCode.InUse);
        player.Db.Execute($"DELETE FROM heroes WHERE id = {hero.Id}");
        return hero.ToReply();
    }

    private static Reply Rename(Player player, Fields request)
    {
        // This is a changed copy; nothing is stored until `Save`, after both name checks. The hero
        // itself is left out of the search for namesakes, so keeping its present name passes.
        var hero = Hero.Of(player, request.Int("charSeq")) with { Name = request.Text("value") };
        RequireNone(Names.Check(hero.Name));

        // Heroes of one type are born namesakes, but the player cannot make more.
        Require(!Hero.AllOf(player).Exists(other => other.Id != hero.Id && other.Name == hero.Name), ErrorCode.NameTaken);
        return hero.Save(player.Db).ToReply();
    }

    // The flags that the client proposes are ignored: only the named team changes.
    private static Reply ChangeTeam(Player player, Fields request)
    {
        var (action, team) = (request.Choice<TeamAction>("actionType"), request.Choice<Team>("currentAttackType"));
        var hero = Hero.Of(player, request.Int("charSeq"));
        var members = Hero.AllOf(player).FindAll(member => member.IsIn(team));
        var (joins, slots) = (action != TeamAction.Remove, Training.TeamSlots(player.Level));
        // Adding or replacing needs a hero outside the team, removing one inside it. The counts
        // below rely on this.
        Require(hero.IsIn(team) != joins, ErrorCode.AlreadyDone);
        switch (action)
        {
            case TeamAction.Add:
                // The hero is not among the members yet: with 3 slots, 2 members pass and 3 do
                // not.
                Require(members.Count < slots, ErrorCode.TeamFull);
                break;
            case TeamAction.Remove:
                Require(members.Count > 1, ErrorCode.LastTeamMember);
                break;
            case TeamAction.Replace:
                // With a single slot the newcomer can only take the place of whoever is there, so
                // the team is emptied first.
                Require(slots == 1, ErrorCode.LevelTooHigh);
                foreach (var member in members) member.WithTeam(team, isMember: false).Save(player.Db);
                break;
        }

        return hero.WithTeam(team, joins).Save(player.Db).ToReply();
    }
}
