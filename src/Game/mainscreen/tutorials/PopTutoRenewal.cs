namespace Fivefold.Game;

/// <summary>Gives the <see cref="Lessons"/>, and points out the mission board that offers them, once.</summary>
public sealed class PopTutoRenewal : GameComponent
{
    public Guide lessonGuide = null!, firstHandFrameObj = null!;
    public Node btnNext = null!, btnFinish = null!, popupTutoSkip = null!;

    private Lesson lesson = null!;
    private int stepIndex;

    private bool IsLastStep => stepIndex == lesson.Steps.Length - 1;

    public void CheckFirstTuto()
    {
        if (gm.prefs[Pref.FirstTutorialDone]) firstHandFrameObj.Hide();
        else firstHandFrameObj.Say(gm.Text(GuideText.BoardHint), "TopMenu/BtnTuto");
    }

    public void DeactiveFirstTuto()
    {
        gm.prefs[Pref.FirstTutorialDone] = true;
        firstHandFrameObj.Hide();
    }

    public void SetActiveTutoTheme(Mission tgThemeIdx)
    {
        lesson = Lessons.All[tgThemeIdx];
        Screen<PopTutoSectionManager>()?.Hide();
        popupTutoSkip.Hide();

        // A tap on the lesson moves it on; only its last step has a button, the one that ends it.
        btnNext.Hide();

        // By way of the stage, so that a page which is open already starts afresh, without its lists and popups.
        gm.mainCon.bottomMenu.ChangeMenu(Page.Stage);
        gm.mainCon.OpenTab(lesson.Page, lesson.Tab);
        ShowStep(0);
    }

    /// <summary>On the last step this runs the step's leaving again and stays, for only the finish button ends a lesson.</summary>
    public void OC_BtnNext()
    {
        LeaveStep();
        if (IsLastStep) gm.Device.Log("PopTutoRenewal>OC_BtnNext - BtnFinish is Missing");
        else ShowStep(stepIndex + 1);
    }

    public void AddNextBtnClick() => OC_BtnNext();

    public void OC_BtnFinish()
    {
        LeaveStep();
        gm.prefs[Pref.TutorialDone(lesson.themeIndex)] = true;
        DeactiveAllPanel();
        Open<PopTutoSectionManager>();
    }

    public void OC_BtnSkip()
    {
        Play(Sound.Btn);
        popupTutoSkip.Show();
    }

    public void OC_BtnSkipCancel()
    {
        Play(Sound.Btn);
        popupTutoSkip.Hide();
    }

    public void OC_BtnSkipOK()
    {
        Play(Sound.Btn);
        DeactiveAllPanel();
    }

    public void DeactiveAllPanel()
    {
        lessonGuide.Hide();
        popupTutoSkip.Hide();
    }

    protected override void OnCreate()
    {
        foreach (var anywhere in new[] { lessonGuide.Node, lessonGuide.spot }) OnSilentTap(anywhere, OC_BtnNext);
        OnSilentTap(btnNext, AddNextBtnClick);
        OnSilentTap(btnFinish, OC_BtnFinish);
        OnSilentTap("Lesson/Card/BtnSkip", OC_BtnSkip);
        OnSilentTap("PopupTutoSkip/BtnOk", OC_BtnSkipOK);
        OnSilentTap("PopupTutoSkip/BtnClose", OC_BtnSkipCancel);
        lessonGuide.Node.AddComponent(new BackKey(OC_BtnSkip));

        OnTap(firstHandFrameObj.Node, DeactiveFirstTuto);
        OnTap(firstHandFrameObj.spot, () =>
        {
            DeactiveFirstTuto();
            Open<PopTutoSectionManager>();
        });
        firstHandFrameObj.Node.AddComponent(new BackKey(DeactiveFirstTuto));
    }

    private void ShowStep(int index)
    {
        stepIndex = index;
        btnFinish.SetActive(IsLastStep);
        SetText("Lesson/Card/TxtStep", $"{(index + 1).ToText()}/{lesson.Steps.Length.ToText()}");
        lessonGuide.Say(lesson.WordsIn(gm.iLangIdx)[index], lesson.Steps[index].Target);
    }

    private void LeaveStep()
    {
        Play(Sound.Btn);
        lesson.Steps[stepIndex].onStepFinish?.Invoke(gm);
    }

    /// <summary>Answers the back key for a node that has no screen of its own.</summary>
    private sealed class BackKey(Action answer) : Component, IBackKey
    {
        public void OnBackKey() => answer();
    }
}
