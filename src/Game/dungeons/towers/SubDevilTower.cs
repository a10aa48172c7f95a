/*
 * Shows a list of towers or, in its place, the floors of one tower, and starts a fight or a sweep
 * on a floor. ClickList1 stores the opened tower in gm.iSelTower, which ClickList11, SetList1 and
 * SetList11 then read. A fight leaves for the battle scene, while a sweep sends a request whose
 * reply comes back through SaveEndNow. SetList11 only fills rows that OnCreate has built, so
 * creation must come first.
 */
namespace Fivefold.Game;

/// <summary>The devil towers: all eleven from afar, and the floors of the one that the player has chosen.</summary>
public sealed class SubDevilTower : GameComponent
{
    /// <summary>What <see cref="ClickList11"/> can do with a floor.</summary>
    public const int Fight = 1, Sweep = 2;

    private static readonly Color LockedTint = new(0x70, 0x66, 0x94);

    /// <summary>From the ground floor up.</summary>
    private readonly List<DevilFloorRow> floors = [];

    private ScrollView TowerView => Find<ScrollView>("ListView1/ScrollView");

    private ScrollView FloorView => Find<ScrollView>("ListView11/ScrollView");

    /// <summary>
    /// Built anew from gm.userInfo at each read, so the drawing methods take one copy and use it
    /// for all their rows.
    /// </summary>
    public DevilProgress Progress => new(
        gm.userInfo.towerTryPosition.ToInt(), gm.userInfo.towerTryLevel.ToInt(),
        gm.userInfo.towerCurPosition.ToInt(), gm.userInfo.towerCurLevel.ToInt());

    /// <summary>Opens a tower, counted from 0.</summary>
    public void ClickList1(int iNum)
    {
        Play(Sound.Btn);
        if (!Progress.IsOpen(iNum))
        {
            gm.Alert(ExpWordsText.TowerLocked);
            return;
        }

        gm.iSelTower = iNum;
        ShowFloors(true);
        SetText("SubTap/txtTitle", $"{gm.Text(ButtonWordsText.DevilTower)} > {gm.towerList1[iNum].subject}");
        SetList11();
    }

    /// <summary>Fights or sweeps a floor, counted from 0, of the open tower.</summary>
    public void ClickList11(int iType, int iNum)
    {
        if (!Progress.CanFight(gm.iSelTower, iNum)) return;

        Play(Sound.Btn);
        gm.iSelFloor = iNum;
        // Fights and sweeps need the same meat, the tower's own amount, and having exactly that
        // much is enough. The chosen floor is stored even when the meat falls short.
        if (gm.userInfo.meatPoint.ToInt() < gm.towerList1[gm.iSelTower].meat) gm.Alert(ExpWordsText.NotEnoughMeat);
        else if (iType == Fight) gm.MoveScene(Scene.Battle);
        else Send(Requests.DevilFloor(FloorResult.Swept, gm.iSelTower, iNum), Sender.FloorSwept);
    }

    /// <summary>A sweep can open the next tower, so both lists are drawn anew behind the rewards.</summary>
    public void SaveEndNow(GameResultReward gRe)
    {
        SetList11();
        SetList1();
        Open<MatopNowRewardPop>().IniInfo(gRe);
    }

    /// <summary>
    /// Changes only the view: gm.iSelTower keeps its value, so SetList1 still centres on the tower
    /// just left.
    /// </summary>
    public void ListClose()
    {
        Play(Sound.Btn);
        ShowFloors(false);
    }

    protected override void OnCreate()
    {
        Find("SubTap").AddComponent(new WayBack(this));
        // There are enough rows for the tallest tower, created top floor first. Inserting each at
        // 0 turns the order round, so that floors[0] is the ground floor and an index equals a
        // floor number.
        foreach (var floor in Enumerable.Range(0, DevilTowers.Heights.Max()).Reverse())
        {
            var row = World.Instantiate<DevilFloorRow>("Prefabs/TowerSubList", FloorView.Content);
            row.Node.Name = $"Floor{(floor + 1).ToText()}";
            OnSilentTap(row.Node.Find("Btn1"), () => ClickList11(Fight, floor));
            OnSilentTap(row.Node.Find("Btn2"), () => ClickList11(Sweep, floor));
            floors.Insert(0, row);
        }
    }

