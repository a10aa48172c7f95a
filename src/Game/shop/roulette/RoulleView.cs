using System.Numerics;

namespace Fivefold.Game;

/// <summary>The roulette's reel: nine rows that show an endless band of prizes. Between spins it can be turned by hand.</summary>
public sealed class RoulleView : GameComponent
{
    private const int iListCount = 9, MiddleRow = iListCount / 2;
    private const float iListGap = 90, TickSeconds = 0.012f;

    /// <summary>A spin passes at least so many rows, and brakes over the last of them until it only creeps.</summary>
    private const int SpinRows = 200, BrakingRows = 161;

    private const float TopSpeed = 80, Braking = 0.228f, CreepingSpeed = 2;

    /// <summary>The marker stops anywhere in the prize's row but its very edges.</summary>
    private const int LeastStop = 2, MostStop = 87;

    private List<RoulettePrize> infos = [];
    private Action? onStop;
    private float? lastPointerY;

    /// <summary>The rows that have left the top, and how far the reel has moved towards the next.</summary>
    private int iCountMove;

    private float offset, iSpeed;
    private int iGapMove, iTargetY;

    public bool bRolling => IsPending(RollingStart);

    /// <summary>The prize under the marker.</summary>
    public RoulettePrize Marked => PrizeOf(MiddleRow);

    private List<Node> lists => field ??= [.. Enumerable.Range(1, iListCount).Select(row => Find($"RoulletList{row}"))];

    private Node Line => lists[MiddleRow].Find("Line");

    public void Load(List<RoulettePrize> prizes)
    {
        (infos, iCountMove, offset) = (prizes, 0, iListGap / 2);
        Line.Hide();
        FillRows();
        PlaceRows();
    }

    public void SpinTo(int index, Action stopped)
    {
        Load(infos);
        var wholeTurns = (SpinRows + infos.Count - 1) / infos.Count * infos.Count;
        (iGapMove, iTargetY) = (wholeTurns + index, World.Random.Between(LeastStop, MostStop));
        (offset, iSpeed, onStop) = (0, TopSpeed, stopped);
        Every(TickSeconds, RollingStart);
    }

    protected override void OnCreate()
    {
        Find("Grip").Pressed += pointer => lastPointerY = Node.LocalPoint(pointer).Y;
        Find("Grip").Released += _ => lastPointerY = null;
    }

    protected override void OnFrame()
    {
        if (lastPointerY is not { } last) return;

        var y = Node.LocalPoint(World.Input.Pointer).Y;
        lastPointerY = y;
        if (bRolling) return;

        // A finger on the reel takes the marker away, whether it moves the reel or not.
        Line.Hide();
        if (y != last) DragList(y - last);
    }

    protected override void OnHide()
    {
        lastPointerY = null;
        CancelAll();
    }

    private void RollingStart()
    {
        DragList(iSpeed);
        var rowsLeft = iGapMove - iCountMove;
        if (rowsLeft <= BrakingRows) iSpeed = Math.Max(iSpeed - Braking, CreepingSpeed);
        if (rowsLeft > MiddleRow || offset < iTargetY) return;

        Cancel(RollingStart);
        Line.Show();
        Play(Sound.RoulletEnd);
        onStop?.Invoke();
    }

    private void DragList(float upward)
    {
        offset += upward;
        var passed = (int)MathF.Floor(offset / iListGap);
        offset -= passed * iListGap;
        PlaceRows();
        if (passed == 0) return;

        iCountMove += passed;
        FillRows();
        Play(Sound.RoulletBar);
    }

    private RoulettePrize PrizeOf(int row) => infos[((iCountMove + row) % infos.Count + infos.Count) % infos.Count];

    private void PlaceRows()
    {
        foreach (var (index, row) in lists.Index()) row.Position = new Vector2(0, (MiddleRow - index - 0.5f) * iListGap + offset);
    }

    private void FillRows()
    {
        foreach (var (index, row) in lists.Index()) SetListOne(PrizeOf(index), row);
    }

    private void SetListOne(RoulettePrize prize, Node row)
    {
        var (item, resource) = (gm.roulleteData.mainItemInfo, (Resource)prize.Code);
        var isItem = prize.Code == RoulettePrize.MainItem;
        row.Find("Item").SetActive(isItem);
        row.Find("IconBg").SetActive(!isItem);
        row.Find("IconBg/Icon").SetActive(Enum.IsDefined(resource));
        if (isItem) row.Find<ItemCell>("Item").Show(item, CellStyle.CardLevelOnly);
        else row.Find<Image>("IconBg/Icon").Src = Pictures.Of(resource);

        row.Find<Text>("TitleTxt").Value =
            isItem ? RoulletePop.MainItemTitle(gm, item) : gm.dicResourceName.GetValueOrDefault(resource.Code(), resource.Code());
        row.Find<Text>("txtNum").Value = "x" + (isItem ? "1" : prize.WrittenCount);
    }
}
