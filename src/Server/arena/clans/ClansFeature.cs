/*
 * Runs the clan routes: lists and cards to read, and actions that found, change, join or leave a
 * clan. Each route passes through UpToDate, which founds the rival clans and plays out due war
 * rounds before the handler looks at anything. Actions check their conditions and throw a Refusal
 * on failure, and those for leaders find their clan through Clan.LedBy, not through an id in the
 * request. Newcomers enter by Welcome, whether a leader accepts them or a rival's clan takes them
 * at once, while founders are admitted directly.
 */
namespace Fivefold.Server;

/// <summary>Founding, finding, joining, running and leaving clans.</summary>
public sealed class ClansFeature() : Feature(1600)
{
    public override void Register(Routes routes)
    {
        routes.On(Api.GetClan, ClanQuery.OwnAndList, UpToDate(OwnAndList));
        routes.On(Api.GetClan, ClanQuery.Card, UpToDate((player, request) => Card(player, Named(player, request, "clanSeq"))));

        On(ClanAction.Found, Found);
        On(ClanAction.ChangeSettings, ChangeSettings);
        On(ClanAction.ChangeNotice, ChangeNotice);
        On(ClanAction.Apply, Apply);
        On(ClanAction.Accept, Accept);
        // Rejecting is only the first half of accepting: the application is deleted and the
        // returned applicant is dropped.
        On(ClanAction.Reject, (player, request) => TakeApplicant(player, request));
        On(ClanAction.Kick, Kick);
        // Both ways of leaving end in the same method, which checks for itself whether the player
        // leads. A leader who sends the plain action is succeeded just the same.
        On(ClanAction.Leave, (player, _) => Leave(player, Clan.Of(player)));
        On(ClanAction.LeaveAsLeader, (player, _) => Leave(player, Clan.LedBy(player)));
        On(ClanAction.GiveSpeech, ClanWarFeature.GiveSpeech);

        // Adapts actions without a result to the reply that the route must return. The empty reply
        // means success, since a refusal leaves by exception before it is built.
        void On(ClanAction action, Action<Player, Fields> act) =>
            routes.On(Api.SetClanAction, action, UpToDate((player, request) =>
            {
                act(player, request);
                return new SetClanAction();
            }));
    }

    /// <summary>
    /// A rival may be looked up before any clan route has run, so the rival clans are founded here
    /// as well. The members are handed over as a function and read only when somebody calls it.
    /// </summary>
    public override ClanTag? ClanOf(Contender who)
    {
        if (who.IsRival) RivalClans.EnsureFounded(who.Realm);
        return Clan.Of(who.Realm, who.Id) is { } clan
            ? new(clan.Id, clan.Name, clan.Badge, () => clan.Members(who.Realm).ConvertAll(member => member.ContenderId))
            : null;
    }

    public override void Describe(Player player, UserInfoClass info)
    {
        if (Clan.Of(player.Realm, player.Id) is { } clan) (info.clanName, info.clanSeq) = (clan.Name, clan.Id.ToText());
    }

    /// <summary>Plays out what is due first, so that past rounds are fought by the members of their time.</summary>
    internal static RouteHandler UpToDate(RouteHandler handler) => (player, request) =>
    {
        // This must come before the handler. EnsureFounded does nothing once any clan exists, so
        // if a player's clan were inserted first, the rivals would never get theirs.
        RivalClans.EnsureFounded(player.Realm);
        ClanWar.CatchUp(player.Realm);
        return handler(player, request);
    };

    /// <summary>A description, notice or speech. A "|" in it would shift the fields of every row that carries it.</summary>
    internal static Localized Typed(Fields request, string key)
    {
        var text = request.Text(key).Trim();
        // The length is taken after trimming, so a text of nothing but spaces counts as 0 and is
        // refused.
        Require(text.Length is > 0 and <= ClanRules.LongestText, ErrorCode.InvalidText);
        Require(!text.Any(letter => letter == '|' || char.IsControl(letter)), ErrorCode.InvalidText);
        Require(!Names.HasForbiddenWord(text), ErrorCode.ForbiddenWord);
        return Localized.Same(text);
    }

    private static Clan Named(Player player, Fields request, string key) =>
        Clan.Find(player.Realm, request.Int(key)) ?? throw new Refusal(ErrorCode.NotFound);

