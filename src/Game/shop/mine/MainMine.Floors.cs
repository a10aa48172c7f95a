using System.Collections;

namespace Fivefold.Game;

// The change of floor and its save. Saves go by the page's own road, one at a time, and end with the page.
public sealed partial class MainMine
{
    private const float Dusk = 0.8f, FadeOutSeconds = 0.35f, FadeInSeconds = 0.7f;

    /// <summary>After a bonus the cave stays dark this long at most, whether the server has answered or not.</summary>
    private const float BonusPatience = 1.9f;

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

        var foundBonus = how == MineAction.BonusFound;
        if (foundBonus) GrantBonus();
        var save = CallAPI(how);
        yield return Cave.Fade(Dusk, FadeOutSeconds);

        var latest = World.Time + BonusPatience;
        yield return Wait.Until(() => !IsSaving || (foundBonus && World.Time >= latest));
        Cave.Descend();
        yield return Cave.Fade(0, FadeInSeconds);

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
        if (reply.HasResources) gm.callApi.ResetUserResourceInfo(reply.userResource);
        if (save.HasMoved && IsShown) DrawBonus();
        gm.MineChanged.Raise();
    }

    private void Drop(FloorSave save, ErrorCode error)
    {
        gm.PopupError(error);
        if (error is ErrorCode.BadSecureCode or ErrorCode.StaleSecureCode or ErrorCode.SaveRejected) return;

        (pendingSave, save.IsRefused) = (null, true);
        if (advancedBonus is { } bonus) gm.AdvanceMineBonus(bonus.Resource, -bonus.Amount);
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
