/*
 * Draws the mission board: section tabs, a row for each mission of the section shown, the
 * section's own prize and a separate gift. RefreshSectionAuth redraws all of it when the board is
 * shown, when an open tab is tapped and when TutorialReplies gets an answer. Marks in the
 * preferences say what is finished, while HasClaimed says what is paid, and a reward can be
 * collected between the two.
 */
namespace Fivefold.Game;

/// <summary>The mission board. The device knows what has been done, and the server what has been paid.</summary>
public sealed class PopTutoSectionManager : GameComponent
{
    /// <summary>
    /// Section stores its default here on first reading, so paying off a section does not move the
    /// board to the next one. At least one section must be open at the player's level, or Last
    /// throws.
    /// </summary>
    private MissionSection? chosen;

    /// <summary>Until a tab is tapped, the first open section that has anything left to pay.</summary>
    private MissionSection Section => chosen ??=
        Missions.Sections.FirstOrDefault(section => IsOpen(section) && !gm.HasClaimed(section.Code))
        ?? Missions.Sections.Last(IsOpen);

    private Pool<TutoBundlePrefab> Rows => field ??= new(Find("Missions"), "Prefabs/tutorials/MissionRow");

    private int Level => gm.userInfo.userLevel.ToInt();

    public void RefreshSectionAuth()
    {
        // Comes before the rows, which read these marks; otherwise a level just reached would not
        // be claimable until the next refresh.
        MarkFinishedMissions();
        foreach (var (index, section) in Missions.Sections.Index())
        {
            var tab = Find<Button>($"Tabs/tutobtn{index}");
            tab.Pressable = IsOpen(section);
            tab.Find("Lock").SetActive(!IsOpen(section));
            tab.Find("OnImg").SetActive(section == Section);
            tab.Find<Text>("Text").Value = $"Lv.{section.FromLevel.ToText()}";
        }

        Rows.Show(Section.Missions, (row, mission) => row.Show(mission));
        DrawSectionReward();
        DrawGift();
    }

    /// <param name="iClickedState">The section, from 0.</param>
    public void RefreshActiveSectionPanel(int iClickedState)
    {
        Play(Sound.Btn);
        if (!IsOpen(Missions.Sections[iClickedState])) return;

        chosen = Missions.Sections[iClickedState];
        RefreshSectionAuth();
    }

    /// <summary>
    /// Missions, sections and the gift are claimed and looked up by number in the same way, so
    /// their codes must not overlap.
    /// </summary>
    public void OnClick_SectionGetReward(int currTutoCode) => gm.ClaimTutorialReward(currTutoCode);

    public void OnClick_CloseBtn() => Dismiss();

    protected override void OnCreate()
    {
        // Section is read at the tap, so the claim is for the section then on show.
        OnTap("Section/BtnGetReward", () => OnClick_SectionGetReward(Section.Code));
        OnTap("Gift/BtnGetReward", () => OnClick_SectionGetReward(Missions.RelicGift));
        WhileShown(gm.ResourcesChanged, DrawGift);
    }

    protected override void OnShow() => RefreshSectionAuth();

    private bool IsOpen(MissionSection section) => Level >= section.FromLevel;

    /// <summary>The missions that have no lesson to mark them.</summary>
    private void MarkFinishedMissions()
    {
        foreach (var mission in Enum.GetValues<Mission>())
        {
            // GoalLevel is null for a mission without a level, and comparing with null gives
            // false, so such a mission is left for its lesson to mark.
            var isFinished = mission switch
            {
                Mission.Nickname => gm.userInfo.nicknameChangeCount.ToInt() > 0,
                Mission.Chat => gm.prefs[Pref.ChatLinesSent] > 0,
                _ => Level >= mission.GoalLevel(),
            };
            if (isFinished && !gm.prefs[Pref.TutorialDone(mission)]) gm.prefs[Pref.TutorialDone(mission)] = true;
        }
    }

    private void DrawSectionReward()
    {
        // Counts claimed missions, not merely finished ones: 3 claimed of 4 gives a bar of 0.75
        // and keeps the prize locked.
        var sectionMaxStack = Section.Missions.Count();
        var sectionCurrStack = Section.Missions.Count(mission => gm.HasClaimed((int)mission));
        var (isEarned, isSectionDone) = (sectionCurrStack == sectionMaxStack, gm.HasClaimed(Section.Code));

        Find<Image>("Section/Icon").Src = Pictures.Of(Section.Prize.Resource);
        SetText("Section/Amount", Section.Prize.Amount.Grouped());
        Find<Bar>("Section/Bar").Amount = (float)sectionCurrStack / sectionMaxStack;
        SetText("Section/TxtNum", $"{sectionCurrStack.ToText()}/{sectionMaxStack.ToText()}");
        // Exactly one of these three shows, whatever the two flags are.
        Find("Section/NotReady").SetActive(!isEarned);
        Find("Section/BtnGetReward").SetActive(isEarned && !isSectionDone);
        Find("Section/Completed").SetActive(isEarned && isSectionDone);
    }

    private void DrawGift() => Find("Gift").SetActive(!gm.HasClaimed(Missions.RelicGift));
}
