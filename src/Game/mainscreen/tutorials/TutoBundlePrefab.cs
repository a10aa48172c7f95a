/*
 * Shows one mission as a row of the board and answers its go and reward buttons. Show stores the
 * mission, and the flags and both click handlers work from it, so it must run before a tap. Rows
 * come from a pool, so Show sets each part again, hidden ones included.
 */
namespace Fivefold.Game;

/// <summary>One row of the mission board.</summary>
public sealed class TutoBundlePrefab : GameComponent
{
    /// <summary>Their lessons alone are not enough: the player must also have taken part.</summary>
    private static readonly Mission[] Events = [Mission.Raid, Mission.Marathon, Mission.Tournament];

    /// <summary>
    /// A mission missing here gets the "exp" picture.
    /// </summary>
    private static readonly Dictionary<Mission, string> Icons = new()
    {
        [Mission.Stages] = "tower",
        [Mission.Nickname] = "edit",
        [Mission.Chat] = "chat",
        [Mission.Heroes] = "tabHero",
        [Mission.Skills] = "book",
        [Mission.Quests] = "tabQuest",
        [Mission.Teams] = "friend",
        [Mission.Items] = "shop",
        [Mission.DevilTowers] = "tabDungeon",
        [Mission.Runes] = "tabRune",
        [Mission.Mine] = "tabMine",
        [Mission.TopMenu] = "roulette",
        [Mission.Crafting] = "tabCraft",
        [Mission.Ladder] = "tabBattle",
        [Mission.Raid] = "alarmRaid",
        [Mission.Marathon] = "alarmMarathon",
        [Mission.Tournament] = "alarmTournament",
        [Mission.Passives] = "star",
        [Mission.Clan] = "tabClan",
        [Mission.Prison] = "prison",
    };

    public Mission Mission { get; private set; }

    private bool IsLearnt => gm.prefs[Pref.TutorialDone(Mission)];

    /// <summary>
    /// With the Raid lesson done but RaidVisited still 0, the row shows TxtTakePart instead of the
    /// reward button.
    /// </summary>
    private bool IsEarned => IsLearnt && (!Events.Contains(Mission) || gm.prefs[Pref.RaidVisited((int)Mission)] != 0);

    public void Show(Mission mission)
    {
        Mission = mission;
        // Decides completion by itself: a claimed mission shows as complete even if the
        // preferences hold no mark for it.
        var isTutoDone = gm.HasClaimed((int)mission);
        var isClaimable = IsEarned && !isTutoDone;

        Node.SetStyle(isClaimable ? "rowLit" : "row");
        Find<Image>("Picture").Src = $"Img/ui#{Icons.GetValueOrDefault(mission, "exp")}";
        // Titles are matched by name, not number. A mission without a goal level needs a
        // MissionText of the same name, or Parse throws.
        SetText("TxtTitle", mission.GoalLevel() is { } level
            ? gm.Fill(GuideText.ReachLevel, level)
            : gm.Text(Enum.Parse<MissionText>(mission.ToString())));
        Find<Image>("Icon").Src = Pictures.Of(mission.Prize().Resource);
        SetText("TxtRewardAmount", mission.Prize().Amount.Grouped());
        Find("TxtTakePart").SetActive(IsLearnt && !IsEarned && !isTutoDone);

        // A lesson can be repeated; the other missions lead somewhere only until they are done.
        var isErrand = mission.GoalLevel() is null && !IsEarned && !isTutoDone;
        Find("BtnFastGo").SetActive(Lessons.All.ContainsKey(mission) || isErrand);
        Find("BtnGetReward").SetActive(isClaimable);
        Find("BtnComplete").SetActive(isTutoDone);
        Find("CheckMark").SetActive(isTutoDone);
    }

    public void ClickStartTuto()
    {
        Play(Sound.Btn);
        Node.GetAbove<PopTutoSectionManager>().Hide();
        // The last branch needs an entry in Lessons.All and throws without one, so a new mission
        // with neither a lesson nor a goal level needs its own branch here.
        if (Mission == Mission.Nickname) gm.mainCon.topMenu.Tuto_NickChange();
        else if (Mission == Mission.Chat) gm.mainCon.topMenu.ClickBtnChat();
        else World.Get<PopTutoRenewal>().SetActiveTutoTheme(Mission);
    }

    public void ClickGetReward()
    {
        Play(Sound.Btn);
        gm.ClaimTutorialReward((int)Mission);
    }
}