    private static ClanInfo OwnAndList(Player player, Fields request)
    {
        var (realm, reply) = (player.Realm, new ClanInfo());
        if (Clan.Of(realm, player.Id) is { } own)
        {
            // Applications that are due are added before the list of applicants is read below, or
            // the leader would see them only on the next request.
            RivalClans.CatchUpApplicants(realm, own);
            reply = Card(player, own);
            reply.myMemberRequestList = own.Applicants(realm).ConvertAll(applicant => applicant.ToRow(realm.Population));
        }

        var clans = Clan.All(realm).ConvertAll(clan => clan.Listing(realm));
        // Text that is no number becomes 0, and a value that names neither of the two name orders
        // sorts by points, highest first. Clans with equal keys keep the order of Clan.All, as the
        // sort is stable.
        var sorted = (ClanSortingState)request.Text("orderBy").ToIntOr(0) switch
        {
            ClanSortingState.Ascend_Name => clans.OrderBy(clan => clan.Name, StringComparer.OrdinalIgnoreCase),
            ClanSortingState.Descend_Name => clans.OrderByDescending(clan => clan.Name, StringComparer.OrdinalIgnoreCase),
            _ => clans.OrderByDescending(clan => clan.Points),
        };
        // The page is cut after sorting, but rowCount is the number of all clans, so the client
        // can tell how many pages there are.
        var (skip, take) = request.Page();
        (reply.commonList, reply.rowCount) = ([.. sorted.Skip(skip).Take(take).Select(clan => clan.ToRow())], clans.Count);
        return reply;
    }

    private static ClanInfo Card(Player reader, Clan clan)
    {
        var members = clan.Members(reader.Realm);
        var rank = members.Find(member => member.ContenderId == reader.Id) switch
        {
            null => ClanRank.None,
            { IsLeader: true } => ClanRank.Leader,
            _ => ClanRank.Member,
        };
        // The notice is for members: a reader from outside gets an empty text in its place, while
        // the description is shown to both.
        var notice = rank == ClanRank.None ? "" : Read(clan.Notice);
        return new()
        {
            myClanInfo = new ClanCard(clan.Listing(reader.Realm), Read(clan.Description), notice, rank).ToString(),
            myMemberList = members.ConvertAll(member => member.ToRow(reader.Realm.Population)),
        };

        string Read(string packed) => Localized.Unpack(packed).In(reader.Locale);
    }

    private static (int Badge, int JoinLevel, Localized Description) Settings(Fields request) => (
        request.Int("badge", 1, ClanRules.Badges), request.Int("limitLevel", 0, ClanRules.HighestJoinLevel),
        Typed(request, "description"));

    private static void Found(Player player, Fields request)
    {
        var name = request.Text("name");
        Require(Clan.Of(player.Realm, player.Id) is null, ErrorCode.AlreadyInClan);
        Require(player.Level >= ClanRules.FoundingLevel, ErrorCode.LevelTooLow);
        // The pattern matches any result other than None and keeps it in fault, so the player gets
        // the exact reason.
        if (Names.Check(name) is not ErrorCode.None and var fault) throw new Refusal(fault);
        Require(!player.Db.Any($"SELECT 1 FROM clans WHERE name = {name}"), ErrorCode.ClanNameTaken);

        // The settings are read before the gems are spent, so a description that Typed refuses
        // costs nothing.
        var (badge, joinLevel, description) = Settings(request);
        player.Spend(Resource.Gems, ClanRules.FoundingGems);
        Clan.Found(player.Realm, name, badge, joinLevel, description, player.Now).Admit(player.Realm, player.Id, asLeader: true);
    }

    private static void ChangeSettings(Player player, Fields request)
    {
        var clan = Clan.LedBy(player);
        var (badge, joinLevel, description) = Settings(request);
        player.Db.Execute($"""
            UPDATE clans SET badge = {badge}, join_level = {joinLevel}, description = {description.Pack()} WHERE id = {clan.Id}
            """);
    }

    private static void ChangeNotice(Player player, Fields request)
    {
        var clan = Clan.LedBy(player);
        player.Db.Execute($"UPDATE clans SET notice = {Typed(request, "todayMessage").Pack()} WHERE id = {clan.Id}");
    }

