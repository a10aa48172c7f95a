namespace Fivefold.Game;

/// <summary>One storey of the open devil tower: who waits there, what it gives, and the ways to clear it.</summary>
public sealed class DevilFloorRow : GameComponent
{
    private static readonly string[] TopRewards = ["Reward4", "Reward5", "Reward6"];

    public void Show(int tower, int floor, DevilProgress progress)
    {
        var occupants = new DevilFloor(gm, tower, floor);
        Find<Image>("Wall").Src = $"Img/DevilTowers#storey{(tower + 1).ToText()}";
        Find<Figure>("MonBg/Hero").Src = occupants.LeaderFigure;
        SetText("txtFloor", (floor + 1).ToText() + gm.Text(ButtonWordsText.FloorUnit));
        foreach (var reward in TopRewards) Find($"Rewards/{reward}").SetActive(occupants.IsTop);
        Find("Rewards/Reward7").SetActive(gm.towerList1[tower].book > 0);

        Offer("Btn1", progress.CanFight(tower, floor));
        Offer("Btn2", progress.CanSweep(tower, floor));
        Find("ListBgOff").SetActive(!progress.CanFight(tower, floor));

        // A style brings its own height, for which a storey has no room.
        Find("Btn1").SetStyle(floor == progress.Cleared(tower) ? "primary" : "plain");
        Find("Btn1").MinHeight = Find("Btn2").MinHeight;

        void Offer(string button, bool isOffered)
        {
            Find(button).SetActive(isOffered);
            SetText($"{button}/NumTxt", gm.towerList1[tower].meat.ToText());
        }
    }
}
