/*
 * Brings the player's data up to date once the server has answered a request about a hero, then
 * tells the screen concerned. Register ties each kind of reply to a handler, and Hero finds the
 * record by the charSeq of the request. Handlers that change the lists in gm do so first and call
 * the screen last, because the screens draw from those lists. A screen that is not there is
 * skipped.
 */
namespace Fivefold.Game;

/// <summary>The replies about the roster, the teams and the skills.</summary>
public sealed class HeroReplies : Replies
{
    /// <summary>The hero that the request was about.</summary>
    private CharInfoData Hero => gm.userInfo.characterInfoList.First(hero => hero.charSeq == Request.charSeq.Int);

    protected override void Register()
    {
        OnCharacter(CharacterAction.Recruit).Do(Recruited);
        OnCharacter(CharacterAction.Dismiss).Do(_ => Dismissed(Hero));
        OnCharacter(CharacterAction.RenameHero).Do(Renamed);
        // These two errors go to the same handler as success, since it hands the popup the reply's
        // error code.
        OnCharacter(CharacterAction.RenameHero).Refused(Renamed, ErrorCode.NameTaken, ErrorCode.ForbiddenWord);
        On<SetCharacterReturn>(Api.SetAttackTeam).Do(reply => TeamChanged(Hero, reply.charAttackType));
        On<SetCharacterSkillReturn>(Api.SetCharacterSkill).From(Sender.SkillTab).Do(_ => SkillsChanged(Hero));
    }

    private Branch<SetCharacterReturn> OnCharacter(CharacterAction action) =>
        On<SetCharacterReturn>(Api.SetCharacter).For(action);

    private void Renamed(Reply reply) => Screen<PopChangeNickChar>()?.NickChangeSuccess(reply.Error);

    private void Recruited(SetCharacterReturn reply)
    {
        // The reply has the same field names as the hero's record.
        var hero = Wire.Read<CharInfoData>(Wire.Write(reply));
        gm.Device.Log($"SetCharacter result1.charAttackType = {hero.charAttackType}");
        gm.AddHero(hero);
        Screen<MakeCharPop>()?.Hide();
        Screen<M2Menu3Manager>()?.CharInfoChangeSuccess(hero);
    }

    private void Dismissed(CharInfoData hero)
    {
        // The gear goes back to the box and the skill record is looked up while the hero is still
        // listed. The reserve is worked out again only after the hero has gone from the list.
        foreach (var item in gm.GetHeroWearItem(hero.charSeq.ToText())) gm.MoveItem(item.itemSeq, GameManager.InTheBox);
        gm.allHeroSkills.Remove(gm.SkillsOf(hero));
        gm.userInfo.characterInfoList.Remove(hero);
        gm.GetUnPartyHeroList();
        Screen<M2Menu3Manager>()?.CharInfoChangeSuccess(null);
    }

    private void TeamChanged(CharInfoData hero, string flags)
    {
        var (team, action) = (Request.currentAttackType.As<Team>(), Request.actionType.As<TeamAction>());
        var members = gm.partyHeroList[team];
        // The newcomer takes the first member's place: with [A] and B joining, A loses its flag
        // for this team here, and the IsIn filter below then leaves [B].
        if (action == TeamAction.Replace)
        {
            members[0].charAttackType = Training.WithTeam(members[0].charAttackType, team, isMember: false);
            members[0].charChoice = 0;
        }
        if (action != TeamAction.Remove) hero.charChoice = 1;
        // The server's flags decide membership, so after a removal the filter below drops this
        // hero.
        hero.charAttackType = flags;

        // A new list: the idle battle may be fighting with the old one.
        gm.partyHeroList[team] = [.. members.Union([hero]).Where(member => member.IsIn(team))];
        gm.GetUnPartyHeroList();
        gm.bMyInfoChange = true;
        Screen<M2Menu3Manager>()?.CharInfoChangeSuccess2(hero);
    }

    private void SkillsChanged(CharInfoData hero)
    {
        var (action, slot) = (Request.actionType.As<SkillAction>(), Request.skillCode.As<Skill>().Slot());
        var before = gm.SkillsOf(hero);
        var (points, openSlots) = (before.SlotLevels(), before.skillOpenCount.ToInt());
        // Reset and PlainReset both land in the default case, which clears the points but keeps
        // the opened slots.
        switch (action)
        {
            case SkillAction.Raise: points[slot - 1]++; break;
            case SkillAction.Unlock: hero.skillOpenCount = ++openSlots; break;
            default: Array.Clear(points); break;
        }

        gm.allHeroSkills[gm.allHeroSkills.IndexOf(before)] = Roster.SkillRecord(hero.charSeq, points, openSlots);
        // Unlocking changes no level, so it leaves the flag as it was.
        gm.bMyInfoChange |= action != SkillAction.Unlock;
        Screen<M2Menu2Manager>()?.SkillInfoChangeSuccess(action);
    }
}
