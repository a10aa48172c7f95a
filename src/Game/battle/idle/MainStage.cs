/*
 * Switches between the floor map and the journey view, which exists only in the endless tower.
 * Draw decides which one is seen, and runs when the page is shown, when the player turns it and
 * whenever IdleBattleMoved fires meanwhile. Only the journey view needs filling here: DrawRoad
 * shows the next boss and the way to it, DrawTeam the party.
 */
namespace Fivefold.Game;

/// <summary>The page under the idle battle: the floor map, and in the tower also the team on its way to the next boss.</summary>
public sealed class MainStage : GameComponent
{
    /// <summary>Which of the tower's two views the player has asked for, if any.</summary>
    private bool? wantsJourney;

    /// <summary>The player has closed the tower list or the summit's reward, and needs a way back to it.</summary>
    private bool IsWaiting => gm.EndlessFloor == 0 || gm.IsAtEndlessSummit;

    protected override void OnCreate()
    {
        OnTap("BtnJourney", () => TurnTo(journey: true));
        OnTap("Journey/BtnMap", () => TurnTo(journey: false));
        OnTap("Journey/BtnTowerHelp", () => gm.mainScreen.Bar.ClickBtnTowerHelp());
        OnTap("Journey/Lair/BtnResume", () => World.Get<TopGame>().CheckStageType());
        WhileShown(gm.IdleBattleMoved, Draw);
    }

    protected override void OnShow() => Draw();

    private void TurnTo(bool journey)
    {
        wantsJourney = journey;
        Draw();
    }

    private void Draw()
    {
        // The player's own choice wins. Until there is one, the journey opens by itself while a
        // tower or the summit's reward is still to be chosen.
        var showsJourney = gm.IsInEndlessTower && (wantsJourney ?? IsWaiting);
        Find("Panel1").SetActive(!showsJourney);
        Find("BtnJourney").SetActive(gm.IsInEndlessTower && !showsJourney);
        Find("Journey").SetActive(showsJourney);
        if (!showsJourney) return;

        DrawRoad();
        DrawTeam(Team.EndlessTower);
    }

    private void DrawRoad()
    {
        // Floor 0, before a tower is chosen, is drawn as 1, and the floor past the summit as the
        // top one.
        var place = Math.Clamp(gm.EndlessFloor, 1, gm.iMaxTower);
        // The top floor ends the road even if the next regular boss would stand higher.
        var goal = Math.Min(Stages.NextBoss(place), gm.iMaxTower);
        var boss = gm.IdleBossAt(goal);

        var lair = Find("Journey/Lair");
        lair.Find<Image>("Hall").Src = Scenery.TowerPicture(gm.EndlessTowerNumber);
        lair.Find<Figure>("Boss").Src = $"Prefabs/Boss/Boss_{boss:D}";
        // Bosses count from 1, the names from 0.
        lair.Find<Text>("Name").Value = gm.skillInfo.bossName[(int)boss - 1];
        lair.Find<Text>("Goal").Value = gm.Fill(JourneyText.BossFloor, goal.Grouped());
        lair.Find<Text>("Road/Left").Value =
            goal == place ? gm.Text(JourneyText.BossFight) : gm.Fill(JourneyText.ToGo, goal - place);
        // The bar fills towards the boss. If PerBoss were 10, three floors to go would give 0.7,
        // and the boss's own floor gives 1.
        lair.Find<Bar>("Road/Bar").Amount = 1 - (float)(goal - place) / Stages.PerBoss;

        // The road and the button take turns, as there is no fight to measure while the player has
        // yet to choose.
        lair.Find("Road").SetActive(!IsWaiting);
        lair.Find("BtnResume").SetActive(IsWaiting);
        lair.Find<Text>("BtnResume/Text").Value =
            gm.IsAtEndlessSummit ? gm.Text(PopupEndlessText.RewardTitle) : gm.Text(JourneyText.ChooseTower);

        SetText("Journey/Best/Value", gm.endlessInfo.infiniteTowerInfo.infiniteTowerMaxLevel.ToInt().Grouped());
    }

    private void DrawTeam(Team team)
    {
        SetText("Journey/Power/Value", gm.GetAbsoluteAbil(Side.Own, team).Total.Grouped());
        SetText("Journey/Fire/Value", World.Get<Dragon>().Damage.Grouped());
        foreach (var (slot, card) in Find("Journey/Team").NamedChildren.Index())
        {
            // A party smaller than the row of cards gives null here, and the card shows its empty
            // side.
            var hero = gm.partyHeroList[team].ElementAtOrDefault(slot);
            card.Find("Hero").SetActive(hero is not null);
            card.Find("Empty").SetActive(hero is null);
            if (hero is null) continue;

            card.Find<Image>("Hero/Face").Src = Pictures.Portrait(hero.charType);
            card.Find<Image>("Hero/Class").Src = $"Img/ui#class{hero.Class():D}";
            card.Find<Text>("Hero/Name").Literal = hero.charName;
        }
    }
}
