/*
 * Writes a game's state as text lines and checks two such lists against each other. A soak calls
 * Of just before it restarts the game, with the last resources the line carried, and again after
 * the fresh log-in, then gives both lists to Compare. Lines are matched whole, so one changed
 * value makes its line differ, while the order of the lines does not matter. What Of leaves out
 * goes unchecked.
 */
using Fivefold.Game;

namespace Fivefold.Harness;

/// <summary>What a player owns, as lines that can be compared from one log-in to the next.</summary>
public static class Holdings
{
    /// <summary>
    /// What the game holds, but for meat, keys and tickets, which come with time, and spare relics, which it lists on demand.
    /// </summary>
    /// <param name="said">The newest resource block, in place of the game's own counters.</param>
    public static List<string> Of(GameManager gm, UserResource? said = null)
    {
        // This changes the running game, not just the listing, and must come before GetResourceNum
        // is read below. The soak can afford it because it starts the game again right after.
        if (said is not null) gm.callApi.ResetUserResourceInfo(said);

        // Order within a line does count, which is why the passive nodes are sorted before they
        // are joined.
        var (user, climb) = (gm.userInfo, gm.endlessInfo.infiniteTowerInfo);
        return
        [
            $"name {user.nickname}, portrait {user.representChar}",
            $"level {user.userLevel}, experience {user.userExp}",
            $"stage {user.userMainTowerCurLevel} of {user.userMainTowerLevel}",
            $"devil tower {user.towerCurPosition}, floor {user.towerCurLevel}",
            $"endless tower {climb.iTPosition}, {climb.iTRePoint} points",
            gm.IsInEndlessTower ? $"endless floor {climb.iTCurLevel}" : "on the stages",
            $"endless bonuses {climb.iTAttack} {climb.iTDefence} {climb.iTLife}",
            $"ore {string.Join(' ', gm.mineOriNums)}",
            $"mine upgrades {gm.mineInfo.mineAmount} {gm.mineInfo.mineItemFind}",
            $"passive nodes {string.Join(' ', gm.aPassiveNode.Order(StringComparer.Ordinal))}",
            $"relic slots {user.umulSlotAmount}",
            .. Enum.GetValues<Resource>().Except([Resource.Meat, Resource.DungeonKey, Resource.RouletteTicket])
                .Select(resource => $"{resource} {gm.GetResourceNum(resource)}"),
            .. user.characterInfoList.Select(hero => $"hero {hero.charSeq} ({hero.charType}) {hero.charName}, " +
                $"{hero.skillOpenCount} skills, teams {hero.charAttackType}"),
            .. gm.allHeroSkills.Select(hero => $"skills of {hero.charSeq}: " +
                $"{hero.skill_1} {hero.skill_2} {hero.skill_3} {hero.skill_4} {hero.skill_5} {hero.skill_6}"),
            .. gm.heroItemList.itemInfoList.Select(item =>
                $"item {item.itemSeq} ({item.itemCode}) +{item.itemEnhance} on {item.charSeq}: {item.itemOption}"),
            .. gm.umulList.Where(relic => relic.itemSlot > 0)
                .Select(relic => $"relic {relic.itemSeq} in slot {relic.itemSlot}: {relic.itemOption}"),
            .. gm.dicUmulSet.Select(runes => $"runes of {runes.Key}: {string.Join(' ', runes.Value)}"),
        ];
    }

    /// <exception cref="HarnessException">They differ.</exception>
    public static void Compare(List<string> before, List<string> after)
    {
        // Except compares sets and drops repeats: with "a" twice before and once after, both of
        // the first two parts are empty. The third part therefore reports a line that the game
        // held twice, even if the fresh log-in repeats it.
        string[] differences =
        [
            .. before.Except(after).Select(line => $"  the game had: {line}"),
            .. after.Except(before).Select(line => $"  the server has: {line}"),
            .. before.CountBy(line => line).Where(line => line.Value > 1).Select(line => $"  the game had twice: {line.Key}"),
        ];
        // A changed value shows up as a pair, the old line under "the game had" and the new one
        // under "the server has".
        if (differences.Length > 0)
            throw new HarnessException($"A fresh log-in differs from what the replies said.\n{string.Join('\n', differences)}");
    }
}
