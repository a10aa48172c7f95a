namespace Fivefold.Game;

/// <summary>Opens the crossword with the puzzle that has arrived, and ends it once its result is accepted.</summary>
public sealed class CrosswordReplies : Replies
{
    protected override void Register()
    {
        On<CommonData>(Api.GetCommonData).From(Sender.CrosswordPuzzle).Do(reply =>
        {
            if (gm.GetCrossWordData(reply.data)) gm.MoveScene(Scene.Crossword);
            else gm.Alert(CrosswordText.Unreadable);
        });
        On<GameResultReward>(Api.SetGameResult).From(Sender.CrosswordResult).Do(_ => Screen<CrossGame>()?.SaveEndServer());
    }
}
