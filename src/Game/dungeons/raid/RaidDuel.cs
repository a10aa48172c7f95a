using System.Collections;

namespace Fivefold.Game;

/// <summary>Two raiders on one cell trade a blow. Whoever would last longer against the other wins.</summary>
public sealed class RaidDuel : GameComponent
{
    private const int ShortestLead = 8, LongestLead = 14;

    /// <summary>The rows that the last duel moves the player: negative for back.</summary>
    public int iMoveGap { get; private set; }

    public IEnumerator StartUserBattle(RaidUserInfo me, RaidUserInfo other)
    {
        Show();
        Figure[] figures = [Introduce(me, "1", facesRight: true), Introduce(other, "2", facesRight: false)];
        SetText("BatResult", "");
        SetText("ResultNum", "");
        yield return Wait.Seconds(1);

        foreach (var figure in figures) figure.Animator.SetTrigger("tAtt");
        yield return Wait.Seconds(1);

        EndUserBattle((float)me.lifePoint / other.attackPoint, (float)other.lifePoint / me.attackPoint);
        yield return Wait.Seconds(2);

        Hide();
    }

    private Figure Introduce(RaidUserInfo raider, string side, bool facesRight)
    {
        Find<Text>($"txtName{side}").Literal = raider.Caption();
        Find<Bar>($"GageBg{side}/Bar").Amount = 1;
        var (figure, look) = (Find<Figure>($"CharRaidBattle{side}/Hero"), Pictures.PortraitFigure(raider.charType));
        figure.Src = look.Src;
        figure.Scale = new(look.FacesRight == facesRight ? 1 : -1, 1);
        return figure;
    }

    /// <summary>Takes the number of blows that each side can stand. A tie goes to the player.</summary>
    private void EndUserBattle(float mine, float theirs)
    {
        var isWon = mine >= theirs;
        Find<Bar>("GageBg1/Bar").Amount = isWon ? (mine - theirs) / mine : 0;
        Find<Bar>("GageBg2/Bar").Amount = isWon ? 0 : (theirs - mine) / theirs;
        iMoveGap = isWon ? World.Random.Between(ShortestLead, LongestLead) : -1;
        SetText("BatResult", gm.Text(isWon ? MainBattleText.Won : MainBattleText.Lost));
        Find<Text>("BatResult").Color = World.Content.Theme.Color(isWon ? "gold" : "loss");
        SetText("ResultNum", gm.Text(isWon ? Popup3Text.DuelForward : Popup3Text.DuelBack).FillCount(Math.Abs(iMoveGap)));
    }
}