    protected override void OnShow()
    {
        SetList1();
        // A tower chosen earlier opens again by way of ClickList1, with its click sound and its
        // lock check.
        if (gm.iSelTower != GameManager.NoTower) ClickList1(gm.iSelTower);
        else ShowFloors(false);
    }

    private void SetList1()
    {
        var progress = Progress;
        var rows = TowerView.Content.NamedChildren.ToList();
        foreach (var (tower, row) in rows.Index()) DrawTower(row, tower, progress);

        var inView = gm.iSelTower == GameManager.NoTower ? progress.Frontier : gm.iSelTower;
        // The frontier can lie past the last tower, hence the clamp: with eleven rows, 11 becomes
        // 10.
        TowerView.CenterOn(rows[Math.Clamp(inView, 0, rows.Count - 1)]);
    }

    private void DrawTower(Node row, int tower, DevilProgress progress)
    {
        var info = gm.towerList1[tower];
        // Two neighbouring entries make the range: tower 0 takes entries 0 and 1. Where only one
        // is left, it stands without a dash.
        var levels = string.Join('-', DevilTowers.SuggestedLevels.Skip(tower).Take(2).Select(level => level.ToText()));
        Write("TitleTxt", info.subject);
        Write("ExpTxt1", $"{gm.Text(ButtonWordsText.SuggestedLevel)}\n Lv.{levels}");
        Write("ExpTxt2", $"{gm.Text(ButtonWordsText.TowerHeight)}:{info.maxFloor.ToText()}{gm.Text(ButtonWordsText.FloorUnit)}");
        Write("ExpTxt3", ShowsClimb(progress, tower) ? ProgressLine(progress.Cleared(tower)) : "");

        row.Find("OffImg").SetActive(!progress.IsOpen(tower));
        row.Find<Image>("Tower").Tint = progress.IsOpen(tower) ? Color.White : LockedTint;
        row.Find("Plaque").SetStyle(tower == progress.Frontier ? "rowLit" : "row");

        void Write(string label, string words) => row.Find<Text>($"Plaque/{label}").Value = words;
    }

    /// <summary>A finished climb of a beaten tower still says so, with 0 floors, until another tower is climbed.</summary>
    private static bool ShowsClimb(DevilProgress progress, int tower) =>
        progress.IsClimbing(tower) || (progress.Frontier < DevilTowers.Heights.Count && tower + 1 == progress.ClimbTower);

    private string ProgressLine(int cleared) =>
        $"{gm.Text(ButtonWordsText.TowerProgress)}: {cleared.ToText()}{gm.Text(ButtonWordsText.FloorsCleared)}";

    private void SetList11()
    {
        var (tower, progress) = (gm.iSelTower, Progress);
        FloorView.Content.Find<Image>("Roof").Src = $"Img/DevilTowers#roof{(tower + 1).ToText()}";
        foreach (var (floor, row) in floors.Index())
        {
            // The towers share these rows, so those above the top are hidden: with a maxFloor of
            // 5, rows 5 and up.
            row.Node.SetActive(floor < gm.towerList1[tower].maxFloor);
            if (row.Node.IsActive) row.Show(tower, floor, progress);
        }

        // The count of cleared floors is also the index of the next one: after 3, floors[3], the
        // fourth floor.
        FloorView.CenterOn(floors[progress.Cleared(tower)].Node);
    }

    private void ShowFloors(bool areShown)
    {
        Find("ListView1").SetActive(!areShown);
        Find("ListView11").SetActive(areShown);
        Find("SubTap").SetActive(areShown);
    }

    /// <summary>Sits on the title bar, so that it gets the back key only while a tower is open.</summary>
    private sealed class WayBack(SubDevilTower panel) : Component, IBackKey
    {
        public void OnBackKey() => panel.ListClose();
    }
}
