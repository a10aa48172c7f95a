/*
 * Lists the heroes' skill levels and raises, unlocks or resets them. ChangeSkills loads the hero,
 * checks that the skill belongs to its class and hands the skill's slot to the chosen action.
 * Slots count from 1 and open in order, so OpenSkills alone tells which are usable.
 */
namespace Fivefold.Server;

/// <summary>The heroes' skill points. Every hero has the player's whole total to spend.</summary>
public sealed class SkillsFeature() : Feature(310)
{
    public override void Register(Routes routes)
    {
        routes.On(Api.GetCharacterSkill, ListSkills);
        routes.On(Api.SetCharacterSkill, ChangeSkills);
    }

    private static Reply ListSkills(Player player, Fields request)
    {
        var heroId = request.Int("charSeq");
        // A charSeq of 0 asks for all of the player's heroes.
        var heroes = heroId == 0 ? Hero.AllOf(player) : [Hero.Of(player, heroId)];
        return new SkillInfoReturn { skillInfoList = [.. heroes.Select(hero => hero.SkillsToWire(player.Db))] };
    }

    private static Reply ChangeSkills(Player player, Fields request)
    {
        var hero = Hero.Of(player, request.Int("charSeq"));
        var skill = request.Choice<Skill>("skillCode");
        // This holds for a reset too, so the request must name a fitting skill even though Reset
        // does not use it.
        Require(Skills.Of(HeroTypes.ClassOf(hero.Type)).Contains(skill));
        switch (request.Choice<SkillAction>("actionType"))
        {
            case SkillAction.Raise: Raise(player, hero, skill.Slot()); break;
            case SkillAction.Unlock: Unlock(player, hero, skill.Slot()); break;
            default: Reset(player, hero); break;
        }

        return new SetCharacterSkillReturn();
    }

    private static void Raise(Player player, Hero hero, int slot)
    {
        var levels = hero.SkillLevels(player.Db);
        Require(slot <= hero.OpenSkills, ErrorCode.Locked);
        Require(levels[slot - 1] < Training.MaxSkillPoints, ErrorCode.AtMaximum);
        // The sum covers this hero only. With 30 points in total, a hero at 29 can raise once more
        // and one at 30 cannot.
        Require(levels.Sum() < Levels.SkillPoints(player.Level), ErrorCode.NotEnoughPoints);
        hero.SetSkill(player.Db, slot, levels[slot - 1] + 1);
        player.Report(Deed.SkillRaised);
    }

    private static void Unlock(Player player, Hero hero, int slot)
    {
        Require(slot > hero.OpenSkills, ErrorCode.AlreadyDone);
        // With two slots open, slot 2 is already done, slot 4 is still locked and only slot 3 can
        // be bought.
        Require(slot == hero.OpenSkills + 1, ErrorCode.Locked);
        player.Spend(Resource.Gems, Training.UnlockGems);
        (hero with { OpenSkills = slot }).Save(player.Db);
    }

    private static void Reset(Player player, Hero hero)
    {
        // A hero with no points spent is refused before the price is taken.
        Require(hero.SkillLevels(player.Db).Sum() > 0, ErrorCode.AlreadyDone);
        player.Spend(PriceTable.Cost(Training.ResetPriceRow));
        player.Db.Execute($"DELETE FROM hero_skills WHERE hero_id = {hero.Id}");
    }
}
