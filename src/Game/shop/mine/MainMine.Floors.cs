using System.Collections;

namespace Fivefold.Game;

// The change of floor and its save. Saves go by the page's own road, one at a time, and end with the page.
public sealed partial class MainMine
{
    /// <summary>
    /// Between two floors the cave darkens a step every 0.05 s up to dusk, then lightens one every 0.1 s; the next floor
    /// begins one step after the cave is light.
    /// </summary>
    private const float Dusk = 0.8f, FadeOutStep = 0.05f, FadeInStep = 0.1f;

    /// <summary>
    /// After a bonus the next floor does not wait for the server longer than this from the floor's end: the pop-up's growth
    /// and two seconds to look at it. Then the cave lightens at the pace at which it darkened.
    /// </summary>
    private const float BonusPatience = 2.2f;

    private FloorSave? pendingSave;

    /// <summary>A bonus that the counters show although no resource block has confirmed it.</summary>
    private Reward? advancedBonus;

    public bool IsSaving => pendingSave is not null;

    private void EndFloor(MineAction how)
    {
        CancelAll();
        bFadeInEnd = false;
        StartRoutine(ChangeFloor(how));
    }

    private IEnumerator ChangeFloor(MineAction how)
    {
        if (IsSaving) yield return Wait.Until(() => !IsSaving);

        var (foundBonus, patienceOver) = (how == MineAction.BonusFound, false);
        if (foundBonus)
        {
            GrantBonus();
            After(BonusPatience, () => patienceOver = true);
        }

        var save = CallAPI(how);
        yield return Cave.Fade(Dusk, FadeOutStep);

        yield return Wait.Until(() => !IsSaving || patienceOver);
        Cave.Descend();
        var pace = IsSaving ? FadeOutStep : FadeInStep;
        yield return Cave.Fade(0, pace);

        // Eight tenths added up run a hair above 0.8, so taking them away again ends a ninth step later.
        yield return Wait.Seconds(pace);

        bFadeInEnd = true;
        Cave.HideBonus();
        MoveMineFloor(save);
        StartFloorClocks();
        mGoblin.ForEach(goblin => goblin.ChangeMineGetSpeed());
    }

    private IEnumerator SaveAbsence()
    {
        var save = CallAPI(MineAction.FloorEnded);
        yield return Wait.Until(() => !IsSaving);
        SaveAutoAndStart(save);
    }

    private void SaveAutoAndStart(FloorSave save)
    {
        MoveMineFloor(save);
        StartDigging();
    }

    private void MoveMineFloor(FloorSave save)
    {
        save.HasMoved = true;
        if (!save.IsRefused) gm.iMineFloor++;
        LayOutFloor();
        gm.prefs[Pref.MineFloorStart] = gm.Now;
    }

    private void GrantBonus()
    {
        var bonus = new Reward((Resource)gm.iBonusType, gm.iBonusNum);
        if (!Enum.IsDefined(bonus.Resource)) return;

        advancedBonus = bonus;
        gm.AdvanceMineBonus(bonus.Resource, bonus.Amount);
        Cave.ShowBonus(bonus);
    }

    /// <summary>Sends the floor's finds. From here on they belong to the save, so later finds cannot be booked with it.</summary>
    private FloorSave CallAPI(MineAction how)
    {
        var save = pendingSave = new FloorSave([.. gm.mineOriAddNums]);
        Array.Clear(gm.mineOriAddNums);
        Post<SetMineDataInfo>(Requests.SetMineData(how, save.Ore), SendRules.Background, reply =>
        {
            if (reply.Error == ErrorCode.None) SaveMineDataEnd(save, reply);
            else Drop(save, reply.Error);
        });
        return save;
    }

    private void SaveMineDataEnd(FloorSave save, SetMineDataInfo reply)
    {
        pendingSave = null;
        foreach (var (index, found) in save.Ore.Index()) gm.mineOriNums[index] += found;
        gm.KeepMineBonus(reply.bonusCode);
        gm.callApi.KeepResources(reply);
        if (save.HasMoved && IsShown) DrawBonus();
        gm.MineChanged.Raise();
    }

    private void Drop(FloorSave save, ErrorCode error)
    {
        gm.PopupError(error);
        if (error is ErrorCode.BadSecureCode or ErrorCode.StaleSecureCode or ErrorCode.SaveRejected) return;

        (pendingSave, save.IsRefused) = (null, true);
        if (advancedBonus is { } bonus) gm.AdvanceMineBonus(bonus.Resource, bonus.Amount, isTakenBack: true);
        advancedBonus = null;
        if (save.HasMoved) gm.iMineFloor--;
        DrawFloor();
        SetTotalMinesNum();
    }

    private sealed class FloorSave(int[] ore)
    {
        public int[] Ore => ore;

        /// <summary>The next floor has begun.</summary>
        public bool HasMoved { get; set; }

        public bool IsRefused { get; set; }
    }
}
