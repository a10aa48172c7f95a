namespace Fivefold.Game;

/// <summary>One of the prison's targets, or the player's captor.</summary>
public sealed class PrisonPoster : GameComponent
{
    private SubSlave Prison => Node.GetAbove<SubSlave>();

    /// <summary>Whether a target is in one of the player's cells.</summary>
    public static bool IsHeld(CombatSlaveInfo target) =>
        target.slaveReleaseDate is not (ArenaMarks.AtLarge or ArenaMarks.Released or ArenaMarks.HeldElsewhere);

    public void ShowTarget(CombatSlaveInfo target, bool hasFreeCell, Action onRelease)
    {
        var note = target.slaveReleaseDate switch
        {
            ArenaMarks.Released => gm.Text(MainBattleText.Released),
            ArenaMarks.HeldElsewhere => gm.Text(MainBattleText.HeldByAnother),
            _ => "",
        };
        Find("BtnBattle").SetActive(!IsHeld(target));
        Find("BtnBattle/bgOff").SetActive(note != "" || !hasFreeCell);
        RankRow.Write(Find<Text>("BtnBattle/TxtExp"), note);

        // Last, since a countdown with no time left releases the prisoner at once and the page draws itself again.
        Draw(target, () =>
        {
            // The one change the page makes to the server's list: a countdown it watched run out releases the prisoner.
            target.slaveReleaseDate = ArenaMarks.Released;
            onRelease();
        });
    }

    public void ShowCaptor(CombatSlaveInfo captor, Action onRelease) => Draw(captor, onRelease);

    protected override void OnCreate() => OnSilentTap("BtnBattle", () =>
    {
        if (Find("BtnBattle/bgOff").IsActive) return;

        Play(Sound.Btn);
        Prison.ClickList(this);
    });

    private void Draw(CombatSlaveInfo row, Action onRelease)
    {
        Node.ShowPlayer("BgHero", row.targetUserSeq, row.charType, gm.GetLevel(row.userExp.ToInt()), row.nickname);
        SetText("BtnBattle/NumTxt", Prison.iGamePrice.ToText());
        Find("BgTime").SetActive(IsHeld(row));
        if (!IsHeld(row)) return;

        // A time that ran out before the list came shows as over, and waits for the next list.
        var clock = Find<Countdown>("BgTime/TxtTime");
        if (Prison.IsCounting(row)) clock.CountTo(row.slaveReleaseDate, onRelease);
        else clock.Start(0);
    }
}
