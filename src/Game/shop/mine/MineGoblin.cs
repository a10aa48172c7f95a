using System.Numerics;

namespace Fivefold.Game;

/// <summary>A goblin who now and then strolls through the mine. Tapped, he digs for ten minutes, also across restarts.</summary>
public sealed class MineGoblin : GameComponent
{
    private const int iTimeMining = 10, ShortestWait = 10, LongestWait = 30;

    /// <summary>Goblins come and go at this x, and turn back at its opposite.</summary>
    private const float iIniPosX = 375;

    /// <summary>A tapped goblin this close to his spot is there.</summary>
    private const float SpotReach = 10;

    private const float StepSeconds = 1f / World.StepsPerSecond, UnitsPerSecond = 85;

    /// <summary>Which of the three he is, from 1.</summary>
    public int iName;

    /// <summary>Where he digs, and whether the vein is on his right.</summary>
    public float minePosX;

    public bool digsToTheRight;

    private (float X, float Reach, Action Arrive) goal;

    /// <summary>He has been tapped and has not left yet.</summary>
    public bool bMining { get; private set; }

    /// <summary>He is the one who walks in, or will next.</summary>
    public bool bReady { get; private set; }

    private MainMine par => field ??= Node.GetAbove<MainMine>();

    private Figure Body => Find<Figure>("Body");

    private Pref<DateTime?> TappedAt => Pref.MineGoblin(iName);

    private bool IsHired => gm.prefs[TappedAt] is { } tapped && (gm.Now - tapped).TotalMinutes < iTimeMining;

    private float X { get => Node.Position.X; set => Node.Position = Node.Position with { X = value }; }

    /// <summary>Takes up what is stored: at work, or out of sight.</summary>
    public void CheckNowPos()
    {
        (bReady, bMining) = (false, IsHired);
        SetTappable(false);
        Node.SetActive(bMining);
        if (!bMining)
        {
            gm.prefs[TappedAt] = null;
            return;
        }

        Dress();
        StartWork();
    }

    public void ReadyWalking()
    {
        Dress();
        bReady = true;
        After(World.Random.Between(ShortestWait, LongestWait), StartWalkMove);
    }

    /// <summary>Re-times the digs of a goblin who is at his spot.</summary>
    public void ChangeMineGetSpeed()
    {
        if (!IsPending(DigMainCharAni)) return;

        Cancel(DigMainCharAni);
        Every(gm.fDigSpeed, DigMainCharAni);
    }

    public void ClickGoblin()
    {
        Play(Sound.TouchGoblin);
        SetTappable(false);
        gm.prefs[TappedAt] = gm.Now;
        (bMining, bReady) = (true, false);
        WalkTo(minePosX, () =>
        {
            StartWork();
            par.CheckGoblinIsMove();
        }, SpotReach);
    }

    private void Dress() => Body.Src = gm.IsGoldMine ? "Prefabs/Actors/GoldGoblin" : "Prefabs/Actors/Goblin";

    private void StartWalkMove()
    {
        X = iIniPosX;
        Show();
        SetTappable(true);
        WalkTo(-iIniPosX, () => WalkTo(iIniPosX, Leave));
    }

    private void StartWork()
    {
        X = minePosX;
        Face(digsToTheRight);
        Every(gm.fDigSpeed, DigMainCharAni);
    }

    private void DigMainCharAni()
    {
        if (!par.bFadeInEnd) return;

        if (IsHired)
        {
            Body.Animator.SetTrigger("Dig_t");
            par.DigMineOriGet(Node, gm.iDigAmountGoblin * (gm.IsGoldMine ? World.Random.Between(1, 2) : 1));
            return;
        }

        Cancel(DigMainCharAni);
        gm.prefs[TappedAt] = null;
        WalkTo(iIniPosX, Leave);
    }

    private void Leave()
    {
        (bMining, bReady) = (false, false);
        Hide();
        par.CheckGoblinIsMove();
    }

    /// <param name="reach">How close is close enough; he then stands exactly at <paramref name="x"/>.</param>
    private void WalkTo(float x, Action arrive, float reach = 0)
    {
        goal = (x, reach, arrive);
        Face(right: x >= X);
        Body.Animator.SetTrigger("Walk_t");
        Cancel(MoveGoblin);
        Every(StepSeconds, MoveGoblin);
    }

    private void MoveGoblin()
    {
        const float Stride = UnitsPerSecond * StepSeconds;
        var way = goal.X - X;
        var stride = Math.Clamp(way, -Stride, Stride);
        X += stride;
        if (Math.Abs(way - stride) > goal.Reach) return;

        Cancel(MoveGoblin);
        X = goal.X;
        goal.Arrive();
    }

    private void Face(bool right) => Body.Scale = new Vector2(right ? -1 : 1, 1);

    private void SetTappable(bool tappable) => Find("Btn").SetActive(tappable);
}