    private static void Apply(Player player, Fields request)
    {
        var (realm, clan, own) = (player.Realm, Named(player, request, "clantSeq"), Clan.Of(player.Realm, player.Id));
        // A repeated request for the player's own clan succeeds quietly. This happens when a
        // rival's clan admitted them at once and the client asks again.
        if (own?.Id == clan.Id) return;

        Require(own is null, ErrorCode.AlreadyInClan);
        Require(player.Level >= clan.JoinLevel, ErrorCode.LevelTooLow);
        RequireRoom(realm, clan);

        // A rival never keeps anybody waiting.
        if (Population.IsRival(clan.LeaderId(realm))) Welcome(clan, player.AsContender());
        else clan.TakeApplication(realm, player.Id, player.Now);
    }

    private static void Accept(Player player, Fields request)
    {
        var (clan, applicant) = TakeApplicant(player, request);
        // Apply checked the room too, but the clan may have filled up while the applicant was
        // waiting.
        RequireRoom(player.Realm, clan);
        Welcome(clan, applicant);
    }

    /// <summary>Takes somebody off the waiting list of the clan that the player leads.</summary>
    private static (Clan Clan, Contender Applicant) TakeApplicant(Player player, Fields request)
    {
        var (clan, id) = (Clan.LedBy(player), request.Int("userSeq"));
        // The delete is also the check: no row removed means that nobody with this id was waiting.
        // The clan id keeps a leader to their own list.
        var taken = player.Db.Execute($"DELETE FROM clan_applications WHERE clan_id = {clan.Id} AND contender_id = {id}");
        Require(taken > 0, ErrorCode.NotFound);
        return (clan, player.Realm.Population[id]);
    }

    /// <summary>
    /// Must run before somebody is admitted, as it asks for one free place. With a limit of 30, a
    /// clan of 29 passes and one of 30 is refused.
    /// </summary>
    private static void RequireRoom(Realm realm, Clan clan) =>
        Require(clan.Size(realm) < ClanRules.MostMembers, ErrorCode.ClanFull);

    private static void Welcome(Clan clan, Contender newcomer)
    {
        clan.Admit(newcomer.Realm, newcomer.Id);
        newcomer.Realm.Announce(RivalClans.Rules.Joined.With(newcomer.Nickname), clan.Id);
    }

    private static void Kick(Player player, Fields request)
    {
        var (clan, id) = (Clan.LedBy(player), request.Int("userSeq"));
        // A leader who kicked themselves would skip the succession in Leave and so leave the clan
        // without a leader.
        Require(id != player.Id, ErrorCode.NotYourself);
        Require(clan.Dismiss(player.Realm, id), ErrorCode.NotFound);
    }

    /// <summary>A leader is succeeded by the person who has served longest. Without one, the clan disbands.</summary>
    private static void Leave(Player player, Clan clan)
    {
        var realm = player.Realm;
        // Read before Dismiss, which takes away the membership that tells who leads.
        var wasLeader = clan.LeaderId(realm) == player.Id;
        clan.Dismiss(realm, player.Id);
        if (!wasLeader) return;

        // Find takes the first person in the order of Members, so that order decides who inherits.
        // Rivals are passed over: a clan with only rivals left disbands.
        if (clan.Members(realm).Find(member => member.IsPerson) is { } heir)
        {
            realm.Db.Execute($"UPDATE clan_members SET is_leader = TRUE WHERE contender_id = {heir.ContenderId}");
            realm.Announce(RivalClans.Rules.Succeeded.With(realm.Player(heir.ContenderId).Nickname), clan.Id);
            return;
        }

        // Entries are withdrawn only from wars at round 0. Those of wars under way or finished
        // must stay, because the match lists look up names and badges in them by clan id.
        realm.Db.Execute($"""
            DELETE FROM clans WHERE id = {clan.Id};
            DELETE FROM chat_lines WHERE clan_id = {clan.Id};
            DELETE FROM chatter WHERE clan_id = {clan.Id};
            DELETE FROM clan_war_entries WHERE clan_id = {clan.Id} AND war_id IN (SELECT id FROM clan_wars WHERE round = 0)
            """);
    }
}
