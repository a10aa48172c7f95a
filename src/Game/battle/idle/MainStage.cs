namespace Fivefold.Game;

/// <summary>The page under the idle battle: the next boss in its lair, the way there, and the team that is walking it.</summary>
public sealed class MainStage : GameComponent
{
    protected override void OnCreate()
    {
        OnTap("Journey/Lair/BtnResume", () => World.Get<TopGame>().CheckStageType());
        WhileShown(gm.IdleBattleMoved, Draw);
    }

    protected override void OnShow() => Draw();

    private void Draw()
    {
        DrawRoad();
        DrawTeam(gm.IsInEndlessTower ? Team.EndlessTower : Team.Stages);
    }

    private void DrawRoad()
    {
        var inTower = gm.IsInEndlessTower;
        var place = inTower ? Math.Clamp(gm.EndlessFloor, 1, gm.iMaxTower) : gm.Stage;
        var goal = inTower ? Math.Min(Stages.NextBoss(place), gm.iMaxTower) : Stages.NextBoss(place);
        var boss = gm.IdleBossAt(goal);
        var land = Stages.Land(place);

        var lair = Find("Journey/Lair");
        lair.Find<Image>("Room").Src = $"Img/Raids/Lair_{land.ToText()}";
        lair.Find("Hall").SetActive(inTower);
        lair.Find<Image>("Hall").Src = Scenery.TowerPicture(gm.EndlessTowerNumber);
        lair.Find<Figure>("Boss").Src = $"Prefabs/Boss/Boss_{boss:D}";
        lair.Find<Text>("Name").Value = gm.skillInfo.bossName[(int)boss - 1];
        lair.Find<Text>("Place").Value = inTower ? gm.Text(PopupText.EndlessTowerTitle) : gm.texts.List<LandText>()[land - 1];
        lair.Find<Text>("Goal").Value = gm.Fill(inTower ? JourneyText.BossFloor : JourneyText.BossStage, goal.Grouped());
        lair.Find<Text>("Road/Left").Value =
            goal == place ? gm.Text(JourneyText.BossFight) : gm.Fill(JourneyText.ToGo, goal - place);
        lair.Find<Bar>("Road/Bar").Amount = 1 - (float)(goal - place) / Stages.PerBoss;

        // The player has closed the tower list or the summit's reward, and needs a way back to it.
        var isWaiting = inTower && (gm.EndlessFloor == 0 || gm.IsAtEndlessSummit);
        lair.Find("Road").SetActive(!isWaiting);
        lair.Find("BtnResume").SetActive(isWaiting);
        lair.Find<Text>("BtnResume/Text").Value =
            gm.IsAtEndlessSummit ? gm.Text(PopupEndlessText.RewardTitle) : gm.Text(JourneyText.ChooseTower);

        var best = inTower ? gm.endlessInfo.infiniteTowerInfo.infiniteTowerMaxLevel : gm.userInfo.userMainTowerLevel;
        SetText("Journey/Best/Label", inTower ? gm.Text(PopupEndlessText.BestFloor) : gm.Text(JourneyText.BestStage));
        SetText("Journey/Best/Value", best.ToInt().Grouped());
    }

    private void DrawTeam(Team team)
    {
        SetText("Journey/Power/Value", gm.GetAbsoluteAbil(Side.Own, team).Total.Grouped());
        SetText("Journey/Fire/Value", World.Get<Dragon>().Damage.Grouped());
        foreach (var (slot, card) in Find("Journey/Team").NamedChildren.Index())
        {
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
